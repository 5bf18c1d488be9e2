namespace Velmora.Battle;

// What the camera carries or moves: sky, sun and land, the map's layers, and the effects that cover the whole view.
public partial class StageCamera
{
    /// <summary>Loads that keep a background effect before it may change again.</summary>
    public const int BGEFFECT_CHANGE_COUNT = 2;

    public Picture? landSprite;
    public Picture? sunSprite;
    public Picture? skySprite;

    /// <summary>A child of the battle camera in which a unit is a pixel at any zoom.</summary>
    public SceneObject? screenSpace;

    /// <summary>The world y of the nearest lane, and the pixels above the view's lower edge at which it stays at any zoom.</summary>
    public float laneY, laneMargin;

    /// <summary>The pixels above the nearest lane's ground that a fighter may reach at rest: the controls over the strip start above them.</summary>
    public float headroom;

    /// <summary>
    /// The world y that the top of a fighter standing or walking keeps under at every zoom: at the closest zoom it is nearest the
    /// lanes. Without headroom, none.
    /// </summary>
    public float Ceiling => headroom > 0 ? laneY + (headroom / maxZoom) : float.MaxValue;

    readonly Dictionary<string, EffectObject> m_screenEffect = [];
    SceneObject? m_bgEffect;
    Template? m_bgEffectPrefab;
    int m_remainCount_BGEffectChange;

    public event Action<MapObject>? OnChangeMapInfo;

    public MapObject? ShownMap { get; private set; }

    public List<MapInfo> mapInfos { get; private set; } = [];

    public ColorFilter cameraFiliter
    {
        get => ingameCamera.Filter;
        set => ingameCamera.Filter = value;
    }

    public void SetMapInfos(MapObject mapObject)
    {
        (ShownMap, mapInfos) = (mapObject, mapObject.mapInfos);
        landSprite?.Color = mapObject.landColor;
        ingameCamera.Background = mapObject.skyColor;
        sunSprite?.Image = mapObject.sunSprite;
        skySprite?.Image = mapObject.skySprite;
        m_remainCount_BGEffectChange = 0;
        foreach (var layer in mapInfos)
            layer.mapPos = layer.map?.LocalPosition ?? layer.mapPos;
        UpdateMapPos();
        OnChangeMapInfo?.Invoke(mapObject);
    }

    public void UpdateMapPos()
    {
        foreach (var layer in mapInfos)
        {
            if (!layer.map.Exists())
                continue;

            layer.mapPos.X = (cachedTransform.Position.X - m_offsetX) * (1 - layer.ratioVal);
            layer.map.LocalPosition = layer.mapPos;
        }
    }

    /// <summary>Call once for each load. Now and then it changes to another of the map's effects, or to none.</summary>
    public void SetBGEffect(MapObject mapObject)
    {
        if (m_remainCount_BGEffectChange > 0)
        {
            m_remainCount_BGEffectChange--;
            return;
        }

        m_remainCount_BGEffectChange = BGEFFECT_CHANGE_COUNT;
        var others = mapObject.bgEffect.FindAll(template => template != m_bgEffectPrefab);
        var choice = others.Count == 0 ? null : others.ElementAtOrDefault(Util.Rand(m_bgEffect is null ? 0 : -1, others.Count - 1));
        if (choice == m_bgEffectPrefab)
            return;

        m_bgEffect?.DestroyNow();
        m_bgEffectPrefab = choice;
        m_bgEffect = choice?.Instantiate(ingameCamera.Node);
        m_bgEffect?.LocalPosition = Vector3.Zero;
        m_bgEffect?.LocalScale = Vector3.One;
        cameraFiliter = m_bgEffect?.Get<BGEffect>() is { } look ? new(look.red, look.green, look.blue, look.brightness) : default;
    }

    public void ShowScreenEffect(string effectType)
    {
        if (!m_screenEffect.ContainsKey(effectType)
            && EffectObjectPool.Instance.ShowObject(effectType, ingameCamera.Node, Vector3.Zero, false, true, null) is { } effect)
        {
            m_screenEffect[effectType] = effect;
        }
    }

    /// <param name="effectType">Empty for all of them.</param>
    public void HideScreenEffect(string effectType) => m_screenEffect.Hide(effectType);

    void SetZoom(float pixelsPerUnit)
    {
        ingameCamera.PixelsPerUnit = pixelsPerUnit;
        var height = laneY + (((ingameCamera.ScreenArea.Height / 2) - laneMargin) / pixelsPerUnit);
        ingameCamera.Node.LocalPosition = ingameCamera.Node.LocalPosition with { Y = height };
        screenSpace?.LocalScale = new Vector3(1 / pixelsPerUnit);
    }
}
