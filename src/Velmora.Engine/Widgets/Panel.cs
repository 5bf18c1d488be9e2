using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Velmora.Engine.Widgets;

/// <summary>
/// Draws the widgets on its object and below it, down to the next panel, as one layer of the draw order.
/// It fades and clips everything below it, further panels, figures and particles included.
/// </summary>
public sealed class Panel : Drawable, IDrawGroup
{
    readonly List<Entry> entries = [];
    bool needsSorting;

    /// <summary>Decides between panels of one sorting order.</summary>
    public int Depth { get; set; }

    public float Alpha { get; set; } = 1;

    /// <summary>The size of the window through which the content shows; null for no clipping.</summary>
    public Vector2? ClipSize { get; set; }

    /// <summary>The middle of that window, in the object's own space.</summary>
    public Vector2 ClipOffset { get; set; }

    public Rect? ClipArea => ClipSize is { } size ? Rect.Around(ClipOffset, size) : null;

    protected override int SortingDepth => Depth;

    protected internal override void Draw(DrawList list)
    {
        var tint = list.Tint;
        needsSorting = false;
        entries.Clear();
        Collect(Node, new Look(tint.Faded(AlphaOfWidgetsAbove()), 0, list.View));
        if (needsSorting)
            entries.Sort(static (a, b) => a.Look.Depth != b.Look.Depth ? a.Look.Depth.CompareTo(b.Look.Depth) : a.Index.CompareTo(b.Index));

        foreach (ref readonly var entry in CollectionsMarshal.AsSpan(entries))
        {
            list.Tint = entry.Look.Tint;
            var toScreen = entry.Widget.Node.WorldMatrix * entry.Look.View;
            list.Witness?.Drew(entry.Widget, toScreen, list.Clip, list.Tint);
            entry.Widget.Draw(list, toScreen, entry.Widget == entry.Look.Highlighted);
        }

        list.Tint = tint;
    }

    float AlphaOfWidgetsAbove()
    {
        var alpha = 1f;
        for (var node = Node.Parent; node is not null; node = node.Parent)
            alpha *= node.Get<Widget>() is { IsLive: true } widget ? widget.Alpha : 1;
        return alpha;
    }

    void Collect(SceneObject node, Look look)
    {
        var components = node.ComponentSpan;
        foreach (var component in components)
        {
            var kinds = component.Kinds;
            if ((kinds & DrawnKinds.Panel) != 0 && component != this)
                return;
            if ((kinds & DrawnKinds.ChangesLook) != 0 && component.IsLive)
                Unsafe.As<IChangesLook>(component).Change(ref look);
        }

        if (look.Tint.A <= 0)
            return;

        foreach (var component in components)
        {
            if ((component.Kinds & DrawnKinds.Widget) != 0 && component.IsLive)
                Enqueue(Unsafe.As<Widget>(component), look);
        }

        foreach (var child in node.ChildSpan)
        {
            if (child.IsActive)
                Collect(child, look);
        }
    }

    void Enqueue(Widget widget, in Look look)
    {
        needsSorting |= entries.Count > 0 && entries[^1].Look.Depth > look.Depth;
        entries.Add(new Entry(widget, look, entries.Count));
    }

    readonly record struct Entry(Widget Widget, Look Look, int Index);
}
