namespace Velmora.UI;

/// <summary>
/// A short message, given as the first parameter, that closes by itself. A second parameter names the icon of what it announces.
/// Only its frame takes presses, which close it; a press beside it reaches what it was meant for. Its time runs only while the pointer
/// is off its frame, so that it never vanishes from under a press meant for it and hands that press to the window behind; and for a
/// moment after it has gone by itself, its place still takes a press that comes late.
/// </summary>
public sealed class TextMessagePopup : UIPopup
{
    const float ShownSeconds = 2;

    /// <summary>Design pixels kept clear between the message and a win or a defeat that stands over the battle.</summary>
    const float ClearOfResult = 48;

    /// <summary>Design pixels kept clear between the message and the team's slots.</summary>
    const float ClearOfSlots = 24;

    public Label? nameLabel;

    /// <summary>Keeps the template's own icon unless a message names another.</summary>
    public Sprite? icon;

    /// <summary>The drawn box: while the pointer rests on it, the message stays.</summary>
    public SceneObject? frame;

    string? defaultIcon;

    /// <summary>The first of the team's slots on the main screen, which the message keeps clear of.</summary>
    SceneObject? slot;

    bool isPlaced;

    /// <summary>Whether the plate lets presses and drops through, for as long as the player carries something taken elsewhere.</summary>
    bool plateIsDeaf;

    readonly List<Collider> colliders = [];

    public override void SetParam(object?[] datas)
    {
        (isPlaced, pointerAtOpening, pointerHasMoved) = (false, Pointer.Position, false);
        if (datas is [string text, ..])
            nameLabel?.Text = text;
        if (icon is null)
            return;

        defaultIcon ??= icon.SpriteName;
        icon.SpriteName = datas is [_, string { Length: > 0 } named, ..] ? named : defaultIcon;
    }

    public override void HideUI()
    {
        StopRoutine(nameof(_DelayHide));
        base.HideUI();
    }

    /// <summary>
    /// Over the main screen the message stands in the battle's strip, above the team's slots, clear of the slot and of the room that the
    /// player's hand is busy with, so that the next press there reaches its slot or its figure. Under a win or a defeat shown over the
    /// battle it goes lower, clear of both the result and the slots, so that the two read as two, one under the other.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (frame?.Parent is not { } content || frame.Get<Widget>() is not { } box)
            return;

        LetTheHandThrough();
        if (!IsOverTheMainScreen || !Lounge.HasInstance || SlotRowIn(content) is not var (rowFoot, rowTop))
            return;

        var y = rowTop + ClearOfSlots - box.Bounds.Bottom;
        if (Lounge.Instance.ShownResult is { Parent: { } over } result && result.Get<Widget>() is { } shown)
        {
            var foot = content.ToLocal(over.ToWorld(result.LocalPosition + new Vector3(0, shown.Bounds.Bottom, 0))).Y;
            y = MathF.Min(y, foot - ClearOfResult - box.Bounds.Top);
            if (y + box.Bounds.Bottom < rowTop + ClearOfSlots)
                y = MathF.Min(y, rowFoot - ClearOfSlots - box.Bounds.Top);
        }

        // Once lowered, it stays there until it closes, rather than jump back when a short win goes.
        if (isPlaced)
            y = MathF.Min(y, frame.LocalPosition.Y);
        isPlaced = true;
        if (frame.LocalPosition.Y != y)
            frame.LocalPosition = frame.LocalPosition with { Y = y };
    }

    /// <summary>
    /// While the player carries something taken elsewhere (a figure, a card, a press begun beside the plate), the plate takes nothing:
    /// carried over it, the figure goes where the pointer lets go of it, not onto the message.
    /// </summary>
    void LetTheHandThrough()
    {
        var isCarrying = RoomUnit.dragUnit is not null || (Pointer.Pressed is { } pressed && !pressed.IsWithin(Node));
        if (isCarrying == plateIsDeaf)
            return;

        plateIsDeaf = isCarrying;
        frame!.CollectInChildren(colliders, includeInactive: true);
        foreach (var collider in colliders)
            collider.Enabled = !isCarrying;
        colliders.Clear();
    }

    /// <summary>The foot and the top of the team's slots on the main screen, where the message's content has them.</summary>
    (float Foot, float Top)? SlotRowIn(SceneObject content)
    {
        if (!slot.Exists())
            slot = Lounge.Instance.Node.Find("UnitSlots/UnitSlot0");
        if (slot?.Get<Widget>() is not { } drawn || !slot.IsActiveInScene)
            return null;

        var foot = content.ToLocal(slot.ToWorld(new Vector3(0, drawn.Bounds.Bottom, 0))).Y;
        var top = content.ToLocal(slot.ToWorld(new Vector3(0, drawn.Bounds.Top, 0))).Y;
        return (MathF.Min(foot, top), MathF.Max(foot, top));
    }

    /// <summary>Whether the window under this one is a screen, not another popup.</summary>
    bool IsOverTheMainScreen
    {
        get
        {
            var stack = UIManager.Instance.WindowStack;
            var index = stack.IndexOf(Node);
            return index > 0 && stack[index - 1].GetWindowType() == WindowTransition.WindowType.Screen;
        }
    }

    public void AddTransitionComplete() => Run(_DelayHide(), nameof(_DelayHide));

    public void OnClickCloseBtn() => ClickToClose();

    /// <summary>Where the pointer rested when the message came: resting there still, it was not put on the message to read it.</summary>
    Vector2 pointerAtOpening;

    bool pointerHasMoved;

    bool IsPointedAt
    {
        get
        {
            pointerHasMoved |= Pointer.Position != pointerAtOpening;
            return pointerHasMoved && frame is not null && Picker.Nearest(Pointer.Position)?.Node is { } under && under.IsWithin(frame);
        }
    }

    IEnumerator<Wait> _DelayHide()
    {
        for (var shown = 0f; shown < ShownSeconds;)
        {
            yield return Wait.NextFrame;
            if (!IsPointedAt)
                shown += Clock.DeltaTime;
        }

        // A press on its way to the message, come as it goes, lands on nothing rather than on what it covered.
        if (frame is not null && Node.Get<UIWindow>() is { } window)
            PressShield.Leave(frame, Node, window.TransitionDuration + 0.1f);
        HideUI();
    }
}
