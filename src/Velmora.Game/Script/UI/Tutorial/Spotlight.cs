namespace Velmora.UI;

/// <summary>Keeps the widget on its object over a control of another window, wherever that stands or slides.</summary>
public sealed class Spotlight : Component
{
    const float Margin = 12;

    /// <summary>The control's name, after as many of its parents' names as it takes: "Chest0/MakeKeys".</summary>
    public required string Control { get; init; }

    /// <summary>
    /// Kept above the control's top edge, pointing down, so that what points at the control leaves its words and counts in sight; below
    /// its bottom edge, pointing up, where the words of what stands above it would be covered.
    /// </summary>
    public SceneObject? Tip { get; init; }

    /// <summary>Design pixels from the control's edge to the middle of <see cref="Tip"/>.</summary>
    public float TipLift { get; init; }

    Widget? target;

    /// <summary>Whether the tip stands below the control; chosen when the control is found.</summary>
    bool below;

    protected override void OnLateUpdate()
    {
        var found = target is { IsLive: true };
        if (!found)
            target = Find();
        if (target is null)
            return;

        Node.Position = target.Node.ToWorld(target.Bounds.Center.WithZ()) with { Z = Node.Position.Z };
        Node.Require<Widget>().Size = target.Size + new Vector2(Margin);
        if (Tip is null)
            return;

        if (!found)
            below = CoversWords(TipPlace(target, below: false), target) && !CoversWords(TipPlace(target, below: true), target);
        Tip.LocalPosition = TipPlace(target, below).WithZ(Tip.LocalPosition.Z);
        foreach (var picture in Tip.GetAllInChildren<Sprite>())
            picture.FlipY = !below;
    }

    Vector2 TipPlace(Widget control, bool below) => new(0, (below ? -1 : 1) * ((control.Size.Y / 2) + TipLift));

    /// <summary>Whether the tip, at that place of this object, would lie over a label of the screen other than the control's own.</summary>
    bool CoversWords(Vector2 place, Widget control)
    {
        if (Tip!.Get<Widget>() is not { } box || Camera.Showing(Tip.Layer) is not { } camera)
            return false;

        var reach = (box.Size / 2) + new Vector2(0, TipLift - (box.Size.Y / 2));
        var (a, b) = (camera.WorldToScreen(Node.ToWorld((place - reach).WithZ())), camera.WorldToScreen(Node.ToWorld((place + reach).WithZ())));
        return LabelsInSight.Meet(LabelsInSight.Areas(control.Node, Tip), Rect.Between(Vector2.Min(a, b), Vector2.Max(a, b)));
    }

    Widget? Find() => UIManager.Instance.Node.GetAllInChildren<Widget>()
        .Find(widget => Control.EndsWith(widget.Node.Name, StringComparison.Ordinal) && widget.Node.Path.EndsWith($"/{Control}", StringComparison.Ordinal));
}
