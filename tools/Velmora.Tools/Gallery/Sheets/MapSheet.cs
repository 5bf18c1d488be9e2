/*
 * Shows each map twice on a page, as two horizontal strips with a camera each. Both stages occupy
 * the same stretch of world, so each gets a layer of its own and its camera draws only that layer.
 * One wait after both are built lets effects and figures get going.
 */
namespace Velmora.Tools.Gallery;

/// <summary>A page for each map: its start as the battle shows it, and its far end fully zoomed out, each with a background effect.</summary>
sealed class MapSheet : IContactSheet
{
    const string Folder = "Stage/";
    const float Horizon = 5;
    const float LaneY = 3.6f;

    static readonly Vector2 StripSize = new(Screen.Width, 256);
    static readonly Vector2 SunOffset = new(230, 25);
    static readonly View[] Views = [new(Zoom: 40, Left: 0, Bottom: 2.75f, ScreenY: 342), new(Zoom: 24, Left: 40, Bottom: 2.45f, ScreenY: 42)];

    public IEnumerable<Page> Pages =>
        from path in Assets.Store.TemplatesIn(Folder)
        select new Page($"maps/{path[Folder.Length..]}", (_, player) =>
        {
            foreach (var (index, view) in Views.Index())
                Show(Assets.Load<Template>(path)!, view, index);
            player.Wait(1.5f);
        });

    static void Show(Template template, View view, int index)
    {
        var stage = Scene.Add(new SceneObject("Stage") { Layer = $"Map {index}" });
        var map = template.Instantiate(stage).Require<MapObject>();
        // Stands in for scrolling: with Left at 40, a ratio of 0.25 shifts the layer to 30, while
        // a ratio of 1 leaves it at 0. Entries without a map are skipped.
        foreach (var layer in map.mapInfos)
            layer.map?.LocalPosition = layer.map.LocalPosition with { X = view.Left * (1 - layer.ratioVal) };

        var size = StripSize / view.Zoom;
        var camera = stage.AddChild("Camera", new Camera
        {
            Layers = [stage.Layer],
            PixelsPerUnit = view.Zoom,
            Background = map.skyColor,
            Viewport = new(0, view.ScreenY / Screen.Height, 1, StripSize.Y / Screen.Height),
        }, view.Left + (size.X / 2), view.Bottom + (size.Y / 2)).Node;

        AddBackdrop(camera, map, view);
        // A map with fewer effects than views leaves the remaining strips without one.
        map.bgEffect.ElementAtOrDefault(index)?.Instantiate(camera);
        stage.AddChild("Figure", new SkeletonView("shuffler") { StartAnimation = "idle" }, camera.Position.X, LaneY);
    }

    static void AddBackdrop(SceneObject camera, MapObject map, View view)
    {
        var size = StripSize / view.Zoom;
        // The land runs from the strip's lower edge up to the horizon. At zoom 40 the strip is 6.4
        // high and the land 5 - 2.75 = 2.25, so its centre lies 2.075 below the camera's.
        var land = size with { Y = Horizon - view.Bottom };
        Add(new Picture { Image = map.skySprite, Size = size }, Vector2.Zero);
        // Dividing by the zoom keeps the sun at the same pixel size and offset in both strips.
        Add(new Picture { Image = map.sunSprite, PixelsPerUnit = view.Zoom }, SunOffset / view.Zoom);
        Add(new Picture { Image = SpriteImage.Solid, Size = land, Color = map.landColor }, (land - size) / 2);

        void Add(Picture picture, Vector2 at) => camera.AddChild("Backdrop", picture, at.X, at.Y).SortingLayer = StageLayers.Backdrop;
    }

    /// <param name="Left">The world x of the strip's left edge.</param>
    /// <param name="Bottom">The world y of its lower edge.</param>
    sealed record View(float Zoom, float Left, float Bottom, float ScreenY);
}
