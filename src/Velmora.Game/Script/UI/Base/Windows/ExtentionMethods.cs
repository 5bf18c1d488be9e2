/*
 * Looks up an object's WindowTransition on each call and starts its load or removal through one
 * shared helper, with a fallback where there is none; a lenient integer parser stands beside them.
 */
namespace Velmora.UI;

/// <summary>Reaches a window's transition from its object.</summary>
public static class ExtentionMethods
{
    public static WindowTransition.WindowType GetWindowType(this SceneObject target) =>
        target.Get<WindowTransition>()?.windowType ?? WindowTransition.WindowType.Screen;

    /// <returns>False when the object has no transition.</returns>
    public static bool OnWindowLoad(this SceneObject target) => Start(target, static transition => transition.OnWindowAdded());

    /// <inheritdoc cref="OnWindowLoad"/>
    public static bool OnWindowRemove(this SceneObject target) => Start(target, static transition => transition.OnWindowRemove());

    /// <summary>
    /// Null, non-numeric text and values beyond int, such as 3000000000, all give the default.
    /// </summary>
    public static int TryParseInt(this string? text, int defaultValue) => int.TryParse(text, out var value) ? value : defaultValue;

    static bool Start(SceneObject target, Action<WindowTransition> start)
    {
        if (target.Get<WindowTransition>() is not { } transition)
            return false;

        start(transition);
        return true;
    }
}
