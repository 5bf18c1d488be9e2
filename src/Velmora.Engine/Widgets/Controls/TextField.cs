using System.Diagnostics.CodeAnalysis;

namespace Velmora.Engine.Widgets;

/// <summary>
/// One line that the player types into, after pressing the widget on its object. The text starts out selected, so typing replaces it.
/// </summary>
public sealed class TextField : Component, IPressHandler
{
    const float CaretWidth = 2;
    const float BlinkSeconds = 0.5f;
    const float FaintAlpha = 0.4f;

    string text = "";
    Sprite caret = null!;
    bool isAllSelected;
    bool isNotifying;
    double editedAt;

    public required Label Label { get; init; }

    /// <summary>Setting another text raises <see cref="Changed"/>, unless that handler is the one who sets it.</summary>
    [AllowNull]
    public string Text
    {
        get => text;
        set
        {
            if ((value ?? "") == text)
                return;

            text = value ?? "";
            NotifyChanged();
        }
    }

    /// <summary>Shown faintly while the field is empty and not in use.</summary>
    public string Placeholder { get; set; } = "";

    public int MaxLength { get; set; } = 32;

    public bool DigitsOnly { get; set; }

    public Action? Changed { get; set; }

    /// <summary>The player pressed Enter.</summary>
    public Action? Submitted { get; set; }

    public bool HasFocus { get; private set; }

    public void Focus() => (HasFocus, isAllSelected, editedAt) = (true, true, Clock.RealTime);

    void IPressHandler.OnPress(bool pressed)
    {
        if (pressed)
            Focus();
    }

    protected override void OnCreate()
    {
        Node.EnsureCollider();
        (Label.UsesMarkup, Label.MaxLines) = (false, 1);
        caret = Label.Node.AddChild("Caret", new Sprite { Image = SpriteImage.Solid, Pivot = Side.Left, Color = Label.Color });
        Show();
    }

    protected override void OnUpdate()
    {
        HasFocus &= !Pointer.IsDown || Pointer.Pressed == Node;
        if (HasFocus)
            ReadKeys();
    }

    protected override void OnLateUpdate() => Show();

    protected override void OnDeactivate() => HasFocus = false;

    void ReadKeys()
    {
        foreach (var character in Keyboard.Typed)
        {
            var kept = isAllSelected ? "" : text;
            if (kept.Length < MaxLength && (DigitsOnly ? char.IsAsciiDigit(character) : !char.IsSurrogate(character)))
                Edit(kept + character);
        }

        if (Keyboard.WasPressed(Key.Backspace) && text.Length > 0)
            Edit(isAllSelected ? "" : text[..^1]);
        if (Keyboard.WasPressed(Key.Enter))
        {
            HasFocus = false;
            Submitted?.Invoke();
        }
    }

    void Edit(string edited)
    {
        Text = edited;

        // What a handler puts into an emptied field is only a suggestion: otherwise it could never be typed away.
        (isAllSelected, editedAt) = (edited.Length == 0, Clock.RealTime);
    }

    void NotifyChanged()
    {
        if (isNotifying || !IsLive)
            return;

        isNotifying = true;
        try
        {
            Changed?.Invoke();
        }
        finally
        {
            isNotifying = false;
        }
    }

    void Show()
    {
        var showsPlaceholder = text.Length == 0 && !HasFocus;
        (Label.Text, Label.Alpha) = showsPlaceholder ? (Placeholder, FaintAlpha) : (text, 1);

        var printed = Label.PrintedBounds;
        var showsSelection = isAllSelected && text.Length > 0;
        var isLit = (Clock.RealTime - editedAt) % (2 * BlinkSeconds) < BlinkSeconds;
        caret.Alpha = !HasFocus ? 0 : showsSelection ? FaintAlpha : isLit ? 1 : 0;
        caret.Size = new Vector2(showsSelection ? printed.Width : CaretWidth, Label.PrintedFontSize);
        caret.Node.LocalPosition = printed.PointAt(showsSelection ? Side.Left : Side.Right).WithZ();
    }
}
