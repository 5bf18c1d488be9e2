namespace Velmora.Engine.Widgets;

/// <summary>Stands its active children in the middles of equal cells, row by row: on its first frame, and whenever asked.</summary>
public sealed class Grid : Component
{
    public Vector2 CellSize { get; set; } = new(100);

    /// <summary>0 puts all cells in one row.</summary>
    public int Columns { get; set; }

    /// <summary>The point of the whole block that stands at the object's position. A short last row keeps to the same side.</summary>
    public Side Pivot { get; set; } = Side.Center;

    public void Arrange()
    {
        var cells = Node.Children.Where(child => child.IsActive).ToList();
        var columns = Columns > 0 ? Columns : Math.Max(cells.Count, 1);
        var rows = (cells.Count + columns - 1) / columns;
        for (var i = 0; i < cells.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            var block = Pivot.Place(CellSize * new Vector2(Math.Min(columns, cells.Count - (row * columns)), rows));
            var middle = block.PointAt(Side.TopLeft) + (CellSize * new Vector2(column + 0.5f, -row - 0.5f));
            cells[i].LocalPosition = middle.WithZ(cells[i].LocalPosition.Z);
        }
    }

    protected override void OnFirstFrame() => Arrange();
}
