namespace Velmora.Engine.Graphics;

/// <summary>A component, such as a panel, that fades and clips every <see cref="Drawable"/> on its object and below it.</summary>
public interface IDrawGroup
{
    /// <summary>Its own opacity, without that of the groups around it.</summary>
    float Alpha { get; }

    /// <summary>In its object's own space; null when it does not clip.</summary>
    Rect? ClipArea { get; }
}
