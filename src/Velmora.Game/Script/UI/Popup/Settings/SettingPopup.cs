/*
 * Collects the UIParts beneath its node when it is created, and passes ShowUI and Refresh on to
 * them whenever the popup itself is shown or refreshed.
 */
namespace Velmora.UI;

/// <summary>Hosts the switches, and shows the player's id and the game's version.</summary>
public sealed class SettingPopup : UIPopup
{
    public Label? idLabel;
    public Label? verLabel;

    List<UIParts> parts = [];

    public override void ShowUI(params object?[] datas)
    {
        Node.SetActive(true);
        SetParam(datas);
        parts.ForEach(static part => part.ShowUI());
        Refresh();
    }

    public override void Refresh()
    {
        idLabel?.Text = Terms.Format("Settings_UserId", ZNRecord.userId);
        verLabel?.Text = Terms.Format("Version", GameSystem.Version);
        parts.ForEach(static part => part.Refresh());
    }

    public void OnClickCloseBtn() => ClickToClose();

    public void OnClickDebug() { }

    /// <summary>
    /// Inactive children are included, so a part that is hidden at this moment still gets the later
    /// ShowUI and Refresh calls.
    /// </summary>
    protected override void OnCreate() => parts = Node.GetAllInChildren<UIParts>(includeInactive: true);
}
