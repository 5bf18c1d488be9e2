namespace Velmora.UI;

/// <summary>Keeps the widget on its object over a control of another window, wherever that stands or slides.</summary>
public sealed class Spotlight : Component
{
    const float Margin = 12;

    /// <summary>The control's name, after as many of its parents' names as it takes: "Chest0/MakeKeys".</summary>
    public required string Control { get; init; }

    /// <summary>Kept above the control's top edge, so that what points at the control leaves its words and counts in sight.</summary>
    public SceneObject? Tip { get; init; }

    /// <summary>Design pixels from the control's top edge to the middle of <see cref="Tip"/>.</summary>
    public float TipLift { get; init; }

    Widget? target;

    protected override void OnLateUpdate()
    {
        if (target is not { IsLive: true })
            target = Find();
        if (target is null)
            return;

        Node.Position = target.Node.ToWorld(target.Bounds.Center.WithZ()) with { Z = Node.Position.Z };
        Node.Require<Widget>().Size = target.Size + new Vector2(Margin);
        Tip?.LocalPosition = new Vector3(0, (target.Size.Y / 2) + TipLift, Tip.LocalPosition.Z);
    }

    Widget? Find() => UIManager.Instance.Node.GetAllInChildren<Widget>()
        .Find(widget => Control.EndsWith(widget.Node.Name, StringComparison.Ordinal) && widget.Node.Path.EndsWith($"/{Control}", StringComparison.Ordinal));
}
