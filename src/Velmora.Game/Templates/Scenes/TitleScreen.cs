namespace Velmora.Templates;

/// <summary>The cemetery on the night when the Bell wakes it.</summary>
static class TitleScreen
{
    /// <summary>From the back to the front, with their feet's place.</summary>
    static readonly (string Figure, float X, float Y, float Scale)[] Cast =
    [
        ("big_stitch", -478, -196, 84),
        ("hedge_hexer", -318, -196, 70),
        ("doorman", 496, -196, 72),
        ("fusewick", 330, -198, 70),
        ("nurse_gauze", -408, -304, 72),
        ("bonelobber", 412, -306, 74),
        ("gravedigger", -218, -292, 82),
        ("shuffler", 220, -292, 86),
    ];

    /// <summary>
    /// The picture: the design's width, with sky above and turf below the design's height, so that a taller screen shows more of
    /// both and keeps the chapel and the belfry at its sides.
    /// </summary>
    static readonly Vector2 Picture = new(1136, 920);

    /// <summary>How much the picture grows to cover the screen.</summary>
    static float Cover => Math.Max(Screen.Width / Picture.X, Screen.Height / Picture.Y);

    public static void Register(ResourceStore store) => store.AddWindow(UIWindowType.Title, Build);

    public static SceneObject Build() => Kit.Window<Title>(WindowTransition.WindowType.Screen, (title, root) =>
    {
        // The picture, with the bell in its tower, grows until it covers the screen: a wider screen cuts its sky and turf, a taller one
        // shows more of them. The figures keep to the edges.
        var stage = root.Put(new SceneObject("Stage"), At.Center());
        stage.Add(new ScreenFit(() => stage.LocalScale = new(Cover)));
        var picture = stage.Put(Kit.Frame("title_night", Picture), At.Center(), "Start");
        Kit.Clickable(picture, title.OnClickTitle).ShowsFeedback = false;
        title.touchCollider = picture.Node.GetOrAdd<BoxCollider>();
        title.touchCollider.Enabled = false;

        stage.Put(Kit.Figure("title_bell"), At.Center(412, 128));
        root.Put(Kit.Figure("title_cauldron"), Place.Point(0, -216));
        foreach (var (index, (name, x, y, scale)) in Cast.Index())
        {
            var figure = root.Put(Kit.Figure(name, scale), Place.Point(x, y));
            (figure.FlipX, figure.TimeScale, figure.SortingOrder) = (x > 0, 0.8f + (index % 3 * 0.15f), 2 + index);
            title.mainCharacter = figure.Node; // The last, in front, leads.
        }

        root.Put(Kit.Figure("title_logo"), Place.Point(-64, 176));
        var front = root.Put(Kit.ScreenLayer(12, "Front"), At.Center());
        front.Put(Kit.Caption("Title_Tagline", 24, Color.Hex(0xfff1cf), 600), Place.Point(-64, 68));
        var prompt = front.Put(Kit.Caption("Title_Start", 28, Ink.Green, 300), At.Bottom(34));
        title.touchObj = prompt.Node;
        prompt.Node.Add(new Flipbook { StartClip = "blink" }).Clips["blink"] =
            new(1.6f) { Loop = true, Alpha = new((0, 1), (0.5f, 0.35f), (1, 1)) };
        title.verLabel = front.Put(Kit.Text(16, Ink.Muted), At.TopLeft(12, 10));
        title.verLabel.Outline = 3;
    });
}
