namespace Velmora.Battle;

/// <summary>
/// A state that skills lay on a battle object. It has one entry for each skill, and lasts from the first's arrival to the last's end.
/// </summary>
public class BattleCondition
{
    readonly Dictionary<string, BattleConditionData> mAttributeDic = [];

    /// <summary>The entries that a pass over them found ended, dropped once the pass is over.</summary>
    readonly List<string> removeList = [];

    public BattleObject? owner { get; private set; }

    public bool isEnter { get; private set; }

    /// <summary>The sum of the entries' powers.</summary>
    public float power { get; protected set; }

    public virtual void Init(BattleObject? owner) => (this.owner, power) = (owner, 0);

    /// <summary>Adds a skill's entry or starts it afresh, unless the one there is stronger.</summary>
    public virtual void Enter(string skillId, BattleObject? caster, SkillAction attribute)
    {
        if (!isEnter)
        {
            owner?.OnUpdate += Update;
            owner?.OnDamage += Hit;
            _Start();
            isEnter = true;
        }

        if (mAttributeDic.GetValueOrDefault(skillId)?.power > attribute.power)
            return;

        Out(skillId, endCheck: false);
        _Apply(mAttributeDic[skillId] = CreateBattleConditionData(caster, attribute));
    }

    public virtual void Exit()
    {
        foreach (var entry in mAttributeDic.Values)
            _Clear(entry);
        _End();
    }

    public void Out(string skillId, bool endCheck)
    {
        if (mAttributeDic.Remove(skillId, out var entry))
            _Clear(entry);
        if (endCheck)
            EndCheck();
    }

    /// <summary>Removes some entries at random.</summary>
    public void Out(int outCount, bool endCheck)
    {
        foreach (var skillId in Util.Shuffle([.. mAttributeDic.Keys]).Take(outCount))
            Out(skillId, endCheck: false);
        if (endCheck)
            EndCheck();
    }

    public void EndCheck()
    {
        if (_EndCheck())
            _End();
    }

    public virtual void Update() => KeepWhere(static (entry, owner) => entry.UpdateApply(owner));

    public virtual void Hit(BattleObject bo, float damage) => KeepWhere(static (entry, _) => entry.DecreaseHitCount());

    public virtual void EndTurn() => KeepWhere(static (entry, _) => entry.DecreaseTurnCount());

    protected virtual BattleConditionData CreateBattleConditionData(BattleObject? caster, SkillAction attribute) => new(attribute, 0);

    /// <summary>Runs before <see cref="isEnter"/> is set.</summary>
    protected virtual void _Start() => power = 0;

    protected virtual void _Apply(BattleConditionData data)
    {
        data.Apply();
        power += data.power;
    }

    protected virtual void _Clear(BattleConditionData data) => power -= data.power;

    /// <summary>Also runs for a condition that was not in effect.</summary>
    protected virtual void _End()
    {
        if (!isEnter)
            return;

        owner?.OnUpdate -= Update;
        owner?.OnDamage -= Hit;
        mAttributeDic.Clear();
        (power, isEnter) = (0, false);
    }

    protected virtual bool _EndCheck() => mAttributeDic.Count == 0;

    protected EffectObject? Attach(string effect, Vector3 offset) =>
        owner is null ? null : StageEffects.Attach(effect, owner.Feet, offset);

    protected static void Detach(ref EffectObject? effect)
    {
        effect.OrNull()?.HideObject();
        effect = null;
    }

    void KeepWhere(Func<BattleConditionData, BattleObject?, bool> stays)
    {
        removeList.Clear();
        foreach (var (skillId, entry) in mAttributeDic)
        {
            if (!stays(entry, owner))
                removeList.Add(skillId);
        }

        _Remove();
        EndCheck();
    }

    void _Remove()
    {
        foreach (var skillId in removeList)
            Out(skillId, endCheck: false);
    }
}
