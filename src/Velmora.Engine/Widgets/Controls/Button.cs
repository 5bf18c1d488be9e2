namespace Velmora.Engine.Widgets;

/// <summary>
/// Makes its object clickable, over its collider or else its widget. It lights up under the pointer, sinks while held and dims when
/// disabled, all without changing any object's scale or colour.
/// </summary>
public class Button : Component, IPressHandler, IClickHandler, IHoverHandler, IDragOutHandler, IChangesLook
{
    const float PressedScale = 0.94f;
    const float SinkSeconds = 0.07f;
    static readonly Color PressedTint = new(0.85f, 0.85f, 0.85f);

    bool startsInteractable = true;
    bool isHovered;
    bool isHeld;
    double heldChangedAt = double.NegativeInfinity;

    public Action? Clicked { get; set; }

    /// <summary>The sprite that lights up. Until it is set, the first on this object or below it.</summary>
    public Sprite? Face
    {
        get => field ??= Node?.GetInChildren<Sprite>();
        set;
    }

    /// <summary>Off for a backdrop, and for a button that shows its state by itself.</summary>
    public bool ShowsFeedback { get; set; } = true;

    /// <summary>White for a button that is given a disabled face instead.</summary>
    public Color DisabledTint { get; set; } = new(0.55f, 0.55f, 0.55f);

    /// <summary>Whether the button takes the pointer. This is its collider's switch.</summary>
    public bool Interactable
    {
        get => Enabled && (Node?.Get<Collider>()?.Enabled ?? startsInteractable);
        set
        {
            if (Node?.Get<Collider>() is { } collider)
                collider.Enabled = value;
            startsInteractable = value;
        }
    }

    public ButtonState State =>
        !Interactable ? ButtonState.Disabled : isHeld ? ButtonState.Pressed : isHovered ? ButtonState.Hovered : ButtonState.Normal;

    /// <summary>Raises <see cref="Clicked"/>, unless the button is disabled.</summary>
    public virtual void OnClick()
    {
        if (Interactable)
            Clicked?.Invoke();
    }

    public virtual void OnPress(bool pressed) => Hold(pressed);

    public virtual void OnHover(bool hovered) => isHovered = hovered;

    public virtual void OnDragOut()
    {
        isHovered = false;
        Hold(false);
    }

    public virtual void OnDragOver()
    {
        isHovered = true;
        Hold(true);
    }

    void IChangesLook.Change(ref Look look)
    {
        if (!ShowsFeedback)
            return;

        var state = State;
        if (state == ButtonState.Disabled)
        {
            look = look with { Tint = look.Tint * DisabledTint };
            return;
        }

        if (state == ButtonState.Hovered)
            look = look with { Highlighted = Face };
        var progress = Maths.Clamp01((float)(Clock.RealTime - heldChangedAt) / SinkSeconds);
        if ((isHeld ? progress : 1 - progress) is > 0 and var sunk)
        {
            var centre = Node.ToWorld((Node.Get<Collider>()?.Center ?? Vector2.Zero).WithZ()).XY();
            var shrink = Matrix3x2.CreateScale(float.Lerp(1, PressedScale, sunk), centre);
            look = look with { Tint = look.Tint * Color.Lerp(Color.White, PressedTint, sunk), View = shrink * look.View };
        }
    }

    protected override void OnCreate() => Node.EnsureCollider().Enabled &= startsInteractable;

    protected override void OnDeactivate() => (isHovered, isHeld) = (false, false);

    void Hold(bool held)
    {
        if (held != isHeld)
            (isHeld, heldChangedAt) = (held, Clock.RealTime);
    }
}
