namespace Velmora.Battle;

/// <summary>Anything that stands on the stage: a model, a camp, a status, and the conditions and actions that work on them.</summary>
public abstract partial class BattleObject : TObject, IStatusGetter
{
    /// <summary>How far hits scatter from the middle of the body, in shares of its width and height.</summary>
    const float HitScatterX = 0.2f, HitScatterY = 0.1f;

    public SkeletonView? model;
    public SkeletalAnimator animator = null!;
    public BattleCamp campType;

    /// <summary>The extent, in world units.</summary>
    public float width, height, diagonal;

    readonly Dictionary<string, EffectObject> m_effectDic = [];

    /// <summary>The running colour flash: engine seconds until it ends; null while there is none.</summary>
    float? m_colorChangeCoroutine;

    public enum BattleObjectType
    {
        None,
        Unit,
        Object,
        Summon,
    }

    public event Action<BattleObject>? OnShow;

    public event Action<BattleObject>? OnHide;

    /// <summary>Raised every frame, after the state machine's step.</summary>
    public new event Action? OnUpdate;

    /// <summary>The record that the object's numbers come from.</summary>
    public IStatusGetter? battleStatus { get; protected set; }

    public virtual BattleObjectType objectType => BattleObjectType.None;

    public virtual bool isDie => GetStatus(StatusItem.remain_hp) <= 0 || currentState == FSM_STATE.DIE;

    public virtual bool isTarget => true;

    public virtual bool IsBoss => false;

    public virtual float leftXPos => Node.Position.X;

    public virtual float rightXPos => Node.Position.X;

    /// <summary>Where the model's feet are drawn, in this object's space.</summary>
    public virtual Vector3 FootOffset => Vector3.Zero;

    public Vector3 FootPos => Node.Position + FootOffset;

    /// <summary>What an effect that stays on the figure (a shield, a stun, a mark under its feet) hangs on, so that it goes where the figure is drawn.</summary>
    public virtual SceneObject Feet => Node;

    /// <summary>A point of the body, a different one at each reading.</summary>
    public virtual Vector3 hitPos => FootPos + new Vector3(
        width * Util.RandFloat(-HitScatterX, HitScatterX), height * (0.5f + Util.RandFloat(-HitScatterY, HitScatterY)), 0);

    public virtual Vector3 headPos => FootPos + new Vector3(0, height, 0);

    public virtual Color defaultColor => Color.White;

    // The effects and sounds that stand in where a skill names none.
    public virtual string actionEffect => "";

    public virtual string actionSound => "";

    public virtual string hitEffect => "";

    /// <summary>The hits shown on it now, oldest first, each with where it was shown: one moved since has been taken for another.</summary>
    internal readonly List<(EffectObject Effect, Vector3 At)> hitsShown = [];

    public virtual string hitAreaEffect => "";

    public virtual string hitSound => "";

    public virtual string throwSound => "";

    public virtual string damageSound => "";

    public virtual float GetStatus(StatusItem statusItem) => battleStatus?.GetStatus(statusItem) ?? 0;

    /// <summary>Whether this is a living target of that camp.</summary>
    public bool StandsFor(BattleCamp camp) => campType == camp && isTarget && !isDie;

    public override void ShowObject(Vector3 position)
    {
        base.ShowObject(position);

        // Those who hear of the show must not find the object still dying, nor may a message of its last life reach this one.
        currentState = FSM_STATE.NONE;
        m_fsm?.ClearStack();
        _InitActionList();
        ResetData();
        OnShow?.Invoke(this);
    }

    public override void HideObject()
    {
        HideEffectObject("");
        StopTemporaryColorChange();
        base.HideObject();
        OnHide?.Invoke(this);
    }

    public virtual void ResetData() => ExitBattleStatus();

    public virtual void CheckMovable()
    {
    }

    public abstract BattleObject? GetTargetObject(TargetInfo targetInfo);

    public abstract List<BattleObject> GetTargetObjects(TargetInfo targetInfo);

    public abstract List<BattleObject> GetTargetObjects(Vector3 hitPos, TargetInfo targetInfo);

    public void SetModelColor(Color color) => model?.Tint = color;

    public void SetModelColor(float r, float g, float b, float a) => SetModelColor(new Color(r, g, b, a));

    /// <param name="time">Engine seconds until the model takes its default colour again.</param>
    public void TemporaryColorChange(float time, float r, float g, float b, float a)
    {
        if (!isActive)
            return;

        SetModelColor(r, g, b, a);
        m_colorChangeCoroutine = time;
    }

    public void StopTemporaryColorChange() => m_colorChangeCoroutine = null;

    /// <summary>Attaches an effect until it or this object is hidden. One that is attached already stays as it is.</summary>
    public EffectObject? ShowEffectObject(string effectType, SceneObject parent, Vector3 localPosition, Action? endCallback = null)
    {
        if (GetEffectObject(effectType) is { } attached)
            return attached;
        if (StageEffects.Attach(effectType, parent, localPosition, endCallback) is not { } effect)
            return null;

        effect.isAutoDestory = false;
        return m_effectDic[effectType] = effect;
    }

    public EffectObject? GetEffectObject(string effectType) => m_effectDic.GetValueOrDefault(effectType);

    /// <param name="effectType">Empty for all of them.</param>
    public void HideEffectObject(string effectType) => m_effectDic.Hide(effectType);

    protected override void _Init() => _InitBattleStatusDic();

    protected override bool _Update()
    {
        if ((m_colorChangeCoroutine -= Clock.DeltaTime) <= 0)
        {
            StopTemporaryColorChange();
            SetModelColor(defaultColor);
        }

        if (!base._Update())
            return false;

        OnUpdate?.Invoke();
        return true;
    }
}
