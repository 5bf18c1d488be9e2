using Microsoft.Xna.Framework.Graphics;

namespace Velmora.Desktop.Rendering;

/// <summary>
/// Takes pictures of a world with the game's renderer, in a window that is never shown. It needs OpenGL; a virtual display will do.
/// A process makes one, and uses it on the thread that made it.
/// </summary>
public sealed class Studio : IDisposable
{
    readonly Display display = Display.Open();
    readonly DrawList list = new();

    public GraphicsDevice Device => display.GraphicsDevice;

    public Renderer Renderer => display.Renderer;

    /// <summary>
    /// The world as it stands, in RGBA with the top row first; by default one pixel to a design pixel of its screen. Another shape than
    /// the screen's gets black bars: fit the world's screen to the picture's size first.
    /// </summary>
    public byte[] Render(World world, int? width = null, int? height = null) => Shoot(world, width, height).Pixels!;

    /// <summary>Writes the world as it stands to a PNG file.</summary>
    public void Save(World world, string file, int? width = null, int? height = null)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, PictureCodec.EncodePng(Shoot(world, width, height)));
    }

    public void Dispose() => display.Dispose();

    Texture Shoot(World world, int? pictureWidth, int? pictureHeight)
    {
        var (width, height) = (pictureWidth ?? (int)MathF.Round(world.ScreenSize.X), pictureHeight ?? (int)MathF.Round(world.ScreenSize.Y));
        var box = new Framing(width, height, world.ScreenSize);
        list.PixelScale = box.Scale;
        world.Draw(list);

        using var target = new RenderTarget2D(Device, width, height);
        Device.SetRenderTarget(target);
        Renderer.Draw(list, box);
        Device.SetRenderTarget(null);

        var picture = new Texture(width, height);
        target.GetData(picture.Pixels);
        Device.Present(); // The device frees what has been disposed of only here.
        return picture;
    }
}
