namespace Velmora.UI;

/// <summary>Hands out visual effects by name and takes them back. An idle effect waits out of sight, but stays active.</summary>
public sealed class EffectObjectPool : Singleton<EffectObjectPool>
{
    static readonly Vector3 ParkingPlace = new(0, 9999, 0);

    readonly Dictionary<string, List<EffectObject>> m_effectPool = [];

    readonly Dictionary<string, List<EffectObject>> m_activeEffectDic = [];

    /// <summary>The effects on show, by name.</summary>
    public Dictionary<string, List<EffectObject>> activeEffectDic => m_activeEffectDic;

    /// <summary>The parent of every effect that has been given no other.</summary>
    public SceneObject effect { get; private set; } = null!;

    /// <summary>Shows an effect that the caller then places. Null when there is none of that name to be had.</summary>
    public EffectObject? ShowObject(string? effectType, bool isCreate = true, Action? endCallback = null)
    {
        if (string.IsNullOrEmpty(effectType) || _GetEffectObject(effectType, isCreate) is not { } taken)
            return null;

        ActiveObject(taken);
        taken.ShowObject(endCallback);
        return taken;
    }

    /// <param name="reverse">Mirrors the effect.</param>
    public EffectObject? ShowObject(string? effectType, SceneObject? parent, Vector3 worldPosition,
        bool reverse = false, bool isCreate = true, Action? endCallback = null)
    {
        if (ShowObject(effectType, isCreate, endCallback) is not { } shown)
            return null;

        if (parent.Exists())
            shown.Node.SetParent(parent);
        var scale = parent.Exists() ? Vector3.One : shown.defaultScale;
        shown.Node.LocalScale = reverse ? scale with { X = -scale.X } : scale;
        shown.Node.Position = worldPosition;
        return shown;
    }

    public EffectObject? ShowObject_LocalPosition(
        string? effectType, SceneObject parent, Vector3 localPosition, bool isCreate = true, Action? endCallback = null) =>
        ShowObject(effectType, isCreate, endCallback)?.AttachTo(parent, 1, localPosition);

    /// <summary>Makes one idle effect of each name ahead of its use.</summary>
    public void CreateEffect(string[] effectNames, bool isAutoDestory)
    {
        foreach (var name in effectNames)
            _CreateEffectObject(name, isAutoDestory);
    }

    public void ActiveObject(EffectObject effectObject)
    {
        _RemoveEffectObjectPool(effectObject);
        _AddActiveDic(effectObject);
    }

    public void DeactiveUnit(EffectObject effectObject)
    {
        _RemoveActiveDic(effectObject);
        _AddEffectObjectPool(effectObject);
    }

    public void DestoryObject(EffectObject effectObject)
    {
        _RemoveEffectObjectPool(effectObject);
        _RemoveActiveDic(effectObject);
    }

    protected override void OnCreate()
    {
        _instance = _instance.OrNull() ?? this;
        effect = Node.AddChild("2_Effects");
        Node.KeepAcrossScenes();
    }

    static List<EffectObject> ListOf(Dictionary<string, List<EffectObject>> lists, string name) =>
        lists.TryGetValue(name, out var list) ? list : lists[name] = [];

    EffectObject? _GetEffectObject(string effectType, bool isCreate) => ListOf(m_effectPool, effectType) is [var longestIdle, ..]
        ? longestIdle
        : isCreate ? _CreateEffectObject(effectType, isAutoDestory: true) : null;

    EffectObject? _CreateEffectObject(string effectType, bool isAutoDestory)
    {
        if (EffectObject.CreateEffectObject(effectType) is not { } created)
            return null;

        created.isAutoDestory = isAutoDestory;
        DeactiveUnit(created);
        return created;
    }

    void _AddEffectObjectPool(EffectObject effectObject) => Park(effectObject, m_effectPool);

    void _AddActiveDic(EffectObject effectObject) => Park(effectObject, m_activeEffectDic);

    void _RemoveEffectObjectPool(EffectObject effectObject) => m_effectPool.GetValueOrDefault(effectObject.effectType)?.Remove(effectObject);

    void _RemoveActiveDic(EffectObject effectObject) => m_activeEffectDic.GetValueOrDefault(effectObject.effectType)?.Remove(effectObject);

    /// <summary>Effects wait out of sight but stay active, so that their own timers keep running.</summary>
    void Park(EffectObject effectObject, Dictionary<string, List<EffectObject>> lists)
    {
        var list = ListOf(lists, effectObject.effectType);
        if (!list.Contains(effectObject))
            list.Add(effectObject);
        effectObject.AttachTo(effect, 1, ParkingPlace);
    }
}
