/*
 * Checks how the screen's size in layout units follows the window's size in pixels, and that an
 * interface root follows the screen. The layout of 1136 by 640 has to fit, so a wider window gains
 * width and a narrower one gains height.
 */
namespace Velmora.Engine.Tests.Graphics;

public sealed class ScreenTests : IDisposable
{
    readonly World world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// For 1280 by 1024, 1136 / 1.25 = 908.8 is cut to a height of 908, and the width follows as
    /// 908 * 1.25 = 1135. For 1920 by 1080 the height stays 640 and the width is 1137.8, rounded
    /// here to 1138.
    /// </summary>
    [Theory]
    [InlineData(1136, 640, 1136, 640)]
    [InlineData(1920, 1080, 1138, 640)]
    [InlineData(2560, 1080, 1517, 640)]
    [InlineData(1024, 768, 1136, 852)]
    [InlineData(800, 600, 1136, 852)]
    [InlineData(1280, 1024, 1135, 908)]
    [InlineData(1920, 1200, 1136, 710)]
    [InlineData(2560, 1600, 1136, 710)]
    public void TheScreenTakesTheWindowsShapeAndTheLayoutAlwaysFits(int pixelWidth, int pixelHeight, int width, int height)
    {
        world.FitScreen(pixelWidth, pixelHeight);

        Assert.Equal(new Vector2(width, height), Vector2.Round(Screen.Size));
        Assert.Equal(height, Screen.RootHeight(pixelWidth, pixelHeight, Screen.Design.X, Screen.Design.Y));
        Assert.Equal((float)pixelWidth / pixelHeight, Screen.Width / Screen.Height, 0.0001f);
    }

    [Fact]
    public void AUIRootFollowsTheScreenSoThatItsEdgesAreTheScreens()
    {
        var root = UIRoot.Create();
        Scene.Add(root.Node);
        var corner = root.Node.AddChild("Corner");
        var changes = 0;
        Screen.Changed += () => changes++;

        foreach (var (width, height) in new[] { (1280, 1024), (2560, 1080), (1280, 1024) })
        {
            world.FitScreen(width, height);
            corner.LocalPosition = new Vector3(Screen.Size / 2, 0);

            Assert.Equal(Screen.Height, root.Height);
            Assert.Equal(1, root.UnitsPerPixel);
            Assert.Equal(Vector2.Round(Screen.Size), Vector2.Round(root.Camera.WorldToScreen(corner.Position)));
        }

        // Fitting the same size again is no change, so the count stays at the three from the loop.
        world.FitScreen(1280, 1024);
        Assert.Equal(3, changes);
    }
}
