/*
 * Lays typed fields over the native event that SDL passes to an event watch, so the offsets and
 * the size must match SDL's own layout. Readers check Kind first, because fields share bytes: Key
 * and X both start at 20.
 */
using System.Runtime.InteropServices;

namespace Velmora.Desktop.Windowing;

/// <summary>Something that happened to the window. Which of the overlapping fields hold depends on the kind.</summary>
[StructLayout(LayoutKind.Explicit, Size = 56)]
struct SdlEvent
{
    public const byte LeftButton = 1;
    public const byte RightButton = 3;

    const int TextOffset = 12;

    [FieldOffset(0)] public EventKind Kind;
    [FieldOffset(12)] public WindowChange Change;
    [FieldOffset(13)] public byte KeyRepeat;
    [FieldOffset(16)] public byte Button;
    [FieldOffset(20)] public KeyCode Key;
    [FieldOffset(20)] public int X;
    [FieldOffset(24)] public int Y;
    [FieldOffset(32)] public float WheelNotches;

    public enum EventKind
    {
        Window = 0x200,
        KeyDown = 0x300,
        Text = 0x303,
        MouseMove = 0x400,
        /// <summary>
        /// Counts on from MouseMove, giving 0x401, 0x402 and 0x403, so the order matters.
        /// </summary>
        ButtonDown,
        ButtonUp,
        Wheel,
    }

    public enum WindowChange : byte
    {
        Shown = 1,
        Restored = 9,
        PointerLeft = 11,
        FocusLost = 13,
    }

    public enum KeyCode
    {
        Backspace = 8,
        Enter = 13,
        Escape = 27,
        F11 = 0x40000044,
        KeypadEnter = 0x40000058,
    }

    public readonly string ReadText()
    {
        // Holds only for a Text event: the UTF-8 bytes run from offset 12 to the first zero, which
        // must lie within the remaining 44.
        var text = MemoryMarshal.AsBytes(new ReadOnlySpan<SdlEvent>(in this))[TextOffset..];
        return System.Text.Encoding.UTF8.GetString(text[..text.IndexOf((byte)0)]);
    }
}
