namespace Velmora.UI;

/// <summary>Whether a press on a control would reach it now: a hand points only at a control that answers it.</summary>
public static class PressTest
{
    /// <summary>
    /// True when the control is in view and a press on its middle goes to it: no window, dim or lesson lies over it, and no window that
    /// holds it is still sliding in or out.
    /// </summary>
    public static bool Reaches(SceneObject? control)
    {
        if (control is not { IsActiveInScene: true } || Camera.Showing(control.Layer) is not { } camera)
            return false;

        var middle = control.ToWorld((control.Get<Collider>()?.Center ?? Vector2.Zero).WithZ());
        var taker = Picker.Nearest(camera.WorldToScreen(middle))?.Node;
        return taker == control && PointerMute.Allows(taker);
    }
}
