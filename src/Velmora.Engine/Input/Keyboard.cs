namespace Velmora.Engine.Input;

/// <summary>What the keyboard did in this frame.</summary>
public static class Keyboard
{
    /// <summary>The characters typed, without control characters.</summary>
    public static string Typed => InputDevices.Current.Typed;

    public static bool WasPressed(Key key) => InputDevices.Current.PressedKey == key;
}
