namespace Velmora.Engine.Input;

/// <summary>The mouse as it stands in this frame.</summary>
public static class Pointer
{
    /// <summary>On the screen.</summary>
    public static Vector2 Position => Router.Position;

    public static bool IsDown => Router.IsDown;

    /// <summary>The object that took the press, for as long as the button is held.</summary>
    public static SceneObject? Pressed => Router.Pressed;

    static PointerRouter Router => InputDevices.Current.Router;
}
