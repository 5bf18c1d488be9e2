/*
 * Splits the drops into rows of five: twelve make three rows, the last with three empty places.
 */
namespace Velmora.UI;

public sealed class DropResultScrollView : RedrawnList
{
    public const int rowCount = 5;

    public void ShowUI(IEnumerable<DropResult> dropResults) => setData(InRows(dropResults, rowCount, row => new DropResultScrollViewData(row)));
}
