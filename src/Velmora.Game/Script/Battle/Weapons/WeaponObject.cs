namespace Velmora.Battle;

/// <summary>Carries an action: thrown, it applies it where it lands; shown in place, at each hit of its own animation.</summary>
public sealed class WeaponObject : Component
{
    /// <summary>
    /// World units above its path at which a thrown weapon is drawn: the path ends at the target's feet, the picture at its chest.
    /// </summary>
    public const float FlightHeight = 0.6f;

    /// <summary>How far beyond its target a weapon is aimed.</summary>
    const float Overshoot = 0.5f;

    /// <summary>The shares of a target's extent within which a passing weapon strikes it.</summary>
    const float StrikeWidth = 0.36f, StrikeHeight = 0.9f;

    const float Arrived = 0.02f;
    const float MaxTilt = 30;

    /// <summary>A frame's flight is tested in steps of this length, so that a fast weapon can't pass through its target.</summary>
    const float LongestStep = 0.15f;

    static readonly Vector3 Parked = new(0, -99999, 0);

    public string weaponName = "";

    /// <summary>World units above the straight path, over the flight's progress from 0 to 1, for a throw at full range.</summary>
    public Curve ballisticCurve = Curve.Constant(0);

    /// <summary>Whether the weapon tilts along its arc.</summary>
    public bool IsRotate;

    /// <summary>World units a game second.</summary>
    public float throwSpeed;

    readonly BattleAction battleAction = new();
    SkeletonView? skeletonAnimation;
    SkeletalAnimationManager skeletalAnimationManager = null!;
    WeaponState m_currentState;
    Vector3 m_startPosition;
    Vector3 m_targetPosition;
    Vector3 m_currentPosition;
    ThrowDir m_dir = ThrowDir.Right;
    float m_throwDistance;
    float m_throwPower;
    Action? endCallBack;

    public enum WeaponState
    {
        Idle,
        Show,
        Throw,
        Hit,
    }

    public enum ThrowDir
    {
        Left = -1,
        Right = 1,
    }

    public WeaponState CurrentState => m_currentState;

    public BattleObject? target { get; private set; }

    public BattleCamp targetCamp { get; private set; }

    public bool isPause { get; private set; }

    /// <summary>The hits that a shown weapon has applied.</summary>
    public int hitCount { get; private set; }

    /// <summary>Its leading edge is where the weapon lands.</summary>
    public BoxCollider? weaponCollider { get; private set; }

    public SceneObject cachedTransform => Node;

    int Forward => (int)m_dir;

    float DistanceLeft => Vector2.Distance(m_currentPosition.XY(), m_targetPosition.XY());

    bool IsAtTarget => target.Exists()
        && Vector3.Abs(m_currentPosition - target.Node.Position) is var gap
        && gap.X < StrikeWidth * target.width
        && gap.Y < StrikeHeight * target.height;

    public void ThrowWeapon(Vector3 startPosition, BattleObject target, float maxRange, BattleAction action, Action? endCallBack)
    {
        SoundManager.Play(action.skillData.throwSound.Or(action.caster?.throwSound));
        Load(startPosition, action, endCallBack);
        (this.target, targetCamp) = (target, target.campType);
        m_startPosition = m_currentPosition = Node.Position;
        m_targetPosition = new Vector3(target.Node.Position.X + (Forward * Overshoot), target.Node.Position.Y, m_startPosition.Z);
        m_throwDistance = Vector2.Distance(m_startPosition.XY(), m_targetPosition.XY());
        m_throwPower = Math.Min(m_throwDistance / maxRange, 1);
        PlayThen("show", TakeOff);
    }

    /// <param name="targetUnit">Not used: the action finds its targets at each hit.</param>
    public void ShowWeapon(Vector3 startPosition, BattleObject? targetUnit, BattleAction action, Action? endCallBack)
    {
        Load(startPosition, action, endCallBack);
        hitCount = 0;
        skeletalAnimationManager.EventTrigger = Strike;
        PlayThen("show", PutAway);
    }

    /// <inheritdoc cref="ShowWeapon(Vector3, BattleObject?, BattleAction, Action?)"/>
    public void ShowWeapon(Vector3 startPosition, List<BattleObject> targetUnits, BattleAction action, Action? endCallBack) =>
        ShowWeapon(startPosition, targetUnits.FirstOrDefault(), action, endCallBack);

    /// <summary>Lands the weapon where it is. A unit that is given is hit for certain.</summary>
    public void HitThrowWeapon(BattleObject? targetUnit)
    {
        m_currentState = WeaponState.Hit;
        var landing = Node.Position;
        landing.X += Forward * (weaponCollider?.Bounds.Right ?? 0);
        if (targetUnit is not null)
            landing.X = Forward * Math.Min(Forward * landing.X, Forward * targetUnit.Node.Position.X);
        battleAction.ApplyAction(landing, targetUnit is null ? null : TargetsWith(targetUnit, landing), 1, 1);
        PlayThen("end", PutAway);
    }

    public void HideBullet(bool callEndCallback)
    {
        Node.Position = Parked;
        skeletalAnimationManager.Stop();
        m_currentState = WeaponState.Idle;
        if (callEndCallback)
            endCallBack?.Invoke();
        endCallBack = null;
        WeaponManager.Instance.Despawn(this);
    }

    public void SetDir(ThrowDir dir) => (m_dir, Node.LocalScale) = (dir, new Vector3((int)dir, 1, 1));

    public void SetTimeScale(float time)
    {
        if (CurrentState != WeaponState.Throw)
            skeletalAnimationManager.SetTimeScale(time);
    }

    public void SetPause(bool isPause)
    {
        this.isPause = isPause;
        if (isPause)
            skeletalAnimationManager.Pause();
        else
            skeletalAnimationManager.Play(1);
    }

    protected override void OnCreate()
    {
        Node.Layer = StageLayers.Weapon;
        skeletonAnimation = Node.GetInChildren<SkeletonView>();
        skeletalAnimationManager = (skeletonAnimation?.Node ?? Node).GetOrAdd<SkeletalAnimationManager>();
        weaponCollider = Node.Get<BoxCollider>();
        HideBullet(true);
    }

    protected override void OnUpdate()
    {
        if (CurrentState != WeaponState.Throw)
            return;

        var way = throwSpeed * VTime.deltaTime;
        for (var left = way; left > 0 && !IsAtTarget; left -= LongestStep)
            m_currentPosition = Maths.MoveTowards(m_currentPosition, m_targetPosition, Math.Min(left, LongestStep));
        FollowArc(turnShare: way);
        if (IsAtTarget || DistanceLeft < Arrived)
            HitThrowWeapon(null);
    }

    void Load(Vector3 startPosition, BattleAction action, Action? ended)
    {
        if (CurrentState == WeaponState.Idle)
            (Node.Position, Node.LocalRotation) = (startPosition, 0);
        battleAction.SetData(action);
        endCallBack = ended;
        skeletalAnimationManager.EventTrigger = null;
        SetDir(action.caster?.campType == BattleCamp.Enemy ? ThrowDir.Left : ThrowDir.Right);
    }

    /// <summary>Goes on when an animation has played, or at once when the weapon lacks it.</summary>
    void PlayThen(string animation, SkeletalAnimationManager.AnimationEndListener next)
    {
        skeletalAnimationManager.EndEventTrigger = next;
        if (!skeletalAnimationManager.Play(animation, false, 1, 0))
            next();
    }

    void TakeOff()
    {
        m_currentState = WeaponState.Throw;
        skeletalAnimationManager.EndEventTrigger = null;
        skeletalAnimationManager.Play(skeletalAnimationManager.AvailableAnimtion("throw") ? "throw" : "animation", true, 1, 0);
    }

    void PutAway() => HideBullet(true);

    void Strike(string eventName, int maxHitCount)
    {
        if (eventName == Motions.HitCue)
            battleAction.ApplyAction(null, ++hitCount, maxHitCount);
    }

    void FollowArc(float turnShare)
    {
        var progress = m_throwDistance > 0 ? 1 - (DistanceLeft / m_throwDistance) : 1;
        var shown = m_currentPosition + new Vector3(0, ballisticCurve.Evaluate(progress) * m_throwPower, 0);
        if (IsRotate && (shown - Node.Position) * Forward is { X: not 0 } step)
        {
            var tilt = Math.Clamp(float.RadiansToDegrees(MathF.Atan2(step.Y, step.X)), -MaxTilt, MaxTilt);
            Node.LocalRotation = Maths.Lerp(Node.LocalRotation, tilt, turnShare);
        }

        Node.Position = shown;
    }

    List<BattleObject> TargetsWith(BattleObject unit, Vector3 landing)
    {
        var info = battleAction.targetInfo;
        var targets = info.area_range > 0 && battleAction.caster is { } caster ? caster.GetTargetObjects(landing, info) : [];
        if (!targets.Contains(unit))
            targets.Add(unit);
        return targets;
    }
}
