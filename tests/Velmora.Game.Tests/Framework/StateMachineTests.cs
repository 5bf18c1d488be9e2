/*
 * Drives a small state machine frame by frame and checks how it takes messages and steps through a
 * state. The actor owns the machine, the machine knows WALK and DIE, and their states write each
 * step into the actor's Steps. Frame clears that text, advances the world once and returns what
 * was written, so an empty string means that nothing ran.
 */
namespace Velmora.Game.Tests.Framework;

public sealed class StateMachineTests : IDisposable
{
    readonly World world = new();
    readonly Actor actor;

    /// <summary>
    /// The world is made by its field initializer, which runs before this body, so the scene is
    /// ready for the actor.
    /// </summary>
    public StateMachineTests() => actor = Scene.Create("Actor").Add<Actor>();

    public void Dispose() => world.Dispose();

    [Fact]
    public void AStateRunsOneStepAFrameAndThenRests()
    {
        actor.PushFSMMsg(FSM_STATE.WALK);
        // Pushing only queues the message; the state changes in the next frame.
        Assert.Equal(FSM_STATE.NONE, actor.currentState);

        Assert.Equal(["WALK enter", "WALK update", "WALK end", "", ""], Enumerable.Range(0, 5).Select(_ => Frame()));
    }

    [Fact]
    public void EachMessageIsJudgedByTheStateThatTheOneBeforeLeft()
    {
        actor.PushFSMMsg(FSM_STATE.HIT);
        actor.PushFSMMsg(FSM_STATE.WALK);
        CFSM.SendFSMMessage(actor, FSM_STATE.DIE, 2, "slain");
        actor.PushFSMMsg(FSM_STATE.WALK);

        // One frame takes all four messages: HIT is unknown and dropped, WALK is accepted, DIE
        // replaces it, and DIE refuses the last WALK. Only the state left at the end is entered,
        // so no "WALK enter" appears.
        Assert.Equal("DIE enter", Frame());
        Assert.Equal((FSM_STATE.DIE, "slain", 0), (actor.currentState, actor.currFSMMsg.m_param, actor.fsm!.MsgCount));
    }

    [Fact]
    public void AMessageForTheCurrentStateRestartsItAndOneForAnUnknownStateIsDropped()
    {
        FSM_STATE[] messages = [FSM_STATE.WALK, FSM_STATE.WALK, FSM_STATE.HIT];

        // The second WALK enters the state again, while the dropped HIT lets it go on to its
        // update.
        Assert.Equal(["WALK enter", "WALK enter", "WALK update"], messages.Select(state =>
        {
            actor.PushFSMMsg(state);
            return Frame();
        }));
    }

    string Frame()
    {
        actor.Steps = "";
        world.Step(0.1f);
        return actor.Steps;
    }

    sealed class Actor : TObject
    {
        public string Steps = "";

        protected override void _Init() => m_fsm = new Machine { ownerObject = this };
    }

    sealed class Machine : CFSM
    {
        protected override void SetupState()
        {
            AddState(new State { stateID = FSM_STATE.WALK });
            AddState(new State { stateID = FSM_STATE.DIE });
        }
    }

    sealed class State : CState
    {
        public override bool Transition(CFSMMsg FSMMsg, out FSM_STATE nNextStateID)
        {
            nNextStateID = FSMMsg.m_state;
            // Any state but DIE agrees to the change, which makes DIE final.
            return stateID != FSM_STATE.DIE;
        }

        /// <summary>
        /// Nothing to set, as the machine gives stateID when it creates the state.
        /// </summary>
        protected override void SetStateID() { }

        protected override void OnEnter() => Note("enter", STATE_STEP.STATE_STEP_UPDATE);

        protected override bool OnUpdate() => Note("update", STATE_STEP.STATE_STEP_END);

        protected override void OnEnd()
        {
            // Passes the current step back in, so that Note changes nothing and base.OnEnd decides
            // what follows.
            Note("end", stateStepID);
            base.OnEnd();
        }

        bool Note(string step, STATE_STEP next)
        {
            ((Actor)ownerFSM.ownerObject!).Steps += $"{stateID} {step}";
            // A state moves on only when its step is changed, so each handler names the one to run
            // next.
            stateStepID = next;
            return true;
        }
    }
}
