/*
 * Keeps the challenge on show in m_stageType, from which the display, the checks and the start of
 * a run all read. The arrows change it through TurnTo, which redraws the whole popup, while a
 * difficulty tap stores its choice in the battle record and calls RefreshDifficultInfo alone. Both
 * entry buttons must pass CheckReady before they reach Enter, and the retry button also has to pay
 * in between.
 */
using StageType = Velmora.Record.BattleRecord.StageType;

namespace Velmora.UI;

/// <summary>Pages through the five challenges, and starts one at the chosen difficulty.</summary>
public sealed class ChallengeEnterPopup : RunEntryPopup
{
    public ChallengeDifficultTap[] taps = [];
    public Sprite bossIcon = null!;
    public Label bossName = null!;
    public Label bossDesc = null!;
    public Label remainCountLabel = null!;
    public SceneObject lockObj = null!;
    public Label lockLabel = null!;
    public List<Sprite> pageIcons = [];

    StageType m_stageType = StageType.Challeng_1;

    public StageType stageType => m_stageType;

    public ChapterData selectChapterData => Progress.GetChapterData(m_stageType);

    protected override TimeSpan TimeToReset => Progress.remainResetTime_Challenge;

    /// <summary>
    /// Needs both a clear left and an open chapter. Refresh uses it to offer the free entry, and
    /// CheckReady to guard both entry buttons.
    /// </summary>
    bool IsOnOffer => Progress.GetRemainClearCount(m_stageType) > 0 && selectChapterData.isOpen;

    /// <param name="datas">Any parameter opens the guide on top.</param>
    public override void ShowUI(params object?[] datas)
    {
        SoundManager.Play("challenge_on");
        base.ShowUI(datas);
        if (datas is [_, ..])
            UIManager.Open(UIWindowType.ChallengeGuidePopup);
        PlumexAnalyticsManager.DesignEvent("Behavior", "impression", "Challenge", extra: "");
    }

    public override void Refresh()
    {
        // Comes before the counts are read, so that a reset that is due already shows in them.
        Progress.ChallengeResetCheck();
        base.Refresh();
        ShowBoss();

        var clears = Progress.GetRemainClearCount(m_stageType);
        remainCountLabel.Text = $"{clears}/1";
        // One clear left and two plays make a retry; one clear left and no plays do not, nor does
        // any number of plays once the clears are used up.
        ShowEntry(isRetry: clears > 0 && Progress.GetChallengePlayCount(m_stageType) > 0, isFreeEntryOpen: IsOnOffer);
        highScoreLabel.Text = $"{Progress.GetHighScore(m_stageType)}";
        RefreshDifficultInfo();
    }

    /// <summary>
    /// Redraws only what depends on the difficulty, so a tap can call it after storing its choice
    /// without redrawing the boss.
    /// </summary>
    public void RefreshDifficultInfo()
    {
        var isSecret = Progress.GetDifficult(m_stageType) >= BattleRecord.MaxDifficulty;
        enemyLvLabel.Text = Terms.Format("enemy_lv", isSecret ? "???" : Progress.GetEnemyLevel(m_stageType, 1, 1));
        foreach (var tap in taps)
            tap.Refresh();
    }

    /// <summary>
    /// Wraps from the fifth challenge to the first. Stepping by one relies on the five enum values
    /// being consecutive.
    /// </summary>
    public void OnClickNextArrow() => TurnTo(m_stageType == StageType.Challeng_5 ? StageType.Challeng_1 : m_stageType + 1);

    public void OnClickPrevArrow() => TurnTo(m_stageType == StageType.Challeng_1 ? StageType.Challeng_5 : m_stageType - 1);

    public void OnClickEnterBtn()
    {
        if (!CheckReady())
            return;

        PlumexAnalyticsManager.DesignEvent("Behavior", "Enter", "Challenge", extra: "");
        Enter();
    }

    public void OnClickADBtn()
    {
        // The check comes first and short-circuits, so a press that fails it never reaches the
        // payment.
        if (CheckReady() && TryPayRetry("Challenge_Continue"))
            Enter();
    }

    public void OnClickHelp_ClearCount() => OpenHelp(UIWindowType.ChallengeClearCountHelp);

    public void OnClickHelp_Guide() => OpenHelp(UIWindowType.ChallengeGuidePopup);

    public void OnClickLeaderboard()
    {
        Journal.Error("排行榜按钮按下？ 什么数据做的排行榜？ ");
        SoundManager.Click();
    }

    protected override void ResetIfDue()
    {
        if (Progress.ChallengeResetCheck())
            Refresh();
    }

    void TurnTo(StageType challenge)
    {
        SoundManager.Click();
        m_stageType = challenge;
        Refresh();
    }

    void ShowBoss()
    {
        // The page counts from 0: Challeng_3 gives 2, which turns the third dot green and picks
        // card_big_boss_3.
        var (page, chapter) = (m_stageType - StageType.Challeng_1, selectChapterData);
        foreach (var (index, dot) in pageIcons.Index())
            dot.SpriteName = index == page ? "dot_green" : "dot_gray";
        lockObj.SetActive(!chapter.isOpen);
        lockLabel.Text = Terms.Format("Stage", chapter.openCondition_Stage);
        (bossIcon.SpriteName, bossName.Text, bossDesc.Text) = ($"card_big_boss_{page + 1}", chapter.name, chapter.desc);
    }

    bool CheckReady()
    {
        if (!IsOnOffer || !Runs.CheckNoneIsOn())
            return false;

        // Sounds before the units are counted, so a press that ends in the warning still clicks.
        SoundManager.Click();
        if (ZNRecord.unitIven.GetEquipUnitCount() > 0)
            return true;

        UIManager.Open(UIWindowType.WarningMessagePopup, Terms.Get("ChallengeEquipUnit"));
        return false;
    }

    void Enter()
    {
        Runs.Enter(m_stageType);
        NamedEvents.Send("Challenge_Play", ("stageType", m_stageType), ("difficult", Progress.GetDifficult(m_stageType)));
        ZNRecord.IncreaseRecord(RecordType.challengePlay, 1);
    }
}
