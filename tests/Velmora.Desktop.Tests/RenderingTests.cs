using CsCheck;
using Microsoft.Extensions.Time.Testing;
using Microsoft.Xna.Framework.Graphics;
using Velmora.Engine.Resources;
using Texture = Velmora.Engine.Graphics.Texture;

namespace Velmora.Desktop.Tests;

/// <summary>The tests that draw share one device: a process that makes a second after the first is gone may crash in the driver.</summary>
public sealed class RenderingTests(RenderingTests.Device device) : IClassFixture<RenderingTests.Device>
{
    static readonly Texture[] Pages = [new(1, 1), new(1, 1), new(1, 1)];
    static readonly Rect[] Clips = [Screen.Bounds, new(20, 20, 50, 50), new(0, 45, 100, 30)];

    /// <summary>
    /// Wherever an opaque quad lies, what is under it may be left out; all else is drawn in its order. The same batcher sorts another
    /// list first, as it does from frame to frame. Crowds of small quads fill a tile with more marks than it keeps.
    /// </summary>
    [Theory]
    [InlineData(200, 120, 30, 2)]
    [InlineData(24, 8, 400, 100)]
    public void BatchingLeavesEveryPointWithTheSameQuadsInTheSameOrderAboveTheLastOpaqueOne(int spread, int largest, int most, int opaqueOneIn)
    {
        var areas = Gen.Select(Gen.Int[-20, spread], Gen.Int[-20, spread], Gen.Int[1, largest], Gen.Int[1, largest], (x, y, w, h) => new Rect(x, y, w, h));
        var opaques = Gen.Int[1, opaqueOneIn].Select(one => one == 1);
        Gen.Select(Gen.Int[0, 2], areas, Gen.Int[0, 2], opaques).Array[0, most].Sample(quads =>
        {
            var (list, before) = (new DrawList(), new DrawList());
            foreach (var (index, (page, area, clip, opaque)) in quads.Index())
            {
                Add(list, Pages[page], area, Clips[clip], color: (uint)index + 1 + (opaque ? 0xFF000000 : 0), opaque);
                Add(before, Pages[page], area with { X = area.Y, Y = area.X }, Clips[clip]);
            }

            var batcher = new QuadBatcher();
            batcher.Sort(before.Quads, Screen.Design);
            var (given, batched) = (list.Quads.ToArray(), Batched(list, batcher));

            for (var point = new Vector2(0.5f); point.Y < 220; point = point.X < 220 ? point + new Vector2(3, 0) : new(0.5f, point.Y + 3))
            {
                var (all, drawn) = (Covering(given, point), Covering(batched, point));
                var top = Math.Max(all.FindLastIndex(quad => quad.Opaque), 0);
                Assert.True(drawn.Count >= all.Count - top, "Something that no opaque quad covers was left out.");
                Assert.Equal(all[top..], drawn[^(all.Count - top)..]);
                Assert.True(IsInOrderWithin(drawn[..^(all.Count - top)], all[..top]), "What is under an opaque quad came out of order.");
            }
        });

        static bool IsInOrderWithin<T>(List<T> part, List<T> whole)
        {
            var found = 0;
            foreach (var item in whole)
                found += found < part.Count && Equals(part[found], item) ? 1 : 0;
            return found == part.Count;
        }

        static List<(Texture Texture, uint Color, bool Opaque)> Covering(IEnumerable<Quad> quads, Vector2 point) =>
        [
            .. quads.Where(quad => quad.Bounds.Contains(point) && quad.Clip.Contains(point)).Select(quad => (quad.Texture, quad.A.Color, !quad.Cover.IsEmpty)),
        ];
    }

    /// <summary>
    /// A window over a scene: what its opaque panel hides is dropped, and what shows through a translucent one is kept. A quad given
    /// by its four corners hides only if every corner's colour is opaque.
    /// </summary>
    [Fact]
    public void AQuadHiddenByALaterOpaqueOneIsDroppedAndOneUnderATranslucentOneIsKept()
    {
        var (list, batcher) = (new DrawList(), new QuadBatcher());
        Add(list, Pages[0], new Rect(100, 100, 50, 50), Screen.Bounds, color: 1); // Hidden.
        Add(list, Pages[0], new Rect(600, 100, 50, 50), Screen.Bounds, color: 2); // Under glass.
        Add(list, Pages[0], new Rect(470, 100, 50, 50), Screen.Bounds, color: 3); // Half out from under the panel, past its clip.
        Add(list, Pages[0], new Rect(300, 500, 50, 50), Screen.Bounds, color: 4); // Hidden by corners all opaque.
        Add(list, Pages[0], new Rect(700, 500, 50, 50), Screen.Bounds, color: 5); // Under corners of which one is translucent.
        Add(list, Pages[1], new Rect(40, 40, 760, 400), new Rect(0, 0, 500, 640), color: uint.MaxValue, opaque: true);
        Add(list, Pages[1], new Rect(580, 80, 100, 100), Screen.Bounds, color: 0x80FFFFFF, opaque: true);
        AddCorners(new Rect(280, 480, 100, 100), [0xFFFFFFFE, 0xFFFFFFFE, 0xFFFFFFFE, 0xFFFFFFFE]);
        AddCorners(new Rect(680, 480, 100, 100), [0xFFFFFFFD, 0xFFFFFFFD, 0x80FFFFFF, 0xFFFFFFFD]);

        batcher.Sort(list.Quads, Screen.Design);

        Assert.Equal(2, batcher.Hidden);
        Assert.Equal([2u, 3u, 5u, 0x80FFFFFF, 0xFFFFFFFD, 0xFFFFFFFE, uint.MaxValue], Batched(list, batcher).Select(quad => quad.A.Color).Order());

        void AddCorners(Rect area, uint[] colors)
        {
            list.Clip = Screen.Bounds;
            list.Add(
                Pages[2], new Vertex(new(area.Left, area.Top), Vector2.Zero, colors[0]), new Vertex(area.Max, Vector2.UnitX, colors[1]),
                new Vertex(new(area.Right, area.Bottom), Vector2.One, colors[2]), new Vertex(area.Min, Vector2.UnitY, colors[3]), opaque: true);
        }
    }

    /// <summary>
    /// A panel whose picture is opaque only within its rim, and a row of frame pieces opaque all over: what lies under the panel's
    /// opaque part is dropped, what peeks out past it is kept, what lies under much of it is cut to the pieces that show, and the row
    /// hides what lies across its pieces as one. A bar under a row of buttons, each too small to hide much, is cut to the gaps between them.
    /// </summary>
    [Fact]
    public void APictureOpaqueWithinItsRimHidesWhatIsUnderThatPartAndCutsWhatIsPartlyUnderIt()
    {
        var (list, batcher) = (new DrawList(), new QuadBatcher());
        var panel = new SpriteImage("panel", Pages[1], Vector2.Zero, Vector2.One, new(400, 200)) { Pivot = Vector2.Zero, OpaqueArea = new(0.1f, 0.2f, 0.8f, 0.6f) };
        Add(list, Pages[0], new Rect(160, 160, 100, 100), Screen.Bounds, color: 1); // Under the opaque part.
        Add(list, Pages[0], new Rect(110, 110, 100, 100), Screen.Bounds, color: 2); // Peeks out over the rim.
        Add(list, Pages[0], new Rect(0, 120, 700, 100), Screen.Bounds, color: 3); // Half under: cut.
        Add(list, Pages[0], new Rect(620, 520, 300, 60), Screen.Bounds, color: 4); // Across the row's pieces.
        Add(list, Pages[0], new Rect(100, 20, 500, 30), Screen.Bounds, color: 5); // Under the buttons.
        list.Add(panel, new Rect(100, 100, 400, 200), Matrix3x2.Identity, Color.White);
        foreach (var x in new[] { 600f, 640, 900 })
            Add(list, Pages[2], Rect.Between(new(x, 500), new(x == 640 ? 900 : x + 40, 600)), Screen.Bounds, uint.MaxValue, opaque: true);
        var buttons = new[] { 150f, 250, 350, 450 }.Select(x => new Rect(x, 15, 30, 40)).ToList();
        foreach (var button in buttons)
            Add(list, Pages[2], button, Screen.Bounds, uint.MaxValue, opaque: true);

        batcher.Sort(list.Quads, Screen.Design);
        var drawn = Batched(list, batcher);

        Assert.Equal(2, batcher.Hidden);
        Assert.Equal([2u, 3u, 5u], drawn.Where(quad => quad.Texture == Pages[0]).Select(quad => quad.A.Color).Distinct().Order());
        var pieces = drawn.Where(quad => quad.A.Color == 3).Select(quad => quad.Bounds).ToList();
        Assert.Equal((700 * 100) - (320 * 80), pieces.Sum(piece => piece.Width * piece.Height), tolerance: 0.5f);
        Assert.All(pieces, piece => Assert.False(piece.Overlaps(new Rect(140, 140, 320, 120)), $"{piece} is drawn under the panel."));
        var gaps = drawn.Where(quad => quad.A.Color == 5).Select(quad => quad.Bounds).ToList();
        Assert.Equal((500 * 30) - (4 * 30 * 30), gaps.Sum(piece => piece.Width * piece.Height), tolerance: 0.5f);
        Assert.All(gaps, piece => Assert.DoesNotContain(buttons, piece.Overlaps));
    }

    /// <summary>
    /// Opaque and translucent quads, some opaque only in part and some cut by clips at odd places, drawn in a window whose pixels are
    /// not a whole number of design pixels: leaving out what is hidden, and cutting what is hidden in part, changes no pixel by more
    /// than the rounding of where its texture is sampled.
    /// </summary>
    [Fact]
    public void LeavingOutWhatIsHiddenChangesNoPixelOnTheCard()
    {
        var random = new Random(5);
        using var pages = new PageFiles();
        var (culled, whole, white) = (new DrawList(), new DrawList(), pages.Add(8, 8, seed: 0, opaque: true));
        for (var i = 0; i < 300; i++)
        {
            var area = new Rect(random.Next(-50, 1100) + 0.37f, random.Next(-50, 600) + 0.61f, random.Next(20, 500) + 0.5f, random.Next(20, 400));
            var clip = random.Next(3) == 0 ? new Rect(random.Next(0, 600) + 0.4f, random.Next(0, 300) + 0.7f, 500.3f, 300.6f) : Screen.Bounds;
            var color = (uint)random.Next() | (random.Next(3) == 0 ? 0x7F000000u : 0xFF000000u);
            var rim = random.Next(2) == 0 ? 0 : random.Next(1, 10) + 0.3f;
            var opaque = Rect.Between(area.Min + new Vector2(rim), area.Max - new Vector2(rim));
            foreach (var (list, hiding) in new[] { (culled, opaque), (whole, default) })
            {
                list.Clip = clip;
                list.Add(white, area, Vector2.Zero, Vector2.One, Matrix3x2.Identity, color, opaque: hiding);
            }
        }

        var studio = device.Studio;
        var window = new Framing(1001, 577, Screen.Design);
        var expected = Picture(studio, studio.Renderer, whole, window);
        var (drawn, batcher) = (Picture(studio, studio.Renderer, culled, window), studio.Renderer.Batcher);

        var worst = Enumerable.Range(0, expected.Length).MaxBy(i => Math.Abs(expected[i] - drawn[i]));
        Assert.True(Math.Abs(expected[worst] - drawn[worst]) <= 1, $"Byte {worst} is {drawn[worst]}, not {expected[worst]}.");
        Assert.True(batcher.Hidden > 50, $"Only {batcher.Hidden} quads were hidden.");
        Assert.True(batcher.Vertices.Length > 0 && batcher.Batches.ToArray().Sum(batch => batch.Count) > whole.Quads.Length - batcher.Hidden, "No quad was cut.");
    }

    /// <summary>
    /// Two popups, each over its dim, above a scene: the dims are drawn as one where nothing lies between them, and apart only where the
    /// lower window and its close button, past the window's edge, lie. The picture on the card is the same to a level, in a window
    /// whose pixels are not a whole number of design pixels.
    /// </summary>
    [Fact]
    public void AVeilOverTheSameVeilIsDrawnOnceWhereNothingLiesBetweenThem()
    {
        using var pages = new PageFiles();
        var (scene, veil) = (pages.Add(8, 8, seed: 1, opaque: true), new Texture(8, 8));
        veil.Pixels.AsSpan().Fill(byte.MaxValue);
        var (folded, whole) = (new DrawList(), new DrawList());
        foreach (var list in new[] { folded, whole })
        {
            Add(list, scene, Screen.Bounds, Screen.Bounds, uint.MaxValue, opaque: true);
            Add(list, scene, new Rect(100, 300, 300, 200), Screen.Bounds, 0x80406080);
            AddVeil(list, veil, Screen.Bounds);
            Add(list, scene, new Rect(228, 140, 680, 340), Screen.Bounds, uint.MaxValue, opaque: true);
            Add(list, scene, new Rect(890, 460, 40, 40), Screen.Bounds, 0xC0C0C0C0);
            AddVeil(list, veil, Screen.Bounds);
            Add(list, scene, new Rect(228, 140, 680, 340), Screen.Bounds, 0xFFFFFFFE, opaque: true);
        }

        folded.FoldVeils();

        Assert.Equal(2, VeilScreens(whole), tolerance: 0.001f);
        Assert.Equal(1 + (702 * 360 / (1136f * 640)), VeilScreens(folded), tolerance: 0.001f);
        var window = new Framing(1001, 577, Screen.Design);
        var (expected, drawn) = (Picture(device.Studio, device.Studio.Renderer, whole, window), Picture(device.Studio, device.Studio.Renderer, folded, window));
        var worst = Enumerable.Range(0, expected.Length).MaxBy(i => Math.Abs(expected[i] - drawn[i]));
        Assert.True(Math.Abs(expected[worst] - drawn[worst]) <= 1, $"Byte {worst} is {drawn[worst]}, not {expected[worst]}.");

        float VeilScreens(DrawList list) =>
            list.Quads.ToArray().Where(quad => quad.Texture == veil).Sum(quad => quad.Bounds.Width * quad.Bounds.Height) / (1136f * 640);
    }

    /// <summary>Only a veil over the same one folds: not one of another picture, of translucent texels, in another place, or too small to matter.</summary>
    [Theory]
    [InlineData("another picture")]
    [InlineData("translucent texels")]
    [InlineData("another place")]
    [InlineData("small")]
    public void AVeilOverAnotherIsLeftAsItIs(string unlike)
    {
        var list = new DrawList();
        var (page, other) = (new Texture(1, 1), new Texture(1, 1));
        var small = new Rect(0, 0, 400, 300);
        AddVeil(list, page, unlike == "small" ? small : Screen.Bounds);
        Add(list, page, new Rect(228, 140, 680, 340), Screen.Bounds, uint.MaxValue, opaque: true);
        var place = unlike switch { "another place" => new Rect(0, 0, 1136, 600), "small" => small, _ => Screen.Bounds };
        AddVeil(list, unlike == "another picture" ? other : page, place, opaqueTexels: unlike != "translucent texels");
        var given = list.Quads.ToArray();

        list.FoldVeils();

        Assert.Equal(given, list.Quads.ToArray());
    }

    /// <summary>A window's dim: a picture opaque all over, in a translucent dark colour.</summary>
    static void AddVeil(DrawList list, Texture page, Rect area, bool opaqueTexels = true)
    {
        list.Clip = Screen.Bounds;
        list.Add(page, area, Vector2.Zero, Vector2.One, Matrix3x2.Identity, 0xB3080410, opaque: opaqueTexels ? area : default);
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
        var studio = device.Studio;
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
        var studio = device.Studio;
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

    static byte[] Picture(Studio studio, Renderer renderer, DrawList list) => Picture(studio, renderer, list, Canvas);

    static byte[] Picture(Studio studio, Renderer renderer, DrawList list, Framing box)
    {
        using var target = new RenderTarget2D(studio.Device, box.Width, box.Height);
        studio.Device.SetRenderTarget(target);
        renderer.Draw(list, box);
        studio.Device.SetRenderTarget(null);
        var pixels = new byte[box.Width * box.Height * 4];
        target.GetData(pixels);
        return pixels;
    }

    static void Add(DrawList list, Texture page, Rect area, Rect clip, uint color = 1, bool opaque = false)
    {
        list.Clip = clip;
        list.Add(page, area, Vector2.Zero, Vector2.One, Matrix3x2.Identity, color, opaque: opaque ? area : default);
    }

    /// <summary>The quads as the graphics card gets them.</summary>
    static List<Quad> Batched(DrawList list, QuadBatcher? batcher = null)
    {
        batcher ??= new QuadBatcher();
        batcher.Sort(list.Quads, Screen.Design);
        return
        [
            .. from batch in batcher.Batches.ToArray()
               from v in batcher.Vertices.Skip(batch.First * 4).Take(batch.Count * 4).Chunk(4)
               let bounds = Rect.Between(v[3].Position, v[1].Position)
               select new Quad(batch.Texture, v[0], v[1], v[2], v[3], batch.Clip ?? Screen.Bounds, bounds, Cover: v[0].Color >= 0xFF000000 ? bounds : default),
        ];
    }

    public sealed class Device : IDisposable
    {
        public Studio Studio { get; } = new();

        public void Dispose() => Studio.Dispose();
    }

    /// <summary>Atlas pages of noise, in a folder of their own.</summary>
    sealed class PageFiles : IDisposable
    {
        readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("velmora");

        public Texture Add(int width, int height, int seed, bool opaque = false)
        {
            var pixels = new byte[width * height * 4];
            new Random(seed).NextBytes(pixels);
            for (var alpha = 3; opaque && alpha < pixels.Length; alpha += 4)
                pixels[alpha] = byte.MaxValue;
            var file = Path.Combine(folder.FullName, $"{seed}.page");
            File.WriteAllBytes(file, AtlasFormat.Compress(pixels, width, height));
            return new Texture(file, width, height);
        }

        public void Dispose() => folder.Delete(recursive: true);
    }
}
