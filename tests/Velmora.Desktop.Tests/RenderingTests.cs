using CsCheck;
using Microsoft.Extensions.Time.Testing;
using Microsoft.Xna.Framework.Graphics;
using Velmora.Engine.Resources;
using Texture = Velmora.Engine.Graphics.Texture;

namespace Velmora.Desktop.Tests;

public sealed class RenderingTests
{
    static readonly Texture[] Pages = [new(1, 1), new(1, 1), new(1, 1)];
    static readonly Rect[] Clips = [Screen.Bounds, new(20, 20, 50, 50), new(0, 45, 100, 30)];

    [Fact]
    public void BatchingLeavesEveryPointWithTheSameQuadsInTheSameOrder()
    {
        var areas = Gen.Select(Gen.Int[-20, 100], Gen.Int[-20, 100], Gen.Int[1, 40], Gen.Int[1, 40], (x, y, w, h) => new Rect(x, y, w, h));
        Gen.Select(Gen.Int[0, 2], areas, Gen.Int[0, 2]).Array[0, 30].Sample(quads =>
        {
            var list = new DrawList();
            foreach (var (index, (page, area, clip)) in quads.Index())
                Add(list, Pages[page], area, Clips[clip], color: (uint)index + 1);
            var (given, batched) = (list.Quads.ToArray(), Batched(list));

            for (var point = new Vector2(0.5f); point.Y < 120; point = point.X < 120 ? point + new Vector2(3, 0) : new(0.5f, point.Y + 3))
                Assert.Equal(Covering(given, point), Covering(batched, point));
        });

        static (Texture, uint)[] Covering(IEnumerable<Quad> quads, Vector2 point) =>
            [.. quads.Where(quad => quad.Bounds.Contains(point) && quad.Clip.Contains(point)).Select(quad => (quad.Texture, quad.A.Color))];
    }

    [Fact]
    public void AClippedListOfFramedLabelsTakesOneBatchForEachPage()
    {
        var (list, batcher) = (new DrawList(), new QuadBatcher());
        for (var row = 0; row < 10; row++)
        {
            Add(list, Pages[0], new Rect(0, row * 50, 200, 40), new Rect(0, 20, 300, 450));
            Add(list, Pages[1], new Rect(10, (row * 50) + 10, 100, 20), new Rect(0, 20, 300, 450));
        }

        batcher.Sort(list.Quads, Screen.Design);

        Assert.Equal(2, batcher.Batches.Length);
    }

    /// <summary>A sprite of 10 x 10 design pixels that takes 20 x 20 texels of its page, drawn scaled and turned.</summary>
    [Theory]
    [InlineData(1, 1, 0, 2)]
    [InlineData(2, 2, 0, 1)]
    [InlineData(0.5f, 0.5f, 0, 4)]
    [InlineData(4, 1, 0, 2)] // Stretched one way, as a bar is: the other way still wants the coarser level.
    [InlineData(4, 4, 90, 0.5f)]
    [InlineData(1, 1, 45, 1.414f)] // Less than any card reckons, which errs towards the full size.
    public void TheTexelsThatAQuadSpendsOnAPixelAreTheFewestAlongEitherAxis(float wide, float high, float degrees, float texels)
    {
        var list = new DrawList();
        var turn = Matrix3x2.CreateScale(wide, high) * Matrix3x2.CreateRotation(degrees * MathF.PI / 180) * Matrix3x2.CreateTranslation(50, 50);
        list.Add(new Texture(200, 100), new Rect(0, 0, 10, 10), new(0.1f, 0.2f), new(0.2f, 0.4f), turn, color: 1);

        Assert.Equal(texels, QuadBatcher.TexelsPerPixel(list.Quads[0]), tolerance: 0.001f);
    }

    /// <summary>A flash shown four times as large as its texels, beside a sprite that wants them all or only half of them.</summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(0.5f, 2)]
    [InlineData(4, float.PositiveInfinity)]
    public void ASoftPictureAsksForNoFinerCopyOfItsPageThanTheRestOfItsBatch(float sharpScale, float texels)
    {
        var (list, batcher, page) = (new DrawList(), new QuadBatcher(), new Texture(100, 100));
        var soft = new SpriteImage("flash", page, Vector2.Zero, new(0.1f), new(10)) { Soft = true };
        list.Add(soft, new Rect(0, 0, 10, 10), Matrix3x2.CreateScale(4), Color.White, additive: true);
        if (sharpScale < 4)
        {
            var sharp = new SpriteImage("face", page, new(0.5f), new(0.6f), new(10));
            list.Add(sharp, new Rect(0, 0, 10, 10), Matrix3x2.CreateScale(sharpScale) * Matrix3x2.CreateTranslation(60, 60), Color.White);
        }

        batcher.Sort(list.Quads, Screen.Design);

        Assert.Equal(texels, batcher.Batches[0].TexelsPerPixel, tolerance: 0.001f);
        Assert.Equal(float.PositiveInfinity, QuadBatcher.TexelsWanted(list.Quads[0]));
    }

    [Theory]
    [InlineData(1136, 640)]
    [InlineData(2272, 1600)]
    [InlineData(1001, 320)]
    [InlineData(2560, 1080)]
    public void TheScreenFillsTheWindowAndTheMouseMapsBack(int width, int height)
    {
        var box = new Framing(width, height);

        Assert.Equal(new(0, 0, width, height), box.ToPixels(box.Bounds));
        Assert.Equal(Vector2.Zero, box.ToScreen(new(0, height)));
        Assert.Equal(Vector2.Round(box.Screen), Vector2.Round(box.ToScreen(new(width, 0))));
    }

    [Fact]
    public void AScreenOfAnotherShapeThanThePictureLiesCentredBetweenBars()
    {
        var box = new Framing(2272, 1600, Screen.Design);

        Assert.Equal(new(0, 160, 2272, 1280), box.ToPixels(box.Bounds));
        Assert.Equal(Screen.Design, box.ToScreen(new(2272, 160)));
    }

    [Fact]
    public void AMipmapAveragesEachChannelDownToASinglePixel()
    {
        byte[] picture =
        [
            255, 0, 8, 255, 255, 0, 0, 255, 0, 4, 0, 255, 0, 4, 0, 255,
            255, 0, 0, 255, 255, 0, 0, 255, 0, 0, 0, 0, 0, 0, 0, 0,
        ];

        Assert.Equal((2, 1), Mipmaps.Halve(picture, 4, 2));
        Assert.Equal([255, 0, 2, 255, 0, 2, 0, 128], picture[..8]);
        Assert.Equal((1, 1), Mipmaps.Halve(picture, 2, 1));
        Assert.Equal([128, 1, 1, 192], picture[..4]);
    }

    /// <summary>Each step of reading a page takes a millisecond of the fake clock.</summary>
    [Fact]
    public void APictureIsHeldUntilItsPagesAreWholeThenDrawnAsAnUnheldDrawWouldBe()
    {
        using var pages = new PageFiles();
        var (list, wide, small) = (new DrawList(), pages.Add(2048, 1024, seed: 1), pages.Add(2048, 512, seed: 2));
        list.Add(wide, new Rect(0, 0, Screen.Width, Screen.Height), Vector2.Zero, new(0.5f, 0.6f), Matrix3x2.Identity, uint.MaxValue);
        list.Add(small, new Rect(100, 100, 256, 64), Vector2.Zero, Vector2.One, Matrix3x2.Identity, 0x80FFFFFF);
        using var studio = new Studio();
        var clock = new FakeTimeProvider { AutoAdvanceAmount = TimeSpan.FromMilliseconds(1) };
        using var renderer = new Renderer(studio.Device, clock);

        var (held, partRead) = (0, 0);
        for (; !renderer.Prepare(list, Canvas, clock.GetTimestamp()); held++)
        {
            // A page that is part read is kept apart: there is no copy to draw from until it is whole.
            foreach (var page in new[] { wide, small }.Where(renderer.Textures.IsReading))
            {
                Assert.False(renderer.Textures.Holds(page));
                partRead++;
            }

            Assert.True(held < 20, "The picture is still held.");
        }

        Assert.True(renderer.Textures.Holds(wide, fullSize: true) && renderer.Textures.Holds(small));
        Assert.False(renderer.Textures.Holds(small, fullSize: true));
        Assert.True(held >= 3 && partRead > 0, $"Two pages were read in {held} frames, not a step at a time.");
        Assert.Equal(Unheld(studio, list), Picture(studio, renderer, list));
    }

    [Fact]
    public void DrawingWhileAPageIsPartReadFinishesItAndAFrameWithNoTimeLeftReadsNothing()
    {
        using var pages = new PageFiles();
        var (list, page) = (new DrawList(), pages.Add(2048, 1024, seed: 3));
        list.Add(page, new Rect(0, 0, Screen.Width, Screen.Height), Vector2.Zero, new(0.5f, 0.6f), Matrix3x2.Identity, uint.MaxValue);
        using var studio = new Studio();
        var clock = new FakeTimeProvider { AutoAdvanceAmount = TimeSpan.FromMilliseconds(1) };
        using var renderer = new Renderer(studio.Device, clock);
        var frame = TimeSpan.FromSeconds(1.0 / 60);

        var firstStart = clock.GetTimestamp();
        Assert.False(renderer.Prepare(list, Canvas, firstStart));
        Assert.True(renderer.Textures.IsReading(page) && !renderer.Textures.Holds(page));

        // Frames that have spent their time read nothing, and after a quarter of a second the list is drawn all the same.
        long start;
        do
        {
            clock.Advance(frame);
            start = clock.GetTimestamp() - frame.Ticks;
        }
        while (!renderer.Prepare(list, Canvas, start));

        Assert.InRange(clock.GetElapsedTime(firstStart, start).TotalSeconds, 0.25, 0.25 + (2 * frame.TotalSeconds));
        Assert.True(renderer.Textures.IsReading(page));
        Assert.Equal(Unheld(studio, list), Picture(studio, renderer, list));
        Assert.False(renderer.Textures.IsReading(page));
    }

    static Framing Canvas => new((int)Screen.Design.X, (int)Screen.Design.Y);

    /// <summary>The list drawn by a renderer that holds none of its pages.</summary>
    static byte[] Unheld(Studio studio, DrawList list)
    {
        using var renderer = new Renderer(studio.Device, TimeProvider.System);
        return Picture(studio, renderer, list);
    }

    static byte[] Picture(Studio studio, Renderer renderer, DrawList list)
    {
        using var target = new RenderTarget2D(studio.Device, Canvas.Width, Canvas.Height);
        studio.Device.SetRenderTarget(target);
        renderer.Draw(list, Canvas);
        studio.Device.SetRenderTarget(null);
        var pixels = new byte[Canvas.Width * Canvas.Height * 4];
        target.GetData(pixels);
        return pixels;
    }

    static void Add(DrawList list, Texture page, Rect area, Rect clip, uint color = 1)
    {
        list.Clip = clip;
        list.Add(page, area, Vector2.Zero, Vector2.One, Matrix3x2.Identity, color);
    }

    /// <summary>The quads as the graphics card gets them.</summary>
    static List<Quad> Batched(DrawList list)
    {
        var batcher = new QuadBatcher();
        batcher.Sort(list.Quads, Screen.Design);
        return
        [
            .. from batch in batcher.Batches.ToArray()
               from v in batcher.Vertices.Skip(batch.First * 4).Take(batch.Count * 4).Chunk(4)
               let bounds = Rect.Between(v[3].Position, v[1].Position)
               select new Quad(batch.Texture, v[0], v[1], v[2], v[3], batch.Clip ?? Screen.Bounds, bounds),
        ];
    }

    /// <summary>Atlas pages of noise, in a folder of their own.</summary>
    sealed class PageFiles : IDisposable
    {
        readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("velmora");

        public Texture Add(int width, int height, int seed)
        {
            var pixels = new byte[width * height * 4];
            new Random(seed).NextBytes(pixels);
            var file = Path.Combine(folder.FullName, $"{seed}.page");
            File.WriteAllBytes(file, AtlasFormat.Compress(pixels, width, height));
            return new Texture(file, width, height);
        }

        public void Dispose() => folder.Delete(recursive: true);
    }
}
