namespace Velmora.UI;

/// <summary>A help text, given as the first parameter, that stays until the player closes it.</summary>
public sealed class InfoTextPopup : UIPopup
{
    public Label? nameLabel;

    public override void SetParam(object?[] datas)
    {
        if (datas is [string text, ..])
            nameLabel?.Text = text;
    }

    public void OnClickCloseButton() => ClickToClose();
}
