/*
 * Passes showing and refreshing on to the UIParts below its node, inactive ones included, which
 * OnCreate gathers once. ShowUI activates the node and sets the parameters before any part is
 * shown.
 */
namespace Velmora.UI;

/// <summary>Lists the chapters, so that their stories can be seen again.</summary>
public sealed class StoryPopup : UIPopup
{
    UIParts[] parts = [];

    public override void ShowUI(params object?[] datas)
    {
        Node.SetActive(true);
        SetParam(datas);
        foreach (var part in parts)
            part.ShowUI();
        Refresh();
    }

    public override void Refresh()
    {
        foreach (var part in parts)
            part.Refresh();
    }

    public void OnClickCloseBtn() => ClickToClose();

    protected override void OnCreate() => parts = [.. Node.GetAllInChildren<UIParts>(includeInactive: true)];
}
