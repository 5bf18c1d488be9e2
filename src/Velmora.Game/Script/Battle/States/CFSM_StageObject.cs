namespace Velmora.Battle;

/// <summary>The machine of every wall, unit and summon. It has no state until its first message.</summary>
public sealed class CFSM_StageObject : CFSM
{
    protected override void SetupState()
    {
        AddState(new CState_StageObject_Idle());
        AddState(new CState_StageObject_Die());
        AddState(new CState_StageObject_Action());
        AddState(new CState_StageObject_Hit());
        AddState(new CState_StageObject_Walk());
    }
}
