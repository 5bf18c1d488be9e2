namespace Velmora.Tools.Lint;

/// <summary>Each map has its sky, clouds and weather, and layers that do not end before the longest stage does.</summary>
sealed class MapPass : ILintPass
{
    const int FewestLayers = 3;

    /// <summary>The world units that the battle shows when fully zoomed out, on the widest screen that the game is made for (21:9).</summary>
    static readonly float WidestView = Screen.Fitting(2560, 1080).X / 24f;

    public IEnumerable<Fault> Check(Sources sources) =>
        from path in Assets.Store.TemplatesIn("Stage/")
        from problem in ProblemsOf(Assets.Load<Template>(path)!.Build().Get<MapObject>())
        select new Fault(path, problem);

    static IEnumerable<string> ProblemsOf(MapObject? map)
    {
        if (map is null)
        {
            yield return $"Its root has no {nameof(MapObject)}.";
            yield break;
        }

        if (map.skySprite is null || map.sunSprite is null)
            yield return "It lacks its sky or its sun.";
        if (map.clouds.Count == 0 || map.bgEffect.Count == 0)
            yield return "It lacks clouds or a background effect.";

        var scenery = map.mapInfos.FindAll(layer => layer.map is { } node && node.GetInChildren<CloudObject>() is null);
        if (scenery.Count < FewestLayers)
            yield return $"It has fewer than {FewestLayers} layers.";

        var travel = Math.Max(StageTable.stageDatas.Values.Max(stage => stage.endXPos) - WidestView, 0);
        foreach (var layer in scenery.Where(layer => !Covers(layer.map!, WidestView + (travel * layer.ratioVal))))
            yield return $"The layer {layer.map!.Name} does not cover the longest stage.";
    }

    static bool Covers(SceneObject layer, float length)
    {
        var spans = layer.GetAllInChildren<Picture>().ConvertAll(picture => picture.Bounds.Transform(picture.Node.WorldMatrix));
        return spans.Exists(span => span.Left <= 0) && spans.Exists(span => span.Right >= length);
    }
}
