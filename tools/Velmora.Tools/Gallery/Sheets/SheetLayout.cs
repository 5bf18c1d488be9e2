namespace Velmora.Tools.Gallery;

/// <summary>Divides a page into equal cells, filled in reading order.</summary>
sealed record SheetLayout(int Columns, int Rows)
{
    const float CaptionHeight = 14;
    const float Margin = 3;

    /// <summary>What a cell has left for its picture.</summary>
    public Vector2 Room => CellSize - new Vector2(2 * Margin, (2 * Margin) + CaptionHeight);

    Vector2 CellSize => Screen.Size / new Vector2(Columns, Rows);

    /// <summary>Names the pages "cast_1", "cast_2" and so on.</summary>
    public static IEnumerable<Page> Numbered<T>(string name, IEnumerable<T[]> chunks, Action<SceneObject, Player, T[]> draw) =>
        chunks.Select((chunk, index) => new Page($"{name}_{index + 1}", (root, player) => draw(root, player, chunk)));

    /// <summary>As many pages as it takes to give each item a cell.</summary>
    public IEnumerable<Page> Pages<T>(string name, IEnumerable<T> items, Func<T, string> caption, Action<SceneObject, T> fill) =>
        Numbered(name, items.Chunk(Columns * Rows), (root, _, chunk) =>
        {
            foreach (var (index, item) in chunk.Index())
                fill(AddCell(root, index, caption(item)), item);
        });

    /// <summary>An object in the middle of the cell's room.</summary>
    public SceneObject AddCell(SceneObject root, int index, string caption)
    {
        var middle = (new Vector2(index % Columns, index / Columns) * CellSize) + ((CellSize - Screen.Size) / 2);
        var cell = root.AddChild("Cell", new Widget(), middle.X, (CaptionHeight / 2) - middle.Y).Node;
        var label = new Label { Text = caption, Font = Font.Bold, FontSize = 10, Width = Room.X, MaxLines = 1 };
        cell.AddChild("Caption", label, 0, -(Room.Y + CaptionHeight) / 2);
        return cell;
    }

    /// <summary>A holder in a cell, moved and scaled so that an area of its own space fills the room.</summary>
    public SceneObject Fit(SceneObject cell, Rect area, float largestScale = float.MaxValue)
    {
        var scale = area.IsEmpty ? 1 : Math.Min(Math.Min(Room.X / area.Width, Room.Y / area.Height), largestScale);
        var holder = cell.AddChild("Holder");
        (holder.LocalPosition, holder.LocalScale) = (new Vector3(-area.Center * scale, 0), new Vector3(scale));
        return holder;
    }
}
