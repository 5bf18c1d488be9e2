/*
 * Shows emptyObj, where one is set, while the list is null or empty, then leaves the rows to the
 * base.
 */
namespace Velmora.UI;

public sealed class MessageScrollView : RedrawnList
{
    public SceneObject? emptyObj;

    public override void UpdateData(List<ListDataBase>? list, int index)
    {
        emptyObj?.SetActive(list is null or []);
        base.UpdateData(list, index);
    }
}
