namespace Velmora.UI;

/// <summary>Asks before a run is left, and holds the battle until the player has answered.</summary>
public abstract class RunExitPopup : UIPopup
{
    Action? m_okAction;
    bool m_isPauseGame;

    public void SetCallBack(Action? okAction) => m_okAction = okAction;

    public void OnClickExitBtn()
    {
        m_okAction?.Invoke();
        ClickToClose();
    }

    public void OnClickCloseBtn() => ClickToClose();

    protected override void OnActivate()
    {
        // A win that was being cheered when the question came up still ends the run, and leaves nothing to ask.
        var battle = ZNRecord.battleRecord;
        Listen((int _) => HideUI(), h => battle.OnChangeStageType += h, h => battle.OnChangeStageType -= h);

        m_isPauseGame = StageManager.HasInstance;
        if (m_isPauseGame)
            StageManager.Instance.AddPauseCount(1);
    }

    protected override void OnDeactivate()
    {
        if (m_isPauseGame && StageManager.HasInstance)
            StageManager.Instance.AddPauseCount(-1);
    }
}
