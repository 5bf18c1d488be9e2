/*
 * Builds the battle as a tree of objects: a camera rig, a field of start points, a weapon manager
 * and a clipped overlay for gauges, bubbles and damage numbers. AddTo is the entry and makes the
 * rig first, because the damage numbers need the rig's camera beside the UI's. The rig and the
 * overlay both hook into MainScene.FollowStrip, so viewport, sky and clip area take their sizes
 * from the same strip. Gauge, Bubble and Number are handed over as builders inside templates, and
 * each returns a hidden object. ui.uiRoot must be set before AddTo runs.
 */
namespace Velmora.Templates;

/// <summary>The battle's share of the main scene: the field with its start points, the camera, and what floats over the fight.</summary>
static class BattleScene
{
    /// <summary>
    /// Any closer, and the tallest figure at rest on the back lane would reach the top row of controls; the battle opens at it.
    /// </summary>
    const float ClosestZoom = 28;

    /// <summary>
    /// Feeds both the camera's PixelsPerUnit and the rig's defaultZoom, so the two start in
    /// agreement. At 28, player points at x 7 and 5.8 lie 1.2 * 28 = 33.6 pixels apart.
    /// </summary>
    const float Zoom = ClosestZoom;

    /// <summary>One zoom step for a notch of the wheel.</summary>
    const float WheelPower = 6;

    /// <summary>
    /// Height of the land in world units; the land is raised by half of it, 2.5, so that it reaches
    /// from 0 up to 5.
    /// </summary>
    const float Horizon = 5;

    static readonly Vector2 SunPlace = new(230, 25);

    public static void AddTo(SceneObject scene, UIManager ui)
    {
        var view = scene.AddChild(View(ui.uiCamera, ui.fadeIngameScreen)).Require<StageCamera>();
        // A function rather than an image, so the sky is looked up at the moment of the call.
        ui.ingameFadeLook = () => view.skySprite?.Image;
        scene.AddChild(Field());
        scene.AddChild(nameof(WeaponManager)).Add<WeaponManager>();

        var clip = ui.uiRoot!.Node.AddChild("BattleOverlay", new Panel { SortingLayer = UILayers.Battle });
        MainScene.FollowStrip(clip.Node, strip => (clip.ClipSize, clip.ClipOffset) = (strip.Size, strip.Center));
        var overlay = clip.Node;
        overlay.AddChild("Gauges", new FollowHPManager { gaugePrefab = new Template("Gauge", Gauge) });
        overlay.AddChild("Bubbles", new FollowUIManager { labelPrefab = new Template("Bubble", Bubble) });
        ui.damageUI = overlay.AddChild("Numbers", new DamageUIManager
        {
            m_damageUIItem = new Template("Number", Number),
            gameCamera = view.ingameCamera,
            uiCamera = ui.uiCamera,
        });
    }

    static SceneObject Field()
    {
        // The object exists before its StageManager, because Points hangs the markers on it while
        // the initializer runs. In the player and enemy lists the first point is the one nearest
        // the other side: x 7 against 21.2.
        var field = new SceneObject(nameof(StageManager));
        return field.Add(new StageManager
        {
            playerUnitPos = Points("Player", (7, 3.3f), (5.8f, 3.5f), (4.6f, 3.7f), (3.6f, 3.9f), (2.6f, 4.1f), (1.6f, 4.3f)),
            summonUnitPos = Points("Summon", (2.4f, 4.6f), (2, 4.2f), (2, 3.7f), (2, 3.25f)),
            enemyObjectPos = Points("Wall", (19, 3.4f), (17, 3.4f)),
            enemyUnitPos = Points("Enemy", (21.2f, 3.5f), (22.4f, 4.3f), (23.6f, 3.25f), (24.6f, 3.9f), (25.8f, 4.55f), (26.8f, 3.65f)),
            enemyBossPos = Points("Boss", (28, 3.75f), (31, 4.2f)),
        }).Node;

        // Keeps the order of the arguments. The points of one list share a name, so only their
        // index tells them apart.
        List<SceneObject> Points(string name, params (float X, float Y)[] places) =>
            [.. places.Select(place => field.AddChild(new SceneObject($"{name}Point") { LocalPosition = new(place.X, place.Y, 0) }))];
    }

    /// <param name="fade">Rises to the strip's scenery as it is drawn, sky to clouds, without the fight in front of it.</param>
    static SceneObject View(Camera uiCamera, Reprise fade)
    {
        var strip = MainScene.BattleStrip;
        var rig = new SceneObject(nameof(StageCamera));
        // The shaker sits between rig and camera: moving it carries the camera with sky and sun,
        // while the land hangs on the rig and stays put.
        var shaker = rig.AddChild("Shaker", new ShakeObject());
        var camera = shaker.Node.AddChild("Camera", new Camera
        {
            Layers = [SceneObject.DefaultLayer, StageLayers.Unit, StageLayers.Weapon],
            PixelsPerUnit = Zoom,
        });
        var screenSpace = camera.Node.AddChild("Screen");
        var land = Backdrop(2, new Vector2(Screen.Design.X, Horizon));
        (land.Image, land.Color) = (SpriteImage.Solid, Color.Clear);
        var sky = screenSpace.AddChild("Sky", Backdrop(0, strip.Size));
        // The extreme orders put the marks outside whatever the two layers hold, such as sky, sun
        // and land at 0, 1 and 2.
        fade.From = rig.AddChild("SceneryFrom", new DrawMark { SortingLayer = StageLayers.Backdrop, SortingOrder = int.MinValue });
        fade.To = rig.AddChild("SceneryTo", new DrawMark { SortingLayer = StageLayers.Scenery, SortingOrder = int.MaxValue });
        MainScene.FollowStrip(camera.Node, strip =>
        {
            // The strip's centre counts from the middle of the screen, a viewport from 0 to 1,
            // hence the added half. On a screen 1000 high, a strip 400 high centred at 200 gets
            // 0.2 + 0.5 = 0.7 as its centre and 0.4 as its height.
            camera.Viewport = Rect.Around((strip.Center / Screen.Size) + new Vector2(0.5f), strip.Size / Screen.Size);
            sky.Size = strip.Size;
        });

        // The default zoom equals the maximum, so from the opening view there is only zooming out.
        // The headroom is the top row's foot minus the battle's lower edge (Y less half the
        // height), minus the lane margin: a foot of 300, Y 100, height 500 and margin 20 give 300
        // + 150 - 20 = 430.
        return rig.Add(new StageCamera
        {
            ingameCamera = camera,
            uiCamera = uiCamera,
            shakeObj = shaker,
            screenSpace = screenSpace,
            skySprite = sky,
            sunSprite = screenSpace.AddChild("Sun", Backdrop(1, null), SunPlace.X, SunPlace.Y),
            landSprite = rig.AddChild("Land", land, y: Horizon / 2),
            defaultZoom = Zoom,
            maxZoom = ClosestZoom,
            m_pinchPower = WheelPower,
            m_zoomSpeed = 6,
            laneY = 3.2f,
            laneMargin = LoungeLayout.LaneMargin,
            headroom = LoungeLayout.TopRowFoot - LoungeLayout.Battle.Y + (LoungeLayout.Battle.Height / 2) - LoungeLayout.LaneMargin,

            // With a square reference, the zoom is exactly the pixels to a world unit.
            ManualWidth = Screen.Design.Y,
            ManualHeight = Screen.Design.Y,
        }).Node;
    }

    /// <summary>
    /// One pixel to a unit makes Size count directly in units; a null size sets none.
    /// </summary>
    static Picture Backdrop(int order, Vector2? size) =>
        new() { SortingLayer = StageLayers.Backdrop, SortingOrder = order, Size = size, PixelsPerUnit = 1 };

    static SceneObject Gauge()
    {
        var gauge = new HUDHPGauge { isAnimateShowAndHide = true }.OnOwnObject("Gauge").Hidden();
        // Starts transparent. The 40 by 6 fill inside the 44 by 10 trough leaves a rim of 2 on
        // each side.
        var trough = gauge.Node.Put(Kit.Frame("hp_gauge_back", new(44, 10), Color.White.WithAlpha(0)), At.Center(y: 6));
        gauge.foreGround = trough.Node.Put(Kit.Frame("hp_gauge", new(40, 6)), At.Center());
        // The gauge holds the animating component, not the plain Slider, which has to be on the
        // object first and needs the fill as its bar.
        gauge.slider = trough.Node.Add(new Slider { Bar = gauge.foreGround }).Node.Add<ChangeSliderAnimate>();
        gauge.widgets = [trough];
        return gauge.Node;
    }

    static SceneObject Bubble()
    {
        // The bubble overshoots to 1.1 at 0.15 and settles at 1 by 0.25; it is opaque from 0.15 to
        // 0.75 and gone at 1.
        var bubble = new HUDLabel
        {
            isAnimateShowAndHide = true,
            xMargin = 20,
            yMargin = 24,
            minimumBoxSize = new(48, 40),
            scaleCurve = new((0, 0.5f), (0.15f, 1.1f), (0.25f, 1)),
            alphaCurve = new((0, 0), (0.15f, 1), (0.75f, 1), (1, 0)),
        }.OnOwnObject("Bubble").Hidden();
        bubble.messageBox = bubble.Node.Put(Kit.Frame("battle_bubble", bubble.minimumBoxSize), At.Center());
        bubble.label = bubble.Node.Put(Kit.Text(15), At.Center());
        bubble.label.Depth = 1;
        return bubble.Node;
    }

    static SceneObject Number()
    {
        var number = new DamageUI().OnOwnObject("Number").Hidden();
        number.m_damageLabel = number.Node.Put(Kit.Text(18), At.Center());
        number.m_damageLabel.Outline = 3;
        // The pop works on the label's own object, which leaves the root's scale and place alone.
        number.popEffectTarget = number.m_damageLabel.Node;
        return number.Node;
    }
}
