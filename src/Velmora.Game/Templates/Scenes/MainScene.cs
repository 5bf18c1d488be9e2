namespace Velmora.Templates;

/// <summary>The scene in which the whole game is played.</summary>
static class MainScene
{
    /// <summary>How much of the screen's top the battle takes, the header included.</summary>
    public const float BattleHeight = 256;

    /// <summary>The battle's part of the layout's own screen.</summary>
    public static readonly Rect BattleStripOnLayout = new(-Screen.Design.X / 2, (Screen.Design.Y / 2) - BattleHeight, Screen.Design.X, BattleHeight);

    /// <summary>The part of the screen that shows the battle, in design pixels from the screen's centre: its top, all across.</summary>
    public static Rect BattleStrip => new(-Screen.Width / 2, (Screen.Height / 2) - BattleHeight, Screen.Width, BattleHeight);

    /// <summary>The battle's fade covers the HP bars and damage numbers too.</summary>
    const int BattleFadeOrder = 100;

    public static void Register(ResourceStore store) => store.AddTemplate("Scene/Main", Build);

    /// <summary>The UI root with the window manager and its fades, and no window yet.</summary>
    public static UIManager Interface()
    {
        var root = UIRoot.Create();
        root.Camera.Layers = [UIRoot.DefaultLayer, RoomUnit.Layer, Room.AreaLayer, Lesson.Layer];
        return root.Node.AddChild(nameof(UIManager)).Add(new UIManager
        {
            uiRoot = root,
            uiCamera = root.Camera,
            fadeIngameScreen = Curtain(root, new Reprise(), "BattleFade", BattleStrip, UILayers.Battle, BattleFadeOrder),
            fadeScreen = Curtain(root, new Sprite(), "ScreenFade", Rect.Around(Vector2.Zero, Screen.Size), UILayers.ScreenFade, 0),
        });
    }

    /// <summary>Keeps an object on the battle strip, as the screen changes.</summary>
    public static void FollowStrip(SceneObject node, Action<Rect> fit) => node.Add(new ScreenFit(() => fit(BattleStrip)));

    static SceneObject Build()
    {
        var scene = new SceneObject("Main");
        var ui = Interface();
        scene.AddChild(ui.uiRoot!.Node);
        BattleScene.AddTo(scene, ui);
        scene.AddChild(nameof(GameSystem)).Add<GameSystem>().Node.Add<SaveNotices>();
        ui.Node.AddChild(TitleScreen.Build()).SetActive(true);
        return scene;
    }

    /// <summary>A fade over the battle strip or over the whole screen, which it keeps to as the screen changes.</summary>
    static T Curtain<T>(UIRoot root, T curtain, string name, Rect area, int layer, int order) where T : Sprite
    {
        var isStrip = area == BattleStrip;
        (curtain.SpriteName, curtain.Size, curtain.Color) = ("fill", area.Size, Color.Clear);
        root.Node.Put(curtain.OnOwnObject(name), At.Center(area.Center.X, area.Center.Y));
        curtain.Node.Add(new Panel { SortingLayer = layer, SortingOrder = order });
        curtain.Node.Add(new ScreenFit(() =>
        {
            var fitted = isStrip ? BattleStrip : Rect.Around(Vector2.Zero, Screen.Size);
            (curtain.Size, curtain.Node.LocalPosition) = (fitted.Size, fitted.Center.WithZ());
        }));
        return curtain;
    }
}
