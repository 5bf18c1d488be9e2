namespace Velmora.Battle;

// The object's figure, with the anchors on it and the extent that it gives.
public partial class StageObject
{
    /// <summary>The share of a skeleton's size that counts as its body.</summary>
    protected const float BodyShare = 0.8f;

    const float WallWidthShare = 0.5f;

    /// <summary>
    /// For perspective, models are drawn further left the further back their lane lies: by up to this much, over this span of y.
    /// </summary>
    const float LaneShift = 1.2f, NearestY = 2.86f, LaneSpan = 2.85f;

    const float DepthPerY = 0.01f;

    /// <summary>How far a figure may be drawn from its place to stand apart from its camp, and how fast it gets there, in world units.</summary>
    const float MostSpread = 14f, SpreadSpeed = 20f;

    /// <summary>
    /// For so many seconds after it is shown, while its camp walks in and the places of its camp change with every one that comes,
    /// a figure eases to its place so many times as fast.
    /// </summary>
    const float ComingSeconds = 2f, ComingPace = 4f;

    float shownFor;

    /// <summary>Where the object stood when its figure was last placed.</summary>
    Vector2 lastPlace;

    Vector2 spreadTarget;

    /// <summary>Whether the figure has been given a place to be drawn at since it was shown: the first is taken at once.</summary>
    bool placed;

    SceneObject? feet;

    /// <summary>By rig and skin, the box in its own space that a figure's drawn parts keep within while it stands or walks.</summary>
    static readonly Dictionary<(Rig Rig, string Skin), Rect> atRest = [];

    public bool dirty;

    /// <summary>Whether the extent is set by hand rather than taken from the model.</summary>
    public bool manualSize;

    /// <summary>A collider fitted to the model, for an object that wants one.</summary>
    public Collider? modelCollider;

    Template? modelPrefab;

    /// <summary>Where thrown weapons start; null for a model without that bone.</summary>
    public SceneObject? weaponTarget { get; private set; }

    /// <summary>What draws the model: the skeleton draws itself.</summary>
    public SkeletonView? meshRenderer => model;

    /// <summary>What the HP gauge follows.</summary>
    public SceneObject? gaugeTransform { get; private set; }

    public bool isFlip
    {
        get => model?.FlipX ?? false;
        set => model?.FlipX = value;
    }

    public override Vector3 FootOffset => new Vector3(-ShiftAt(DrawnY), 0, 0) + SpreadShift;

    public override SceneObject Feet => feet ??= Node.AddChild(new SceneObject("Feet") { LocalPosition = FootOffset });

    /// <summary>How far left a model is drawn, for perspective, when its feet stand at this depth.</summary>
    public static float ShiftAt(float y) => LaneShift * Maths.Clamp01((y - NearestY) / LaneSpan);

    /// <summary>
    /// How far along the lane and in depth the figure is drawn from where the object stands, to be told apart from its camp.
    /// Drawing only.
    /// </summary>
    public Vector2 spread { get; private set; }

    /// <summary>What the figure's spread adds to the points on it, such as its hand; a figure drawn deeper is drawn behind.</summary>
    public Vector3 SpreadShift => new(spread.X, spread.Y, spread.Y * DepthPerY);

    /// <summary>
    /// How far the points on the figure are drawn from where they would be without its spread, the perspective of the depth it is
    /// drawn at included.
    /// </summary>
    public Vector3 DrawnShift => SpreadShift + new Vector3(ShiftAt(Node.LocalPosition.Y) - ShiftAt(DrawnY), 0, 0);

    /// <summary>The depth of the lane on which the figure is drawn.</summary>
    float DrawnY => Node.LocalPosition.Y + spread.Y;

    /// <summary>In world units, how high above its feet the figure reaches while it stands or walks, hat and weapon included.</summary>
    public float ReachAtRest => model is null
        ? height
        : model.Node.ToWorld(new Vector3(0, BoundsAtRest(model).Top, 0)).Y - model.Node.Position.Y;

    /// <summary>In world units, how wide the figure is drawn while it stands or walks, arms, weapon and cape included.</summary>
    public float WidthAtRest
    {
        get
        {
            if (model is null)
                return width;

            var bounds = BoundsAtRest(model);
            return MathF.Abs(model.Node.ToWorld(new Vector3(bounds.Right, 0, 0)).X - model.Node.ToWorld(new Vector3(bounds.Left, 0, 0)).X);
        }
    }

    /// <summary>
    /// In world units, how far past its feet toward the other camp the figure is drawn while it stands or walks, a load or a shield
    /// carried before it included; no less than half its body.
    /// </summary>
    public float FrontAtRest
    {
        get
        {
            if (model is null)
                return width / 2;

            var bounds = BoundsAtRest(model);
            var (left, right) = (model.Node.ToWorld(new Vector3(bounds.Left, 0, 0)).X, model.Node.ToWorld(new Vector3(bounds.Right, 0, 0)).X);
            var feet = model.Node.Position.X;
            var front = campType == BattleCamp.Player ? MathF.Max(left, right) - feet : feet - MathF.Min(left, right);
            return MathF.Max(width / 2, front);
        }
    }

    protected virtual BOData? Row => data?.data;

    /// <summary>The model's declared size in world units.</summary>
    protected Vector2 ModelSize => model is null ? Vector2.Zero : new Vector2(model.Rig.Width, model.Rig.Height) * Rig.UnitSize;

    /// <summary>
    /// Where the figure is to be drawn from its place. It eases there, but for the first place after it was shown, which it takes at
    /// once: a camp that has just come walks in already apart.
    /// </summary>
    public void SpreadTo(Vector2 offset)
    {
        spreadTarget = Vector2.Clamp(offset, new(-MostSpread), new(MostSpread));
        (spread, placed) = (placed ? spread : spreadTarget, true);
    }

    public void HideGauge()
    {
        if (gaugeTransform is not null && FollowHPManager.HasInstance)
            FollowHPManager.Instance.HideHPGaugeForTarget(gaugeTransform);
    }

    /// <returns>Whether the model was replaced. One of the same template is kept.</returns>
    protected virtual bool SetModel()
    {
        dirty = false;
        var template = data?.GetModelPrefab();
        var isNew = template != modelPrefab;
        if (isNew)
            ReplaceModel(template);
        if (Row is { skin.Length: > 0 } row)
            model?.Skin = row.skin;
        return isNew;
    }

    protected virtual void SetCollider() => SetExtent(ModelSize.X * WallWidthShare, ModelSize.Y * BodyShare);

    protected void SetExtent(float width, float height) =>
        (this.width, this.height, diagonal) = (width, height, float.Hypot(width / 2, height));

    void ReplaceModel(Template? template)
    {
        HideGauge();
        model?.Node.DestroyNow();
        (modelPrefab, model, weaponTarget, gaugeTransform) = (template, template?.Instantiate(Node).Get<SkeletonView>(), null, null);
        animator.Init(model is null ? null : this);
        if (model is null)
            return;

        if (meshRenderer is { } renderer)
            (renderer.SortingLayer, renderer.SortingOrder) = (StageLayers.Stage, objectType == BattleObjectType.Object ? 0 : 1);
        weaponTarget = Follow(model, "target_1", "target_1");
        gaugeTransform = Follow(model, "top", "GaugePos")
            ?? model.Node.AddChild(new SceneObject("GaugePos") { LocalPosition = new Vector3(0, ModelSize.Y, 0) });
        animator.ReplayLastAnimation();
    }

    /// <summary>Found once for each rig and skin, from the poses of a copy, so that the figure's own motion is not disturbed.</summary>
    static Rect BoundsAtRest(SkeletonView figure)
    {
        const float Step = 1f / 30;
        if (atRest.TryGetValue((figure.Rig, figure.Skin), out var known))
            return known;

        var copy = new SkeletonView(figure.Rig) { Skin = figure.Skin };
        var bounds = copy.DrawnBounds();
        foreach (var motion in (ReadOnlySpan<string>)[Motions.Idle, Motions.Walk])
        {
            if (copy.Play(motion, loop: true) is not { } playback)
                continue;

            for (var time = 0f; time <= playback.Animation.Duration; time += Step)
            {
                bounds = bounds.Union(copy.DrawnBounds());
                copy.Advance(Step);
            }
        }

        return atRest[(figure.Rig, figure.Skin)] = bounds;
    }

    static SceneObject? Follow(SkeletonView view, string bone, string name) =>
        view.Rig.HasBone(bone) ? view.Node.AddChild(name, new BoneFollower(view, bone)).Node : null;

    void ShowGauge()
    {
        if (gaugeTransform is not null && isActive && FollowHPManager.HasInstance)
            FollowHPManager.Instance.ShowHPGauge(gaugeTransform, this, GaugeSeconds, isAutoHide: true, isCreate: true, null);
    }

    void PlaceInDepth()
    {
        shownFor += Clock.DeltaTime;
        // A figure held behind others while its object walks up to them stays where it is drawn: besides its own easing, its spread
        // may change as far as the object moved.
        var place = Node.LocalPosition.XY();
        var (way, step) = (spreadTarget - spread, (SpreadSpeed * (shownFor < ComingSeconds ? ComingPace : 1) * Clock.DeltaTime) + Vector2.Distance(place, lastPlace));
        lastPlace = place;
        spread = way.Length() <= step ? spreadTarget : spread + (Vector2.Normalize(way) * step);
        Node.LocalPosition = Node.LocalPosition with { Z = Node.LocalPosition.Y * DepthPerY };
        model?.Node.LocalPosition = FootOffset;
        feet?.LocalPosition = FootOffset;
    }
}
