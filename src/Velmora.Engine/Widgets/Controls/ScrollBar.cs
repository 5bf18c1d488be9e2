namespace Velmora.Engine.Widgets;

/// <summary>Shows how much of a list is in view, and scrolls it when dragged. Its own widget, outside the list, is the track.</summary>
public sealed class ScrollBar : Component, IDragHandler
{
    const float ShortestThumb = 24;

    Widget track = null!;

    public required ScrollView View { get; init; }

    /// <summary>A centred child of the track. Both hide while the whole list is in view.</summary>
    public required Widget Thumb { get; init; }

    bool IsVertical => View.Axis == ScrollAxis.Vertical;

    float TrackLength => IsVertical ? track.Height : track.Width;

    float ScrollLength => View.Range.Max - View.Range.Min;

    float ThumbLength => Math.Max(TrackLength * View.ViewLength / (View.ViewLength + ScrollLength), ShortestThumb);

    Vector2 Forward => IsVertical ? -Vector2.UnitY : Vector2.UnitX;

    void IDragHandler.OnDragStart() => View.StopSpring();

    void IDragHandler.OnDrag(Vector2 delta)
    {
        if (!View.IsLive || TrackLength <= ThumbLength)
            return;

        View.Offset += Vector2.Dot(Node.ScreenDeltaToLocal(delta), Forward) * ScrollLength / (TrackLength - ThumbLength);
        View.KeepInBounds();
    }

    void IDragHandler.OnDragEnd()
    {
    }

    protected override void OnCreate()
    {
        track = Node.Require<Widget>();
        Node.EnsureCollider();
    }

    protected override void OnLateUpdate()
    {
        track.Alpha = ScrollLength > 0 && View.IsLive ? 1 : 0;
        if (track.Alpha == 0)
            return;

        var progress = Maths.Clamp01((View.Offset - View.Range.Min) / ScrollLength);
        Thumb.Size = IsVertical ? Thumb.Size with { Y = ThumbLength } : Thumb.Size with { X = ThumbLength };
        Thumb.Node.LocalPosition = (track.Bounds.Center + (Forward * (progress - 0.5f) * (TrackLength - ThumbLength))).WithZ();
    }
}
