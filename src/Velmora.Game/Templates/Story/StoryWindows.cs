/*
 * Registers the story's windows and pages with the resource store and builds the widgets around
 * those pages. Register is the entry point: it hands over builders for the windows and, for each
 * chapter, one for the synopsis page and one for each comic page. The comic and synopsis windows
 * are shells, with an empty content node and a layer of controls, while ComicPage.Build and
 * SynopsisStage.Build make what is shown inside. SynopsisStage also calls Background and
 * NextMarker, so a change to either alters both stories' screens.
 */
namespace Velmora.Templates;

/// <summary>The comic, the synopsis and the list of chapters, and the pages that the first two load.</summary>
static class StoryWindows
{
    /// <summary>Above everything on a page.</summary>
    const int ControlsOrder = 16;

    /// <summary>
    /// Ten chapters make two rows, which take 438 of the popup's 506 in height. An eleventh would
    /// open a third row at 448 that ends at 662, past the popup's edge.
    /// </summary>
    const int ChaptersInARow = 5;

    static readonly Vector2 CardSize = new(170, 214);

    public static void Register(ResourceStore store)
    {
        store.AddWindow(UIWindowType.Intro, IntroWindow);
        store.AddWindow(UIWindowType.Synopsis, SynopsisWindow);
        store.AddWindow(UIWindowType.StoryPopup, ChapterList);
        store.AddSource(path => path.StartsWith(SynopsisMessageBox.PortraitFolder, StringComparison.Ordinal)
            ? store.Find<SpriteImage>(path[SynopsisMessageBox.PortraitFolder.Length..])
            : null);

        // Pages are registered under numbers from 1, hence index + 1: the first chapter's four
        // pages get 1 to 4, in line with the count in Story.Contents.
        foreach (var chapter in Story.Chapters)
        {
            store.AddTemplate(Synopsis.PagePath(chapter.Number), () => SynopsisStage.Build(chapter));
            foreach (var (index, page) in chapter.Comic.Index())
                store.AddTemplate(Intro.PagePath(chapter.Number, index + 1), page.Build);
        }
    }

    /// <summary>Covers the screen and takes the clicks that move the story on.</summary>
    public static Sprite Background(Action clicked)
    {
        var background = Kit.ScreenFill(Color.Hex(0x170c20));
        Kit.Clickable(background, clicked).ShowsFeedback = false;
        background.Node.Name = "Background";
        return background;
    }

    public static SceneObject NextMarker()
    {
        var marker = Kit.Box(new(240, 34), "Next").Node;
        marker.Put(Kit.Caption("Story_Next", 18, Ink.Green, 200), At.Right(34));
        marker.Put(Kit.Icon("icon_next", 28), At.Right());
        // The first and last keys hold the same alpha, so the loop restarts without a jump.
        marker.Add(new Flipbook { StartClip = "blink" }).Clips["blink"] = new(1.4f) { Loop = true, Alpha = new((0, 1), (0.5f, 0.45f), (1, 1)) };
        return marker;
    }

    static SceneObject IntroWindow() => Kit.Window<Intro>(WindowTransition.WindowType.Screen, (intro, root) =>
    {
        root.Put(Background(intro.OnClickBG), At.Center());
        intro.content = root.AddChild("Pages");
        // The order of 16 must stay above the 14 that ShotSet gives its lettering, or balloons
        // would cover the skip button.
        var controls = root.Put(Kit.ScreenLayer(ControlsOrder, "Controls"), At.Center());
        intro.fadeScreen = controls.Put(Kit.ScreenFill(Color.Hex(0x170c20, 0)), At.Center());
        intro.nextObj = controls.Put(NextMarker(), At.BottomRight(16, 10));
        controls.Put(SkipButton(intro.OnClickSkip), At.BottomLeft(14, 6), "Skip");
    });

    /// <summary>
    /// No background is put here, because SynopsisStage.Build gives each page its own, wired to
    /// that page's click handler.
    /// </summary>
    static SceneObject SynopsisWindow() => Kit.Window<Synopsis>(WindowTransition.WindowType.Screen, (synopsis, root) =>
    {
        synopsis.content = root.AddChild("Page");
        var controls = root.Put(Kit.ScreenLayer(ControlsOrder, "Controls"), At.Center());
        synopsis.chapterLabel = controls.Put(Kit.Text(22, Ink.Gold, 400), At.Top(18));
        synopsis.cahpterNameLabel = controls.Put(Kit.Text(44, width: 560), At.Top(44));
        controls.Put(SkipButton(synopsis.OnClickSkip), At.BottomLeft(14, 6), "Skip");
    });

    static ButtonPiece SkipButton(Action clicked) => Kit.Button("Story_Skip", Face.Brown, clicked, new(104, 42));

    static SceneObject ChapterList() => Kit.Popup<StoryPopup>("Settings_Story", new(940, 506), (_, body) =>
    {
        foreach (var (row, chapters) in Story.Chapters.Chunk(ChaptersInARow).Index())
            body.PutRow([.. chapters.Select(ChapterCard)], CardSize.X + 10, At.Top(row * (CardSize.Y + 10)));
    }, popup => popup.OnClickCloseBtn());

    static SceneObject ChapterCard(StoryChapter chapter)
    {
        var card = Kit.Plate(CardSize).Node;
        // Added before the widgets because the replay button below needs its OnClickBtn as
        // handler; its fields are then filled as the widgets come into being.
        var button = card.Add(new ChapterBtn { chapter = chapter.Number });
        var well = card.Put(Kit.Inset(new(CardSize.X - 20, 120)), At.Top(10)).Node;
        well.Put(Kit.Glow(120, Ink.Gold.WithAlpha(0.45f)), At.Center());
        button.portrait = well.Put(Kit.Icon($"card_{chapter.Boss.Figure}", 116), At.Center());
        card.Put(Kit.Caption($"chapter_name_{chapter.Number}", 17, width: CardSize.X - 16), At.Top(133));
        var replay = card.Put(Kit.Button(null, Face.Blue, button.OnClickBtn, new(CardSize.X - 20, 46)), At.Bottom(10), $"Chapter{chapter.Number}");
        (button.btnFrame, button.btnName) = (replay.Face, replay.Label);
        button.lockObj = replay.Node.Put(Kit.Icon("icon_lock", 26), At.TopRight(-6, -10)).Node;
        return card;
    }
}
