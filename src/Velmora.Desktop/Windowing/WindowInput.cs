using static Velmora.Desktop.Windowing.SdlEvent;

namespace Velmora.Desktop.Windowing;

/// <summary>
/// Tells a world what happens in its window. It goes by events rather than by the mouse's state in each frame, which would miss
/// a tap on a touchpad.
/// </summary>
sealed class WindowInput(World world)
{
    static readonly Vector2 Nowhere = -Screen.Design;

    readonly InputDevices devices = world.Service<InputDevices>();
    bool isHeld;
    Framing box;

    /// <summary>The pixel under the pointer, while it is in the window or holds the button.</summary>
    Vector2? pointerPixel;

    /// <summary>
    /// The window and its screen. When they change, the pointer stays on its pixel and so moves on the screen: it is told at once, so
    /// that what it drags or points at follows before the mouse moves again.
    /// </summary>
    public Framing Box
    {
        get => box;
        set
        {
            if (value == box)
                return;
            box = value;
            if (pointerPixel is { } pixel)
                devices.MovePointer(box.ToScreen(pixel));
        }
    }

    public bool WantsFullScreen { get; set; }

    public void Handle(in SdlEvent raised)
    {
        switch (raised)
        {
            case { Kind: EventKind.MouseMove }:
                MoveTo(raised);
                break;
            case { Kind: EventKind.ButtonDown, Button: LeftButton }:
                MoveTo(raised);
                devices.Press();
                isHeld = true;
                break;
            case { Kind: EventKind.ButtonUp, Button: LeftButton }:
                devices.Release();
                isHeld = false;
                break;
            case { Kind: EventKind.ButtonDown, Button: RightButton }:
                MoveTo(raised);
                devices.RightClick();
                break;
            case { Kind: EventKind.Wheel }:
                devices.TurnWheel(raised.WheelNotches);
                break;
            case { Kind: EventKind.KeyDown, KeyRepeat: 0 } or { Kind: EventKind.KeyDown, Key: KeyCode.Backspace }:
                Press(raised.Key);
                break;
            case { Kind: EventKind.Text }:
                foreach (var character in raised.ReadText())
                    devices.Type(character);
                break;
            case { Kind: EventKind.Window, Change: WindowChange.PointerLeft } when !isHeld:
                pointerPixel = null;
                devices.MovePointer(Nowhere);
                break;
            case { Kind: EventKind.Window, Change: WindowChange.FocusLost }:
                devices.Cancel();
                isHeld = false;
                world.Service<PreferenceStore>().RequestSave();
                break;
        }
    }

    void MoveTo(in SdlEvent raised)
    {
        var pixel = new Vector2(raised.X + 0.5f, raised.Y + 0.5f);
        pointerPixel = pixel;
        devices.MovePointer(Box.ToScreen(pixel));
    }

    void Press(KeyCode key)
    {
        switch (key)
        {
            case KeyCode.Escape:
                devices.PressKey(Key.Escape);
                break;
            case KeyCode.Enter or KeyCode.KeypadEnter:
                devices.PressKey(Key.Enter);
                break;
            case KeyCode.Backspace:
                devices.PressKey(Key.Backspace);
                break;
            case KeyCode.F11:
                WantsFullScreen = !WantsFullScreen;
                break;
        }
    }
}
