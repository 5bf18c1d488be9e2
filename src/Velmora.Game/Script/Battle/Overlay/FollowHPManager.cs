namespace Velmora.Battle;

/// <summary>The HP gauges over the battle. A target has at most one, which every further showing refreshes.</summary>
public sealed class FollowHPManager : FollowerPool<FollowHPManager, HUDHPGauge>
{
    public Template gaugePrefab = null!;

    readonly List<HUDHPGauge> mGaugePool = [];
    readonly List<HUDHPGauge> mActiveGauges = [];

    protected override List<HUDHPGauge> Idle => mGaugePool;

    protected override List<HUDHPGauge> Shown => mActiveGauges;

    /// <returns>Null when no gauge is idle and none may be created.</returns>
    public HUDHPGauge? ShowHPGauge(SceneObject target, BattleObject bo, float showTime, bool isAutoHide, bool isCreate, Action? callback)
    {
        var gauge = Take(GetTargetActive(target) ?? _GetGauge(isCreate), mMainCamera);
        gauge?.ShowObject(target, bo, showTime, isAutoHide, callback);
        return gauge;
    }

    /// <summary>The same over an avatar in a room.</summary>
    public HUDHPGauge? ShowHPGauge(SceneObject target, RoomUnit bo, float showTime, bool isAutoHide, bool isCreate, Action? callback)
    {
        var gauge = Take(GetTargetActive(target) ?? _GetGauge(isCreate), mUICamera);
        gauge?.ShowObject(target, bo, showTime, isAutoHide, callback);
        return gauge;
    }

    public void HideHPGaugeForTarget(SceneObject target) => HideFor(target);

    /// <summary>
    /// Of a figure's height up to the point that its bar follows, the top that is its head and kept clear of bars, and its share
    /// of the figure's width; and the room left between a bar and what it is raised over.
    /// </summary>
    const float HeadShare = 0.45f, HeadWidth = 0.6f, Room = 1;

    /// <summary>A bar raised so many times is left where it stands.</summary>
    const int MostRaises = 16;

    readonly List<(HUDHPGauge Bar, Vector2 At)> laying = [];
    readonly List<Rect> laid = [];
    readonly List<(SceneObject Top, Rect Head)> heads = [];

    /// <summary>
    /// Each bar over its own figure's head, raised clear of the heads of the other figures and of the bars laid out below it, so
    /// that neither a face nor another bar is hidden behind one.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (mMainCamera is not { } game || mUICamera is not { } ui || !StageManager.HasInstance)
            return;

        heads.Clear();
        foreach (var bo in StageManager.Instance.activeObjects)
        {
            if (bo is StageUnit { isDie: false, gaugeTransform: { } top } unit)
            {
                var (foot, crown) = (unit.FootPos, top.Position.Y);
                var tall = crown - foot.Y;
                var head = new Rect(foot.X - (HeadWidth * unit.width / 2), crown - (HeadShare * tall), HeadWidth * unit.width, HeadShare * tall);
                heads.Add((top, Rect.Between(ToUI(head.Min), ToUI(head.Max))));
            }
        }

        laying.Clear();
        foreach (var bar in mActiveGauges)
        {
            if (bar.Target.Exists())
                laying.Add((bar, ToUI(bar.Target.Position.XY())));
        }

        laying.Sort(static (a, b) => a.At.Y != b.At.Y ? a.At.Y.CompareTo(b.At.Y) : a.At.X.CompareTo(b.At.X));
        laid.Clear();
        foreach (var (bar, at) in laying)
        {
            var trough = bar.Trough;
            var box = new Rect(at.X + trough.X, at.Y + trough.Y, trough.Width, trough.Height);
            for (var raises = 0; raises < MostRaises && Under(bar.Target, box) is { } over; raises++)
                box = box with { Y = over.Top + Room };
            bar.lift = box.Y - (at.Y + trough.Y);
            laid.Add(box);
            bar.FollowRaised();
        }

        Vector2 ToUI(Vector2 world) => ui.ScreenToWorld(game.WorldToScreen(world.WithZ())).XY();
    }

    /// <summary>The first of the heads of the other figures and of the bars laid so far that the box lies over.</summary>
    Rect? Under(SceneObject? own, Rect box)
    {
        foreach (var other in laid)
        {
            if (other.Overlaps(box))
                return other;
        }

        foreach (var (top, head) in heads)
        {
            if (top != own && head.Overlaps(box))
                return head;
        }

        return null;
    }

    protected override void OnFirstFrame() => Init(StageCamera.Instance.ingameCamera, UIManager.Instance.uiCamera);

    protected override HUDHPGauge Create() => _CreateGauge();

    HUDHPGauge _CreateGauge() => Created(gaugePrefab.Instantiate(Node).Require<HUDHPGauge>());

    HUDHPGauge? _GetGauge(bool isCreate) => Waiting(isCreate);
}
