namespace Velmora.Battle;

// An action is chosen into the queue, becomes current when its play begins, and is let go when that ends.
public abstract partial class BattleObject
{
    bool m_isLinkedEventToActionList;

    /// <summary>Raised every frame with the game time that has passed.</summary>
    public event Action<float>? OnUpdateSkillTime;

#pragma warning disable CS0067 // The lane battle has no turns, and counts no actions: triggers that wait for these never fill.
    public event Action<BattleObject>? OnTurn, OnActionStart, OnActionEnd;
#pragma warning restore CS0067

    readonly List<BattleAction> m_actionList = [];
    readonly Queue<BattleAction> m_waitingListForAction = [];

    public List<BattleAction> actionList => m_actionList;

    /// <summary>Actions chosen and waiting to be played.</summary>
    public Queue<BattleAction> waitingListForAction => m_waitingListForAction;

    public BattleAction? currentAction { get; private set; }

    /// <returns>False when the action is queued already.</returns>
    public bool ReadyAction(BattleAction action)
    {
        if (waitingListForAction.Contains(action))
            return false;

        waitingListForAction.Enqueue(action);
        return true;
    }

    /// <summary>Queues the last of the actions that is open and active.</summary>
    public virtual BattleAction? ReadyAction()
    {
        for (var i = actionList.Count - 1; i >= 0; i--)
        {
            if (IsOpen(actionList[i]) && actionList[i].IsActive && ReadyAction(actionList[i]))
                return actionList[i];
        }

        return null;
    }

    /// <returns>Whether an action is current now.</returns>
    public virtual bool PlayAction()
    {
        if (currentAction is null && waitingListForAction.TryDequeue(out var next))
        {
            currentAction = next;
            next.UseSkill();
        }

        return currentAction is not null;
    }

    public virtual void EndAction() => currentAction = null;

    public virtual bool isReadyAction() => waitingListForAction.Count > 0 || currentAction is not null;

    /// <summary>Whether there is an action to play. Asking may queue one.</summary>
    public virtual bool IsActionable() => isReadyAction() || ReadyAction() is not null;

    public virtual void Waiting(float deltaTime) => OnUpdateSkillTime?.Invoke(deltaTime);

    protected virtual bool IsOpen(BattleAction action) => true;

    protected virtual void _InitActionList() => _LinkEventToActionList();

    /// <summary>Drops every action, also from the queue and from play.</summary>
    protected void ClearActions()
    {
        _UnlinkEventToActionList();
        actionList.Clear();
        waitingListForAction.Clear();
        currentAction = null;
    }

    protected void _LinkEventToActionList()
    {
        if (m_isLinkedEventToActionList)
            return;

        m_isLinkedEventToActionList = true;
        foreach (var action in actionList)
        {
            OnShow += action.Caster_OnShow;
            OnHide += action.Caster_OnHide;
            OnTurn += action.Caster_OnTurn;
            OnActionStart += action.Caster_OnActionStart;
            OnDamage += action.Caster_OnHit;
            OnDie += action.Caster_OnDie;
            OnUpdateSkillTime += action.Caster_OnUpdateSkillTime;
        }
    }

    void _UnlinkEventToActionList()
    {
        m_isLinkedEventToActionList = false;
        foreach (var action in actionList)
        {
            OnShow -= action.Caster_OnShow;
            OnHide -= action.Caster_OnHide;
            OnTurn -= action.Caster_OnTurn;
            OnActionStart -= action.Caster_OnActionStart;
            OnDamage -= action.Caster_OnHit;
            OnDie -= action.Caster_OnDie;
            OnUpdateSkillTime -= action.Caster_OnUpdateSkillTime;
        }
    }
}
