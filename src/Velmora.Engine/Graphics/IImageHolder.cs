namespace Velmora.Engine.Graphics;

/// <summary>Something that shows one picture, in the world or on a panel.</summary>
public interface IImageHolder
{
    SpriteImage? Image { get; set; }
}
