using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Velmora.Desktop.Rendering;

namespace Velmora.Tools.Bench;

/// <summary>An unseen screen of the design size that frames are drawn to.</summary>
sealed class Canvas : IDisposable
{
    readonly RenderTarget2D target;
    readonly uint[] pixel = new uint[1];

    readonly Replay replay;

    public Canvas()
    {
        target = new RenderTarget2D(Studio.Device, Box.Width, Box.Height);
        replay = new Replay(Studio);
    }

    /// <summary>The scene is measured at the layout's own size, one pixel to a design pixel.</summary>
    public static Framing Box => new((int)Screen.Design.X, (int)Screen.Design.Y, Screen.Design);

    public Studio Studio { get; } = new();

    public DrawList List { get; } = new();

    /// <summary>Whether the list needs a texture, or a size of one, that the graphics card does not hold.</summary>
    public bool HasNewArt => Studio.Renderer.WouldLoad(List, Box);

    /// <summary>Whether the game would draw the list in this frame; see <see cref="Renderer.Prepare"/>.</summary>
    /// <param name="frameStart">A timestamp of <see cref="Stopwatch"/>.</param>
    public bool Prepare(long frameStart) => Studio.Renderer.Prepare(List, Box, frameStart);

    public void Render()
    {
        Studio.Device.SetRenderTarget(target);
        Studio.Renderer.Draw(List, Box);
    }

    /// <summary>Of the last <see cref="Replay"/>.</summary>
    public long ReplayDrawCalls => replay.DrawCalls;

    /// <summary>Draws the list as the yardstick does, with the pages that the game's renderer holds.</summary>
    public void Replay()
    {
        Studio.Device.SetRenderTarget(target);
        replay.Draw(List);
    }

    /// <summary>Reading a pixel back waits until the graphics card has done all that it was told to.</summary>
    public void Finish() => Studio.Device.GetBackBufferData(new Rectangle(0, 0, 1, 1), pixel, 0, 1);

    public void Show(World world)
    {
        world.Draw(List);
        Render();
        Finish();
    }

    public void Dispose()
    {
        replay.Dispose();
        target.Dispose();
        Studio.Dispose();
    }
}
