/*
 * Turns the owner's current action into an animation and its effects. On entry the action is
 * announced and its animation played; each cue of that animation then applies the action directly
 * or sends out a weapon that carries it. The animation's end, a stun or an accepted message leads
 * to _ExitState, which lifts a defence's invincibility and ends the owner's action.
 */
using MotionType = Velmora.Battle.BattleAction.MotionType;

namespace Velmora.Battle;

/// <summary>Plays the queued action, and turns its animation's events into hits and weapons. A stun cuts it short.</summary>
public sealed class CState_StageObject_Action : CState_StageObject_Base
{
    const string DefenceKey = "DefenceAction";
    const float BannerSeconds = 1.5f;
    const float RangeMargin = 0.1f;

    int hitCount;
    bool isDefence;

    protected override void SetStateID() => stateID = FSM_STATE.ACTION;

    protected override bool isAvailable() => !IsStunned;

    protected override void OnEnter()
    {
        hitCount = 0;
        if (!Owner.PlayAction() || Owner.currentAction is not { } action)
        {
            LogTool.DebugLog("PlayAction false");
            OnEnd();
            return;
        }

        Announce(action);
        // A defence gives invincibility only if its animation exists, since it lasts from here
        // until the state is left.
        isDefence = PlayToEnd(BattleAction.AnimationOf(action.motionType)) && action.actionType == ActionType.Defence;
        if (isDefence)
            Owner.ApplyBattleStatus(DefenceKey, BattleConditionType.invincibility, Owner, action.skillData.skillActions[0]);
    }

    protected override void OnEnd()
    {
        base.OnEnd();
        Send(FSM_STATE.IDLE);
    }

    protected override void _ExitState()
    {
        base._ExitState();
        if (isDefence)
            Owner.RemoveBattleStatus(BattleConditionType.invincibility, DefenceKey, -1);
        isDefence = false;
        Owner.EndAction();
    }

    protected override void track_Event(Playback track, Cue cue)
    {
        if (Owner.currentAction is not { } action)
            return;

        // The action applies directly when it names no weapon, at a hit cue, or when the weapon
        // has no template. Only these cues raise hitCount, so the first is hit 1.
        if (action.weapon.Length == 0 || cue.Name == Motions.HitCue || !TryUseWeapon(action, isThrown: cue.Name == Motions.ThrowCue))
            action.ApplyAction(null, ++hitCount, cue.Value);
    }

    void Announce(BattleAction action)
    {
        StageEffects.Show(action.skillData.actionEffect.Or(Owner.actionEffect), Owner.FootPos, Owner.campType == BattleCamp.Enemy);

        // A summon never stops attacking, so it is heard only every other time.
        if (Owner is not StageSummon || action.motionType != MotionType.attack_1 || Util.Rand(0, 100) > 50)
            SoundManager.Play(action.skillData.actionSound.Or(Owner.actionSound));
        if (Owner is StageSummon { campType: BattleCamp.Player, currentUnitData: { } row }
            && action.motionType == MotionType.attack_special
            && SkillMessage.HasInstance)
        {
            SkillMessage.Instance.ShowSkillMessage(row, action.skillData, BannerSeconds);
        }
    }

    /// <returns>False when the weapon has no template.</returns>
    bool TryUseWeapon(BattleAction action, bool isThrown)
    {
        // With no target in range the cue is spent: true keeps the caller from applying the action
        // directly.
        if (Owner.GetTargetObject(action.targetInfo) is not { } target)
            return true;
        if (WeaponManager.Instance.SpawnWeapon(action.weapon) is not { } weapon)
            return false;

        // From where the hand would be without the figure's spread, so that a weapon flies and hits as from where its owner stands.
        var hand = Owner.weaponTarget?.Position - Owner.DrawnShift;
        if (isThrown)
        {
            // The path runs FlightHeight below the drawn weapon, so a hand at height 1.5 starts it
            // at 0.9. Without a hand it starts at the owner's position, not lowered.
            var start = hand - new Vector3(0, WeaponObject.FlightHeight, 0) ?? Owner.Node.Position;
            // The margin weakens the arc slightly: at range 2, a path of 1.05 gets 1.05 / 2.1,
            // half the curve's height.
            weapon.ThrowWeapon(start, target, action.targetInfo.range + RangeMargin, action, null);
        }
        else
        {
            weapon.ShowWeapon(hand ?? Owner.Node.Position, target, action, null);
        }

        return true;
    }
}
