/*
 * Checks which quads the world's cameras put into a draw list, and in what order. Squares of
 * different sizes stand for the drawables: at one pixel per unit, a quad's width tells which
 * square it is. Draw refills the shared list and copies its quads, so earlier results stay
 * comparable.
 */
namespace Velmora.Engine.Tests.Graphics;

public sealed class SceneDrawingTests : WorldTest
{
    readonly DrawList list = new();
    readonly Camera camera;

    public SceneDrawingTests() => camera = Scene.Create("Camera").Add(new Camera { PixelsPerUnit = 1 });

    [Fact]
    public void DrawablesLieByLayerThenOrderThenNearnessThenAge()
    {
        var top = Square(5);
        top.SortingLayer = 1;
        Square(4).SortingOrder = 9;
        var near = Square(3);
        near.Node.LocalPosition = new(0, 0, -1);
        var elder = Square(1);
        Square(2);

        elder.Node.SetActive(false);
        Play();
        Assert.Equal([2, 3, 4, 5], Draw().Select(quad => quad.Bounds.Width));
        // The elder square returns beneath square 2, so hiding an object does not cost it its age.
        elder.Node.SetActive(true);
        Assert.Equal([1, 2, 3, 4, 5], Draw().Select(quad => quad.Bounds.Width));

        // What moves between frames takes its new place in the next.
        (near.Node.LocalPosition, top.SortingLayer) = (new(0, 0, 1), 0);
        Play();
        // Square 3 is now the farthest and comes first; 5 has only its age left to rank by and
        // precedes 1 and 2; 4 keeps its higher order.
        Assert.Equal([3, 5, 1, 2, 4], Draw().Select(quad => quad.Bounds.Width));
    }

    [Fact]
    public void ACameraShowsItsLayersInItsViewportAndMapsPointsBothWays()
    {
        var strip = Scene.Create("Strip")
            .Add(new Camera { Layers = ["Battle"], Order = -1, Viewport = new(0, 0.5f, 1, 0.5f), PixelsPerUnit = 40 });
        strip.Node.LocalPosition = new(10, 0, 0);
        Square(1);
        var figure = Square(2).Node;
        (figure.Layer, figure.LocalPosition) = ("Battle", new(11, 1, 0));

        var quads = Draw();

        // The lower camera draws first. Its viewport is centred on (568, 480), and the figure lies
        // one unit right and up of it, so 40 pixels each way give (608, 520).
        Assert.Equal([Rect.Around(new(608, 520), new(80)), Rect.Around(Screen.Size / 2, new(1))], quads.Select(quad => quad.Bounds));
        Assert.Equal(new Rect(0, 320, 1136, 320), quads[0].Clip);
        Assert.Equal(figure.Position, strip.ScreenToWorld(new(608, 520)));
        // (520 - 320) / 320 = 0.625, measured within the viewport and not the screen.
        Assert.Equal(0.625f, strip.WorldToViewport(figure.Position).Y);
    }

    [Fact]
    public void AFilterShadesTheLoweredChannelsAndAddsLightToTheRaisedOnes()
    {
        camera.Filter = new ColorFilter(Red: 1, Green: -1, Blue: 0, Brightness: 0);
        Square(1);

        // The lowest byte is red, the next green. The first quad takes green away, the second adds
        // red alone.
        Assert.Equal([0xffff00ffu, 0x000000ffu], Draw().Select(quad => quad.A.Color));
    }

    static Picture Square(float size) => Scene.Create("Square").Add(new Picture { Image = SpriteImage.Solid, Size = new(size) });

    Quad[] Draw()
    {
        World.Draw(list);
        return list.Quads.ToArray();
    }
}
