namespace Velmora.Templates;

/// <summary>The battle's scenery. A map's pictures are named after its place: "downs_sky", "downs_far" and so on.</summary>
static class MapTemplates
{
    /// <summary>The layers' pictures are 1000 wide and have their origin on the horizon, at the left.</summary>
    public const float PixelsPerUnit = 50;

    const float Horizon = 5;

    /// <summary>World units that every layer covers, whatever its ratio; and where the first tile starts.</summary>
    const float Length = 90, Start = -4;

    const float TileLength = 1000 / PixelsPerUnit;
    const int CloudCount = 9;

    /// <summary>By map type, from 1.</summary>
    static readonly Place[] Places =
    [
        new("downs", Land: 0x4f7d52, Cloud: 0xa870a3, Weather.Fireflies),
        new("tollwood", Land: 0x44683c, Cloud: 0x6fa39c, Weather.Leaves),
        new("port", Land: 0x94724f, Cloud: 0xffc4a8, Weather.Spray),
        new("fen", Land: 0x55683a, Cloud: 0xa3b078, Weather.Bubbles),
        new("desert", Land: 0xd1ad70, Cloud: 0xffeccc, Weather.Papers),
        new("shivermore", Land: 0xb8cfea, Cloud: 0x7f9cd1, Weather.Snow),
        new("foundry", Land: 0x564650, Cloud: 0x4a2634, Weather.Sparks),
        new("academy", Land: 0x8f89c7, Cloud: 0x9c8fe0, Weather.Glints),
        new("city", Land: 0x8a7f92, Cloud: 0xffd9d9, Weather.Confetti),
        new("belfry", Land: 0x6f533f, Cloud: 0x4a4285, Weather.Dust),
        new("cellars", Land: 0x4f495f, Cloud: 0x2f4a4f, Weather.Drips),
        new("fair", Land: 0xa37950, Cloud: 0x8f4585, Weather.Fireworks),
    ];

    public static void Register(ResourceStore store)
    {
        for (var i = 0; i < Places.Length; i++)
        {
            var place = Places[i];
            store.AddTemplate($"Stage/stage_{i + 1}", () => Build(place));
        }
    }

    /// <summary>The name that the pictures of a map type start with.</summary>
    public static string PlaceOf(int mapType) => Places[mapType - 1].Name;

    static SceneObject Build(Place place)
    {
        var map = new MapObject
        {
            skyColor = Ink.Outline,
            landColor = Color.Hex(place.Land),
            skySprite = Assets.Sprite($"{place.Name}_sky"),
            sunSprite = Assets.Sprite($"{place.Name}_sun"),
            mapSize = Length,
            bgEffect = [place.Weather, Weather.Mist],
        }.OnOwnObject(place.Name);

        AddClouds(map, Color.Hex(place.Cloud, 0.75f));
        AddLayer(map, $"{place.Name}_far", ratio: 0.25f);
        AddLayer(map, $"{place.Name}_mid", ratio: 0.55f);
        AddLayer(map, $"{place.Name}_near", ratio: 1);
        return map.Node;
    }

    static void AddLayer(MapObject map, string sprite, float ratio)
    {
        var picture = AddPicture(map, NewLayer(map, sprite, ratio), sprite, new(Start, Horizon));
        picture.Repeat = (int)MathF.Ceiling((Length - Start) / TileLength);
    }

    static void AddClouds(MapObject map, Color color)
    {
        var layer = NewLayer(map, "Clouds", ratio: 0.15f);
        for (var i = 0; i < CloudCount; i++)
        {
            // Three heights in turn, with the highest seen only when the camera is zoomed out.
            var picture = AddPicture(map, layer, "weather_cloud", new(i * Length / (CloudCount - 1), 7.3f + (i % 3 * 1.25f)));
            picture.Color = color;
            map.clouds.Add(picture.Node.Add(new CloudObject { cloudSprite = picture }));
        }
    }

    static SceneObject NewLayer(MapObject map, string name, float ratio)
    {
        var layer = map.Node.AddChild(name);
        map.AddMapInfo(new MapInfo(layer, ratio));
        return layer;
    }

    static Picture AddPicture(MapObject map, SceneObject layer, string sprite, Vector2 position) => layer.Put(
        new Picture
        {
            Image = Assets.Sprite(sprite),
            PixelsPerUnit = PixelsPerUnit,
            SortingLayer = StageLayers.Scenery,
            SortingOrder = map.mapInfos.Count,
        },
        At.Center(position.X, position.Y));

    sealed record Place(string Name, int Land, int Cloud, Template Weather);
}
