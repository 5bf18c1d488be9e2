namespace Velmora.Templates;

/// <summary>Builds a chapter's synopsis page: the speakers on the chapter's road, and the message boxes below them.</summary>
static class SynopsisStage
{
    const int MessageOrder = 4;
    const float FeetY = -132;
    const float TextWidth = 660;

    /// <summary>The scenery's size; on a wider screen its land runs on to either side as far again.</summary>
    static readonly Vector2 SceneSize = new(Screen.Design.X, 540), BoxSize = new(880, 140);
    static readonly Vector2[] Clouds = [new(60, 170), new(390, 90), new(700, 200), new(1010, 120)];

    public static SceneObject Build(StoryChapter chapter)
    {
        var root = Kit.Box(Screen.Design, nameof(SynopsisPage)).Node;
        var page = root.Add(new SynopsisPage
        {
            synopsisDatas = [.. chapter.Exchange.Select((voice, index) => Line(chapter, voice, $"Synopsis{chapter.Number}_{index + 1}"))],
            playerUnits = [chapter.Companion.Id],
            enemyUnits = [chapter.Boss.Id],
        });

        root.Put(StoryWindows.Background(page.OnClickBG), At.Center());
        var stage = root.Put(Kit.Box(Screen.Design, "Stage"), At.Center()).Node;
        (page.mapObject, var sky) = AddScenery(stage, chapter.Number);
        stage.Put(Kit.Figure("professor"), At.Center(-160, FeetY));
        page.playerPos = [stage.Put(new SceneObject("Companion") { LocalScale = new(100) }, At.Center(-410, FeetY))];
        page.enemyPos = [stage.Put(new SceneObject("Boss") { LocalScale = new(-88, 88, 1) }, At.Center(316, FeetY))];

        var front = stage.Put(Kit.Layer(Screen.Design, MessageOrder, "Front"), At.Center());
        page.messgeWidget = front.Put(Kit.Box(BoxSize, "Message"), At.Bottom(14));
        page.playerMessageBox = AddMessageBox(page.messgeWidget.Node, isEnemy: false);
        page.enemyMessageBox = AddMessageBox(page.messgeWidget.Node, isEnemy: true);
        page.nextObj = front.Put(StoryWindows.NextMarker(), At.Bottom(26));
        page.nextObj.LocalPosition += new Vector3(140, 0, 0);
        StandOnTheFoot(stage, sky);
        return root;
    }

    static SynopsisData Line(StoryChapter chapter, Voice voice, string term) => voice switch
    {
        Voice.Professor => new("professor", "Professor", term, isReverse: false),
        Voice.Companion => new(chapter.Companion.Figure, $"{chapter.Companion.Id}", term, isReverse: false),
        _ => new(chapter.Boss.Figure, $"{chapter.Boss.Id}", term, isReverse: true),
    };

    static (MapObject Map, Sprite Sky) AddScenery(SceneObject stage, int mapType)
    {
        var scene = stage.Put(Kit.Box(SceneSize, "Scenery"), At.Top()).Node;
        var map = scene.Add(new MapObject { mapType = mapType, mapSize = SceneSize.X });
        var landscape = new Landscape(mapType);
        var sky = landscape.PaintSky(scene, SceneSize);

        var clouds = scene.Put(new SceneObject("Clouds"), At.Left());
        foreach (var place in Clouds)
        {
            var cloud = clouds.Put(new Sprite { SpriteName = "weather_cloud", Color = Color.White.WithAlpha(0.22f) }, At.Center(place.X, place.Y));
            map.clouds.Add(cloud.Node.Add(new CloudObject { m_repositionDistance = cloud.Width }));
        }

        landscape.PaintLand(scene, SceneSize, beyond: SceneSize.X);
        return (map, sky);
    }

    /// <summary>
    /// On a screen taller than the layout's, the speakers, their road and the words stand on the screen's foot as they do on the
    /// layout's own, and the sky reaches up to the screen's top, instead of the page floating in the middle between two dark bands.
    /// </summary>
    static void StandOnTheFoot(SceneObject stage, Sprite sky)
    {
        var top = sky.Node.LocalPosition.Y + sky.Bounds.Max.Y;
        stage.Add(new ScreenFit(() =>
        {
            var rise = Math.Max(Screen.Growth.Y, 0);
            stage.LocalPosition = stage.LocalPosition with { Y = -rise / 2 };
            Landscape.Cover(sky, SceneSize + new Vector2(0, rise));
            sky.Node.LocalPosition = sky.Node.LocalPosition with { Y = top + rise - sky.Bounds.Max.Y };
        }));
    }

    static SynopsisMessageBox AddMessageBox(SceneObject parent, bool isEnemy)
    {
        var box = parent.Put(Kit.Frame("window", BoxSize), At.Center(), isEnemy ? "Enemy" : "Player").Node;
        var portrait = box.Put(Kit.Cell(116, tint: Color.Hex(isEnemy ? 0xb5573a : 0x5f8f4a)), isEnemy ? At.Right(16) : At.Left(16)).Icon;
        portrait.FlipX = isEnemy;

        // The page moves the enemy's name to a fixed x, so the column's origin lies that far from its left edge.
        var column = box.Put(new SceneObject("Words"), At.Left((isEnemy ? 34 : 152) - SynopsisPage.EnemyNameX));
        var left = SynopsisPage.EnemyNameX;
        return box.Add(new SynopsisMessageBox
        {
            iconTexture = portrait,
            nameLabel = column.Put(Kit.Text(21), At.Left(left, 42)),
            descLabel = column.Put(Kit.Paragraph(new(TextWidth, 60), size: 22, align: TextAlign.Left), At.TopLeft(left, -26)),
        });
    }
}
