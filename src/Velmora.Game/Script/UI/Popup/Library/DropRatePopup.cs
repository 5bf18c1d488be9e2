namespace Velmora.UI;

/// <summary>Tells the chances of a drop row, given as the first parameter.</summary>
public abstract class DropRatePopup : UIPopup
{
    protected DropData? dropData;

    /// <summary>A chance to seven significant digits.</summary>
    public static string Percent(float rate) => FormattableString.Invariant($"{rate:G7}%");

    public override void SetParam(object?[] datas) => dropData = datas.FirstOrDefault() as DropData;

    public void OnClickCloseButton() => ClickToClose();
}
