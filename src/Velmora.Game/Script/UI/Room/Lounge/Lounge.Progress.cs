using static Velmora.Record.TutorialRecord;

namespace Velmora.UI;

// What a cleared stage or a new level brings: unlock messages, tutorials and package offers.
public sealed partial class Lounge
{
    const float SecondsPerMessage = 3;
    const int FirstAnnouncedHeroGrade = 11, LastAnnouncedHeroGrade = 19;

    static readonly int[] AnnouncedTempleIDs = [5001, 5002, 5003, 5004, 5005, 5006, 5011, 5012, 5013, 5014, 5015];

    /// <summary>The rows' own <c>isOpened</c> can't tell what is news: anyone who asks whether a row is open updates it.</summary>
    readonly HashSet<ZNData> knownOpen = [];
    readonly Stack<string> m_messageList = [];
    Routine? m_messageCoroutine;

    static IEnumerable<UnitData> OpenHeroes =>
        BODataTable.GetUnitDatas_Grade(RaceType.Human, FirstAnnouncedHeroGrade, LastAnnouncedHeroGrade).Where(hero => hero.isOpen);

    static IEnumerable<TempleData> OpenTempleRows =>
        AnnouncedTempleIDs.Select(TempleTable.GetData).OfType<TempleData>().Where(row => row.isOpen);

    /// <summary>
    /// Shows the messages one by one, the last first, and then those that still wait: a clear that raises the level brings the news of
    /// the level and of the stage together, and neither is lost.
    /// </summary>
    public void ShowLockOffPopup(List<string> messages, float delayTime)
    {
        if (messages.Count == 0)
            return;

        m_messageCoroutine?.Stop();
        foreach (var message in messages)
            m_messageList.Push(message);
        m_messageCoroutine = Run(ShowMessages(delayTime));
    }

    static IEnumerable<string> NewCardSlots(int clearStage)
    {
        if (Battle.currentStage != clearStage + 1)
            yield break;

        if (ZNRecord.unitIven.equipSummonSlots.Any(OpensNow))
            yield return Terms.Get("LockOffSummonSlot");
        if (ZNRecord.itemIven.equipSlots.Any(OpensNow))
            yield return Terms.Get("LockOffItemSlot");

        bool OpensNow(CardSlot slot) => slot.openLv == clearStage && slot.isOpen;
    }

    static void OpenMilestone(int clearStage)
    {
        switch (clearStage)
        {
            case 20:
                Teach(TutorialType.ItemTutorial, UIWindowType.ItemTutorial,
                    then: () => Teach(TutorialType.ChestTutorial, UIWindowType.ChestTutorial));
                break;
            case 25:
                Teach(TutorialType.SummonTutorial, UIWindowType.SummonTutorial);
                break;
            case BattleRecord.DUNGEON_LOCK_OFF_STAGE:
                Teach(TutorialType.DungeonTutorial, UIWindowType.DungeonTutorial);
                break;
            case BattleRecord.CHALLENGE_LOCK_OFF_STAGE:
                Teach(TutorialType.ChallengeTutorial, UIWindowType.ChallengeTutorial);
                break;
            case 105:
                Teach(TutorialType.SelectStageTutorial, UIWindowType.SelectStageTutorial);
                break;
            case 81:
                OfferPackage(516);
                break;
            case 120:
                OfferPackage(517);
                break;
            case >= 40:
                OfferPackage(GameSystem.StarterPackageID);
                break;
        }
    }

    static void Teach(TutorialType tutorial, UIWindowType window, Action? then = null)
    {
        if (ZNRecord.tutorialRecord.IsCompleteTutorial(tutorial))
            return;

        UIManager.Instance.CloseAllPopup();
        UIManager.Instance.SpawnUIScreen(window, false)?.Get<TutorialScreen>()?.SetCallback(then);
    }

    static void OfferPackage(int productID)
    {
        if (ProductTable.GetProductData(productID) is not { isSoldOut: false } product || ZNRecord.buyRecord.IsShowPackagePopup(productID))
            return;

        ZNRecord.buyRecord.ShowPackagePopup(productID);
        SoundManager.Play("droptem_ready");
        UIManager.Open(UIWindowType.PackagePopup, product);
    }

    IEnumerable<string> NewHeroes() => OpenHeroes.Where<UnitData>(knownOpen.Add).Select(hero => Terms.Format("LockOffHero", hero.name));

    IEnumerable<string> MarkNewTempleRows()
    {
        foreach (var row in OpenTempleRows.Where<TempleData>(knownOpen.Add))
        {
            row.isNew = true;
            yield return Terms.Format("LockOffTemple", row.name);
        }
    }

    void ListenToProgress()
    {
        knownOpen.UnionWith([.. OpenHeroes, .. OpenTempleRows]);
        Listen(UserInfo_OnLevelUp, h => ZNRecord.userInfo.OnLevelUp += h, h => ZNRecord.userInfo.OnLevelUp -= h);
        Listen(BattleRecord_OnClearStage, h => Battle.OnClearStage += h, h => Battle.OnClearStage -= h);
        Listen((List<string> texts) => ShowLockOffPopup(texts, 0), h => UnitData.OnOpenActions += h, h => UnitData.OnOpenActions -= h);
    }

    void BattleRecord_OnClearStage()
    {
        if (Battle.selectStageType == BattleRecord.StageType.Normal)
        {
            var clearStage = Battle.GetClearStage(BattleRecord.StageType.Normal);
            ShowLockOffPopup([.. NewHeroes(), .. NewCardSlots(clearStage), .. MarkNewTempleRows()], 1);
            if (!TutorialScreen.HasInstance)
                UIManager.WhenHandIsFree(() => OpenMilestone(clearStage));
        }

        Refresh_TapMenu();
    }

    void UserInfo_OnLevelUp(int level)
    {
        var hasReward = LevelUpRewardTable.GetRewardData(ZNRecord.userInfo.userLv) is not null;
        SoundManager.Play("levelup");
        if (hasReward)
        {
            // The lesson that a level may bring closes the popups, so it waits for the celebration to end rather than cut it short.
            UIManager.InTurnByItself(() => UIManager.Open(UIWindowType.UserLevelUPPopup, level));
            UIManager.InTurnByItself(TutorialProgress.OpenUpgradePartIfDue);
        }

        List<string> messages = [];
        if (ZNRecord.unitIven.equipSlots.Any(slot => slot.openLv == level && slot.isOpen))
            messages.Add(Terms.Get("LockOffUnitSlot"));
        messages.AddRange(MarkNewTempleRows());
        ShowLockOffPopup(messages, hasReward ? 1 : 0);
        Refresh_TapMenu();
    }

    IEnumerator<Wait> ShowMessages(float delayTime)
    {
        yield return Wait.Seconds(delayTime);
        while (m_messageList.TryPop(out var message))
        {
            // A lesson that the same clear opened may cover the screen, and a level-up, another notice or a window that the player opened
            // may be open: the news waits for its end.
            while (!UIManager.IsFreeForNewsByItself)
                yield return Wait.NextFrame;
            UIManager.Instance.TakeTurn(() => UIManager.Open(UIWindowType.TextMessagePopup, message));
            yield return Wait.Seconds(SecondsPerMessage);
        }
    }
}
