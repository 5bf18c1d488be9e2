namespace Velmora.UI;

/// <summary>The avatar of an owned unit in a room. This file shows and hides it; the others let it act, be dragged and merge.</summary>
public sealed partial class RoomUnit : Component
{
    public const string poolName = "Room";
    public const string TemplateName = "RoomUnit";
    public const string Layer = "RoomUnit";

    /// <summary>Design pixels to a model's world unit.</summary>
    const float ModelScale = 44;

    const int RestingOrder = 2;
    const int DraggedOrder = 8;
    const float EffectScale = 100;
    const float NewcomerEffectScale = 120;

    /// <summary>A refused figure shakes its head: seconds, design pixels, and swings.</summary>
    const float ShakeSeconds = 0.35f, ShakeReach = 6, ShakeSwings = 3;

    /// <summary>The touch circle's diameter, in model heights.</summary>
    const float TouchShare = 0.8f;

    public Slider hpGauge = null!;
    public SceneObject? arrowObj;

    Template? modelTemplate;
    UnitData? currentUnitData;
    CircleCollider circleCollider2D = null!;
    FigureCollider body = null!;
    EffectObject? appearEffect;
    EffectObject? fusionEffect;

    /// <summary>Raised whenever <see cref="dragUnit"/> is assigned.</summary>
    public static event Action? OnDragUnit;

    static RoomUnit? m_dragUnit;

    /// <summary>The avatar that is being dragged, until it has settled or its merge has been shown to the end.</summary>
    public static RoomUnit? dragUnit
    {
        get => m_dragUnit;
        set
        {
            m_dragUnit = value;
            OnDragUnit?.Invoke();
        }
    }

    public static Pool roomUnitPool => Pool.Named(poolName) ?? throw new InvalidOperationException("Avatars need the main screen's pool.");

    /// <summary>Null while hidden.</summary>
    public BOUnit? unit { get; private set; }

    public SkeletonView? model { get; private set; }

    /// <summary>What draws the model: the skeleton draws itself.</summary>
    public SkeletonView? meshRenderer => model;

    public bool isShow { get; private set; }

    public Room.RoomType roomType => unit is { rarity: not Rarity.Normal } ? Room.RoomType.Hero : Room.RoomType.Normal;

    public Room? parentRoom => unit is null ? null : RoomWindow.GetRoom(roomType);

    public bool isFilpX
    {
        get => model?.FlipX ?? false;
        set => model?.FlipX = value;
    }

    /// <summary>The middle of the touch circle on the screen: the point by which the avatar is dropped on things.</summary>
    public Vector2 ScreenCenter => UICamera.WorldToScreen(Node.ToWorld(circleCollider2D.Offset.WithZ()));

    static RoomWindow RoomWindow => Lounge.Instance.roomWindow!;

    static Camera UICamera => UIManager.Instance.uiCamera;

    /// <summary>Design pixels from the feet to the farthest that the body reaches to either side, whichever way it faces.</summary>
    public float Reach { get; private set; }

    /// <summary>Where the figure draws in the pose that it strikes when it is made.</summary>
    public Silhouette Shape { get; private set; } = Silhouette.None;

    /// <summary>In design pixels.</summary>
    float ModelHeight => (model?.Rig.Height ?? 0) * ModelScale / 100;

    /// <param name="parent">Null leaves the avatar under the pool, in no room.</param>
    public static RoomUnit? Spawn(BOUnit unit, Vector3 localPos, SceneObject? parent)
    {
        var instance = roomUnitPool.Spawn(TemplateName, parent);
        instance?.LocalPosition = localPos;
        var avatar = instance?.Get<RoomUnit>();
        avatar?.Show(unit);
        return avatar;
    }

    public void Show(BOUnit unit)
    {
        isShow = true;
        SetNextAction(ActionType.Idle);
        ChangeUnit(unit, true);
        setSortingOrder(RestingOrder);
        isFilpX = Util.Rand(0, 1) == 1;
        _UpdateZPos();
        if (unit.isNew)
        {
            PlayAppearance(NewcomerEffectScale);
            unit.isNew = false;
            if (Lounge.HasInstance)
                Lounge.Instance.Refresh_TapMenu();
        }

        RefreshArrow();
    }

    public void Hide()
    {
        if (!isShow)
            return;

        (isShow, isOnDrag, IsMerging, fingerIndex) = (false, false, false, NoFinger);
        model?.Node.SetActive(true);
        parentRoom?.RemoveRoomUnit(this);
        unit = null;
        model?.TimeScale = 1;
        StopRoutines();
        model?.Node.LocalPosition = Vector3.Zero;
        SetNextAction(ActionType.None);
        currentAction = ActionType.None;
        SetMergeTarget(null);
        hpGauge.Node.SetActive(false);
        appearEffect.OrNull()?.HideObject();
        fusionEffect.OrNull()?.HideObject();
        (appearEffect, fusionEffect) = (null, null);
        Node.SetParent(roomUnitPool.Node, keepWorldPose: true);
        roomUnitPool.Despawn(Node);
    }

    public void ChangeUnit(BOUnit unit, bool stopCoroutine)
    {
        (this.unit, currentUnitData) = (unit, unit.unitData);
        if (stopCoroutine)
            StopRoutine(nameof(_Action));
        SetModel();
        Journal.Debug(" !!! 更换模型");
        StartActionLoop();
    }

    /// <summary>Takes the legend's shape once a hero has been reinforced enough.</summary>
    public bool ApplyUnitData()
    {
        if (unit is null || unit.unitData == currentUnitData)
            return false;

        ChangeUnit(unit, true);
        return true;
    }

    public void SetModel()
    {
        var template = unit?.GetModelPrefab();
        if (template == modelTemplate)
            return;

        modelTemplate = template;
        model?.Node.DestroyNow();
        model = template?.Instantiate(Node).Get<SkeletonView>();
        body.Figure = model;
        if (model is null)
            return;

        (model.Node.Layer, model.Node.LocalScale) = (Layer, new Vector3(ModelScale));
        circleCollider2D.Radius = ModelHeight * TouchShare / 2;
        circleCollider2D.Offset = new Vector2(0, circleCollider2D.Radius);
        arrowObj?.LocalPosition = new Vector3(0, ModelHeight, 0);
        setSortingOrder(RestingOrder);
        (Reach, Shape) = Measures.TryGetValue(template!, out var known) ? known : Measures[template!] = Measure(model);
    }

    /// <summary>Gives the avatar its first place, where its room found it room.</summary>
    public void PlaceAt(Vector3 localPos)
    {
        Node.LocalPosition = localPos;
        _UpdateZPos();
    }

    /// <summary>
    /// The reach and the shape of each model, measured once: every figure made from one strikes the same pose when it is made, and a room
    /// that gains a figure a second need not measure it again each time.
    /// </summary>
    static readonly Dictionary<Template, (float Reach, Silhouette Shape)> Measures = [];

    /// <summary>From the pose that the figure strikes when it is made, with room for the swing of its shovel, staff or arms in the others.</summary>
    static (float Reach, Silhouette Shape) Measure(SkeletonView figure)
    {
        const float Swing = 1.4f, Slack = 6;
        var drawn = figure.DrawnBounds();
        return ((MathF.Max(MathF.Abs(drawn.Left), MathF.Abs(drawn.Right)) * figure.Node.LocalScale.X * Swing) + Slack,
            Silhouette.Of(figure, figure.Node.LocalScale.X));
    }

    public void setSortingOrder(int index) => meshRenderer?.SortingOrder = index;

    /// <summary>Who stands lower stands in front.</summary>
    public void _UpdateZPos() => Node.LocalPosition = Node.LocalPosition with { Z = (Node.LocalPosition.Y / 100) - 10 };

    protected override void OnCreate() => (circleCollider2D, body) = (Node.GetOrAdd<CircleCollider>(), Node.GetOrAdd<FigureCollider>());

    protected override void OnActivate()
    {
        ListenToGestures();
        Listen(RefreshArrow, h => OnDragUnit += h, h => OnDragUnit -= h);
        if (isShow)
            StartActionLoop();
        if (TutorialScreen.HasInstance)
            HandGuide.Instance.setPosition(Node);
    }

    protected override void OnUpdate()
    {
        var health = unit?.remain_HPGauge ?? 1;
        hpGauge.Node.SetActive(health < 1);
        hpGauge.Value = health;
    }

    void Shake()
    {
        if (model is not null && Node.IsActiveInScene)
            Run(Shaking(model.Node), nameof(Shaking));
    }

    static IEnumerator<Wait> Shaking(SceneObject figure)
    {
        for (var t = 0f; t < ShakeSeconds; t += Clock.DeltaTime)
        {
            var swing = MathF.Sin(t / ShakeSeconds * ShakeSwings * MathF.Tau) * ShakeReach * (1 - (t / ShakeSeconds));
            figure.LocalPosition = new Vector3(swing, 0, 0);
            yield return Wait.NextFrame;
        }

        figure.LocalPosition = Vector3.Zero;
    }

    void PlayAppearance(float flashScale)
    {
        SoundManager.Play("appear");
        AttachAppearFlash(flashScale);
        PlayOnce("appear");
    }

    void PlayOnce(string animation)
    {
        model?.Play(animation);
        model?.Queue("idle", loop: true);
    }

    void AttachAppearFlash(float scale)
    {
        appearEffect = appearEffect.OrNull() ?? EffectObjectPool.Instance.ShowObject("effect_appear", true, () => appearEffect = null);
        appearEffect?.AttachTo(Node, scale);
    }
}
