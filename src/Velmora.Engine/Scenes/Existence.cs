using System.Diagnostics.CodeAnalysis;

namespace Velmora.Engine.Scenes;

/// <summary>The one test by which a destroyed thing counts as absent.</summary>
public static class Existence
{
    public static bool Exists([NotNullWhen(true)] this SceneObject? node) => node is { IsDestroyed: false };

    public static bool Exists([NotNullWhen(true)] this Component? component) => component is { IsDestroyed: false };

    /// <summary>For use before <c>?.</c> and <c>??</c>, which only know about null.</summary>
    public static SceneObject? OrNull(this SceneObject? node) => node.Exists() ? node : null;

    /// <inheritdoc cref="OrNull(SceneObject?)"/>
    public static T? OrNull<T>(this T? component) where T : Component => component.Exists() ? component : null;
}
