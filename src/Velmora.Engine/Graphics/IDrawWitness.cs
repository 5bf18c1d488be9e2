namespace Velmora.Engine.Graphics;

/// <summary>Hears, in drawing order, of every part of the user interface that a <see cref="DrawList"/> receives.</summary>
public interface IDrawWitness
{
    /// <param name="toScreen">From the part's own space to the screen.</param>
    /// <param name="clip">On the screen, what the part may cover.</param>
    /// <param name="tint">What multiplies its colours, its own opacity and its groups' included.</param>
    void Drew(Component part, in Matrix3x2 toScreen, Rect clip, Color tint);
}
