/*
 * Checks the art step from end to end: a test writes SVG and rig sources into a temporary
 * repository, runs ContentBuilder with an ArtStep, and reads the baked pages back through
 * BakedArt, as the game does. Sources must be written before Build, which insists on a build
 * without faults; the test that expects a fault therefore runs ContentBuilder itself. xUnit makes
 * a new instance for every test case, so cases share no folder, and Dispose deletes the one they
 * used.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using Velmora.ContentBuild.Art;
using Velmora.Desktop.Rendering;
using Velmora.Engine.Graphics;
using Velmora.Engine.Resources;
using Velmora.Engine.Skeletons;

namespace Velmora.ContentBuild.Tests;

public sealed class ArtStepTests : IDisposable
{
    /// <summary>
    /// Pixels are four bytes in the order red, green, blue, alpha, read as one little-endian
    /// number. Alpha is thus the top byte and red the lowest: 0xff0000ff is opaque red.
    /// </summary>
    const uint Red = 0xff0000ff;
    const uint Blue = 0xffff0000;

    readonly ContentFolders folders = ContentFolders.Of(Directory.CreateTempSubdirectory("velmora").FullName);

    public void Dispose() => Directory.Delete(folders.Repository, recursive: true);

    [Fact]
    public void ASheetGivesItsSpritesTheirSizesPivotsBordersAndGreyCopies()
    {
        Write("art/ui/kit.svg", """
            <svg viewBox="0 0 20 10">
              <symbol id="kit/bar" size="40" pivot="5 10" border="3 2" gray=""><rect width="20" height="5" fill="red"/></symbol>
              <symbol id="veil"><rect width="20" height="10" fill="blue" opacity=".2"/></symbol>
            </svg>
            """);

        var store = Build();

        var bar = store.Find<SpriteImage>("kit/bar")!;
        // The symbol is 20 x 10 units, and size 40 sets the width, so the height becomes 20. The
        // pivot is given in drawing units from the top left but kept as a fraction from the bottom
        // left: 5 / 20 = 0.25 and 1 - 10 / 10 = 0. The two border numbers repeat for the opposite
        // sides.
        Assert.Equal((new Vector2(40, 20), new Vector2(0.25f, 0), new Border(3, 2, 3, 2)), (bar.Size, bar.Pivot, bar.Border));
        // The bar fills the upper 5 of 10 units. With y counted upwards, 0.75 hits it and 0.25
        // hits the clear half.
        Assert.Equal((Red, 0u), (PixelAt(bar, 0.5f, 0.75f), PixelAt(bar, 0.5f, 0.25f)));
        // This point lies outside the sprite, 0.03 x 40 = 1.2 units to the left and 0.06 x 20 =
        // 1.2 above. The edge colour has to go on there, or filtering at the edge would mix in
        // whatever else is on the page.
        Assert.Equal(Red, PixelAt(bar, -0.03f, 1.06f));
        Assert.Equal(0xff3d3d3d, PixelAt(store.Find<SpriteImage>("kit/bar_gray")!, 0.5f, 0.75f));
        // Colours are premultiplied: an opacity of .2 gives alpha 0.2 x 255 = 51 = 0x33, and full
        // blue is scaled down to the same 0x33.
        Assert.Equal(0x33330000u, PixelAt(store.Find<SpriteImage>("veil")!, 0.5f, 0.5f));
    }

    [Fact]
    public void AFigureIsCutIntoPartsAndWhatShowsItFollowsItsChanges()
    {
        Write("rigs/base.rig", "bone head root 0 -50\nmove hop 1; head x 0 100; event .5 throw");
        Write("rigs/fighter.rig", "extends base\nanim attack_1 = hop");
        Write("art/cast/imp.svg", """
            <svg rig="fighter" attacks="hop:show" scale="2">
              <rect x="-10" y="-50" width="20" height="50"/>
              <g id="head"><use href="#block" y="-70"/><rect id="horn" loose="" y="-100" width="4" height="10"/></g>
            </svg>
            """);
        // The page shows x from -300 to 0 and y from -200 to 0, with the figure's origin at its
        // lower right corner. The pose is the attack at time 1, when the head has moved the full
        // 100 units.
        Write("art/comic/page.svg", """<svg viewBox="-300 -200 300 200"><use href="figure:imp" pose="attack_1 1" flip=""/></svg>""");

        // The second round rewrites only the shared parts file. The figure and the page that uses
        // the figure are untouched, so they turn blue only if the build follows both links back to
        // the changed block.
        foreach (var (fill, pixel) in new[] { ("red", Red), ("blue", Blue) })
        {
            Write("art/cast/_parts.svg", $"""<svg><rect id="block" x="-20" y="-20" width="40" height="40" fill="{fill}"/></svg>""");
            var store = Build();

            var rig = store.Find<Rig>("imp")!;
            // The block, moved by y -70, spans x -20 to 20 and y -90 to -50, and the body reaches
            // down to 0. That makes 40 x 90 units, or 80 x 180 at scale 2. The loose horn reaches
            // up to -100 but doesn't count; with it the height would be 200.
            Assert.Equal((80, 180), (rig.Width, rig.Height));
            Assert.Equal(["root", "head", "horn"], rig.Parts.Select(part => rig.Bones[part.Bone].Name));
            // The move calls its event "throw"; the cue takes the name "show" from hop:show in the
            // figure's attacks.
            Assert.Equal([new Cue("show", 1, 0.5f)], rig.FindAnimation("attack_1")!.Cues);
            Assert.All([rig.Parts[1].Sprite, "imp"], name => Assert.Equal(pixel, PixelAt(store.Find<SpriteImage>(name)!, 0.5f, 0.5f)));
            // The block's centre is at (0, -70) in the figure, so (0, -140) at scale 2. The move
            // adds 100 x 2 = 200, which the flip turns into -200. On the page that is (300 - 200)
            // / 300 = 1/3 across and (200 - 140) / 200 = 0.3 down, which is 0.7 from the bottom.
            Assert.Equal(pixel, PixelAt(store.Find<SpriteImage>("page")!, 1 / 3f, 0.7f));
        }
    }

    [Fact]
    public void AUnitsHiddenBonesAreBakedSoftAndTheRestSharp()
    {
        Write("rigs/fighter.rig", "bone head root 0 -50\nmove hop 1; head x 0 100\nanim attack_1 = hop");
        Write("art/cast/imp.svg", """
            <svg rig="fighter" attacks="hop">
              <rect x="-10" y="-50" width="20" height="50"/>
              <g id="head"><rect y="-70" width="20" height="20"/><circle id="spark" hidden="" glow="" cy="-90" r="10" fill="white"/></g>
            </svg>
            """);

        var store = Build();

        var rig = store.Find<Rig>("imp")!;
        // The spark is drawn inside the head's group and still becomes a part of its own, listed
        // after the head. The pairs are compared in order, so a change in the order of parts fails
        // here too.
        Assert.Equal(
            [("root", false), ("head", false), ("spark", true)],
            rig.Parts.Select(part => (rig.Bones[part.Bone].Name, store.Find<SpriteImage>(part.Sprite)!.Soft)));
    }

    [Fact]
    public void SpritesNeverOverlapAndAFileStaysOnOnePage()
    {
        // A fixed seed gives the same sizes in every run, so a failure can be repeated.
        var random = new Random(1);
        for (var file = 0; file < 12; file++)
        {
            var symbols = Enumerable.Range(0, 8).Select(index =>
                $"""<symbol id="{file}/{index}" viewBox="0 0 {random.Next(1, 300)} {random.Next(1, 300)}"/>""");
            Write($"art/ui/{file}.svg", $"<svg>{string.Concat(symbols)}</svg>");
        }

        Write("art/ui/sky.svg", """<svg viewBox="0 0 3000 640"/>""");
        Build();

        var sprites = BakedArt.ReadSprites(folders.Output).ToList();
        static Rect Area(SpriteImage sprite) => Rect.Between(sprite.UvTopLeft, sprite.UvBottomRight);
        // 12 files of 8 symbols make 96 sprites; the sky, which has no symbols, adds one under its
        // file's name.
        Assert.Equal(97, sprites.Count);
        Assert.InRange(sprites.DistinctBy(sprite => sprite.Texture).Count(), 2, 4);
        // A sprite overlaps itself, so exactly one match means that no other sprite on its page
        // touches its area.
        Assert.All(sprites, sprite =>
            Assert.Single(sprites, other => other.Texture == sprite.Texture && Area(other).Overlaps(Area(sprite))));
        // The part of the name before the slash is the file's number, so a group holds the sprites
        // of one file.
        Assert.All(sprites.GroupBy(sprite => sprite.Name.Split('/')[0]), file => Assert.Single(file.DistinctBy(sprite => sprite.Texture)));
    }

    /// <summary>Two pictures of 2000 x 1200 atlas pixels each, which one square page can't hold.</summary>
    [Theory]
    [InlineData("ui", 1)]
    [InlineData("figures/heroes", 1)]
    [InlineData("figures/zombies", 2)]
    [InlineData("shop", 2)]
    public void TheInterfaceAndTheHeroesGetPagesTwiceAsTallAsWide(string folder, int pages)
    {
        // At two atlas pixels to the unit, the posters need 4000 pixels side by side or 2400
        // stacked.
        Write($"art/{folder}/posters.svg", """
            <svg><symbol id="left" viewBox="0 0 1000 600"/><symbol id="right" viewBox="0 0 1000 600"/></svg>
            """);

        Build();

        var textures = BakedArt.ReadSprites(folders.Output).Select(sprite => sprite.Texture).DistinctBy(page => page.File).ToList();
        Assert.Equal(pages, textures.Count);
        Assert.All(textures, page => Assert.InRange(page.Width, 2000, AtlasFormat.PageWidth));
        // One page must hold both posters stacked, hence at least 2 x 1200 = 2400. With two pages,
        // each holds one poster and may be only slightly taller than it.
        Assert.All(textures, page => Assert.InRange(page.Height, pages == 1 ? 2400 : 1200, pages == 1 ? AtlasFormat.TallestPage : 1300));
    }

    [Theory]
    [InlineData("""<svg viewBox="0 0 9 9"><g></svg>""", "end tag")]
    [InlineData("""<svg><rect/></svg>""", "viewBox")]
    [InlineData("""<svg viewBox="0 0 9 9" id="coin"/>""", "also in ui/coin.svg")]
    [InlineData("""<svg viewBox="0 0 9 9"><path d="M0 0L5"/></svg>""", "broken")]
    [InlineData("""<svg viewBox="0 0 9 9"><rect class="fancy"/></svg>""", "no class 'fancy'")]
    [InlineData("""<svg viewBox="0 0 9 9"><use href="sprite:faulty"/></svg>""", "contains itself")]
    [InlineData("""<svg rig="serpent"/>""", "no rig 'serpent'")]
    [InlineData("""<svg><rig>anim idle 1; wing rot 0 9</rig></svg>""", "no bone 'wing'")]
    public void ABadSourceFailsTheBuildUnderItsName(string source, string reason)
    {
        // A good neighbour: its name is what the id "coin" collides with, and the single fault
        // shows that only the bad file is blamed.
        Write("art/ui/coin.svg", """<svg viewBox="0 0 9 9"/>""");
        Write("art/ui/faulty.svg", source);

        var fault = Assert.Single(new ContentBuilder(folders).Build([new ArtStep()]));

        Assert.EndsWith("faulty.svg", fault.File);
        Assert.Contains(reason, fault.Message);
    }

    /// <summary>
    /// A panel with a half-clear rim, a square with a hole, and a plain tile, packed side by side, drawn by the game's renderer from
    /// twice their size down to an eighth: wherever a picture is said to be opaque, what lies under it never shows through.
    /// </summary>
    [Fact]
    public void WhatThePageCallsOpaqueHidesTheBackgroundAtEverySize()
    {
        Write("art/ui/kit.svg", """
            <svg viewBox="0 0 100 60">
              <symbol id="panel"><rect x="3" y="3" width="94" height="54" rx="14" fill="#806040" stroke="#000" stroke-opacity=".5" stroke-width="6"/></symbol>
              <symbol id="ring" viewBox="0 0 80 80"><path fill="#40a040" fill-rule="evenodd" d="M0 0H80V80H0Z M30 30H50V50H30Z"/></symbol>
              <symbol id="tile" viewBox="0 0 40 40"><rect width="40" height="40" fill="#c0c0f0"/></symbol>
              <symbol id="mist"><circle cx="50" cy="30" r="30" fill="#fff" opacity=".6"/></symbol>
            </svg>
            """);
        var store = Build();
        var (panel, ring, tile) = (store.Find<SpriteImage>("panel")!, store.Find<SpriteImage>("ring")!, store.Find<SpriteImage>("tile")!);

        Assert.Equal(new Rect(0, 0, 1, 1), tile.OpaqueArea);
        Assert.True(store.Find<SpriteImage>("mist")!.OpaqueArea.IsEmpty);
        // The rim is half clear for its outer 3 units, which leaves at most 94 x 54 of 100 x 60,
        // about 0.85. The rounded corners cost a rectangle more, so a larger share than 0.75 would
        // reach into clear pixels.
        Assert.InRange(panel.OpaqueArea.Width * panel.OpaqueArea.Height, 0.45f, 0.75f);
        // The hole runs from 30 / 80 = 0.375 to 50 / 80 = 0.625; the tested square is a little
        // smaller, so an area that just touches the hole's edge passes.
        Assert.False(Rect.Between(new(0.38f), new(0.62f)).Overlaps(ring.OpaqueArea), $"The hole is inside {ring.OpaqueArea}.");
        // The largest rectangle that avoids the hole is a full strip beside it, 30 of 80 units
        // wide, which is 0.375 of the picture.
        Assert.InRange(ring.OpaqueArea.Width * ring.OpaqueArea.Height, 0.3f, 0.375f);

        using var studio = new Studio();
        var box = new Framing((int)Screen.Design.X, (int)Screen.Design.Y, Screen.Design);
        var (seen, throughRim) = (0, 0);
        foreach (var scale in new[] { 2f, 1.3f, 1, 0.7f, 0.5f, 0.3f, 0.25f, 0.125f })
        {
            foreach (var sprite in new[] { panel, ring, tile })
            {
                // The odd fractions put the sprite's edges between pixels, where filtering blends
                // them with what lies outside.
                var place = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(300.37f, 200.71f);
                // The same picture is drawn over two backgrounds. A pixel that comes out equal in
                // both owes nothing to the background; one that differs lets it through.
                var (onRed, onBlue) = (Drawn(Color.Red), Drawn(new Color(0, 0, 1)));
                var cover = sprite.OpaqueWithin(sprite.Bounds, new Rect(0, 0, 1, 1)).Transform(place);
                var bounds = sprite.Bounds.Transform(place);
                for (var row = 0; row < box.Height; row++)
                {
                    for (var column = 0; column < box.Width; column++)
                    {
                        // Rows are read from the top, while y in the scene runs upwards, so the
                        // row is turned over; the halves give the pixel's centre.
                        var centre = new Vector2(column + 0.5f, box.Height - row - 0.5f);
                        var (here, other) = (onRed[(row * box.Width) + column], onBlue[(row * box.Width) + column]);
                        if (cover.Contains(centre))
                        {
                            Assert.True(here == other, $"{sprite.Name} at {scale}: the background shows at {centre}.");
                            seen++;
                        }
                        else if (bounds.Contains(centre) && here != other)
                        {
                            throughRim++;
                        }
                    }
                }

                uint[] Drawn(Color background)
                {
                    var list = new DrawList();
                    list.Fill(box.Bounds, background);
                    list.Add(sprite, sprite.Bounds, place, Color.White);
                    using var target = new RenderTarget2D(studio.Device, box.Width, box.Height);
                    // The target has to be released again before GetData reads it, as it can't be
                    // read while it is being drawn to.
                    studio.Device.SetRenderTarget(target);
                    studio.Renderer.Draw(list, box);
                    studio.Device.SetRenderTarget(null);
                    var pixels = new uint[box.Width * box.Height];
                    target.GetData(pixels);
                    return pixels;
                }
            }
        }

        // Guards against an empty success: enough pixels must have been checked under covers, and
        // enough must differ outside them to prove that the two backgrounds can be told apart.
        Assert.True(seen > 10_000 && throughRim > 1_000, $"{seen} pixels looked at under covers, {throughRim} shown through outside them.");
    }

    /// <summary>
    /// Takes a point as fractions of the sprite, counted from its bottom left, and returns the
    /// page's pixel under it. Values outside 0 to 1 are allowed and reach the pixels around the
    /// sprite.
    /// </summary>
    static uint PixelAt(SpriteImage sprite, float x, float y)
    {
        var page = sprite.Texture;
        var pixels = new uint[page.Width * page.Height];
        AtlasFormat.ReadPage(page.File!, MemoryMarshal.AsBytes(pixels.AsSpan()));
        var place = sprite.UvAt(x, y) * new Vector2(page.Width, page.Height);
        return pixels[(int)place.Y * page.Width + (int)place.X];
    }

    ResourceStore Build()
    {
        // A fault stops the test here, before missing art could cause a more puzzling failure. The
        // store is new for every build, so nothing found in it stems from an earlier one.
        Assert.Empty(new ContentBuilder(folders).Build([new ArtStep()]));
        var store = new ResourceStore();
        BakedArt.Mount(store, folders.Output);
        return store;
    }

    void Write(string name, string text)
    {
        var path = Path.Combine(folders.Sources, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        Directory.CreateDirectory(folders.Output);
        File.WriteAllText(path, text);
    }
}
