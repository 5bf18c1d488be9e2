namespace Velmora.Battle;

/// <summary>The scenery of a chapter: parallax layers and clouds, and what the camera needs to dress the sky and the land.</summary>
public class MapObject : Component
{
    const int SlowestCloud = 1;
    const int FastestCloud = 6;

    public List<MapInfo> mapInfos = [];
    public List<CloudObject> clouds = [];

    /// <summary>The background effects that the camera chooses among.</summary>
    public List<Template> bgEffect = [];

    public Color skyColor;
    public Color landColor;
    public SpriteImage? sunSprite;
    public SpriteImage? skySprite;

    /// <summary>When set, replaces the picture of every cloud.</summary>
    public SpriteImage? cloudSprite;

    /// <summary>The width over which the clouds drift, in their parent's units.</summary>
    public float mapSize;

    /// <summary>The number of the template that the map was made from.</summary>
    public int mapType;

    public void AddMapInfo(MapInfo mapInfo) => mapInfos.Add(mapInfo);

    /// <param name="val">Divides the clouds' random speeds.</param>
    public void StartCloud(float val)
    {
        foreach (var cloud in clouds)
        {
            if (cloudSprite is not null)
                cloud.SetSprite(cloudSprite);
            cloud.StartMove(mapSize, Util.Rand(SlowestCloud, FastestCloud) / val);
        }
    }
}
