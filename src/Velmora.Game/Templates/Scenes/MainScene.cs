namespace Velmora.Templates;

/// <summary>The scene in which the whole game is played.</summary>
static class MainScene
{
    /// <summary>The part of the screen that shows the battle, in design pixels from the screen's centre.</summary>
    public static readonly Rect BattleStrip = new(-568, 64, 1136, 256);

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
            fadeIngameScreen = Curtain(root, "BattleFade", BattleStrip, UILayers.Battle, BattleFadeOrder),
            fadeScreen = Curtain(root, "ScreenFade", Rect.Around(Vector2.Zero, Screen.Size), UILayers.ScreenFade, 0),
        });
    }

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

    static Sprite Curtain(UIRoot root, string name, Rect area, int layer, int order)
    {
        var curtain = root.Node.Put(Kit.Fill(area.Size, Color.Clear), At.Center(area.Center.X, area.Center.Y), name);
        curtain.Node.Add(new Panel { SortingLayer = layer, SortingOrder = order });
        return curtain;
    }
}
