namespace Velmora.UI;

/// <summary>Lays centred widgets out edge to edge, late in the frame so that labels are measured with their new text.</summary>
public sealed class AlignTools : Component
{
    public List<AlignItem> AlignItems = [];
    public Align defaultAlign;

    /// <summary>The space between neighbours.</summary>
    public float margin = 30;

    public bool alignHorizontal = true;

    /// <summary>A column is stacked from the bottom up.</summary>
    public bool alignVerticle;

    readonly List<AlignItem> m_activeAlignItems = [];
    (Align Type, float Interval)? pending;

    /// <summary>Whether the row starts at, ends at or is centred on the origin.</summary>
    public enum Align
    {
        Left,
        Right,
        Center,
    }

    public void SetAllign() => SetAllign(defaultAlign);

    public void SetAllign(Align type) => SetAllign(type, margin);

    public void SetAllign(Align type, float interval, bool isUniform = false)
    {
        if (IsLive)
            pending = (type, interval);
    }

    protected override void OnActivate() => SetAllign();

    protected override void OnLateUpdate()
    {
        if (pending is not var (type, interval))
            return;

        pending = null;
        m_activeAlignItems.Clear();
        foreach (var item in AlignItems)
        {
            item.alignTools = this;
            if (item.IsActive)
                m_activeAlignItems.Add(item);
        }

        if (alignHorizontal)
            Arrange(axis: 0, type, interval);
        if (alignVerticle)
            Arrange(axis: 1, type, interval);
    }

    void Arrange(int axis, Align type, float interval)
    {
        var length = -interval;
        foreach (var item in m_activeAlignItems)
            length += item.Size[axis] + interval;

        var edge = type switch { Align.Left => 0, Align.Right => -length, _ => -length / 2 };
        foreach (var item in m_activeAlignItems)
        {
            var (position, size) = (item.Node.LocalPosition, item.Size[axis]);
            position[axis] = edge + (size / 2);
            item.Node.LocalPosition = position;
            edge += size + interval;
        }
    }
}
