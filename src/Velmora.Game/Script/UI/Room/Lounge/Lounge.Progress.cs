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

    static IEnumerable<UnitData> OpenHeroes =>
        BODataTable.GetUnitDatas_Grade(RaceType.Human, FirstAnnouncedHeroGrade, LastAnnouncedHeroGrade).Where(hero => hero.isOpen);

    static IEnumerable<TempleData> OpenTempleRows =>
        AnnouncedTempleIDs.Select(TempleTable.GetData).OfType<TempleData>().Where(row => row.isOpen);

    /// <summary>
    /// Shows the messages one by one after the delay, the last first, and before those that still wait: a clear that raises the level
    /// brings the news of the level and of the stage together, and neither is lost. Each line takes its turn behind the news that came
    /// before it, so that nothing covers a level's celebration, and none of it is dropped while the player is busy.
    /// </summary>
    public void ShowLockOffPopup(List<string> messages, float delayTime)
    {
        if (messages.Count == 0)
            return;

        Run(ShowMessages([.. messages], delayTime));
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

    /// <summary>
    /// A lesson waits until the hand is free and the popups in view have been closed, since it closes them as it opens; an offer waits
    /// only for the hand.
    /// </summary>
    static void OpenMilestone(int clearStage)
    {
        switch (clearStage)
        {
            case 20:
                Teach(TutorialType.ItemTutorial, UIWindowType.ItemTutorial,
                    then: () => TeachNow(TutorialType.ChestTutorial, UIWindowType.ChestTutorial));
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
                UIManager.WhenHandIsFree(() => OfferPackage(516));
                break;
            case 120:
                UIManager.WhenHandIsFree(() => OfferPackage(517));
                break;
            case >= 40:
                UIManager.WhenHandIsFree(() => OfferPackage(GameSystem.StarterPackageID));
                break;
        }
    }

    static void Teach(TutorialType tutorial, UIWindowType window, Action? then = null)
    {
        if (!ZNRecord.tutorialRecord.IsCompleteTutorial(tutorial))
            UIManager.LessonInTurn(() => TeachNow(tutorial, window, then));
    }

    /// <summary>The next lesson that a lesson's end opens follows at once: the popups it closes are the old lesson's own.</summary>
    static void TeachNow(TutorialType tutorial, UIWindowType window, Action? then = null)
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
                OpenMilestone(clearStage);
        }

        Refresh_TapMenu();
    }

    void UserInfo_OnLevelUp(int level)
    {
        var hasReward = LevelUpRewardTable.GetRewardData(ZNRecord.userInfo.userLv) is not null;
        SoundManager.Play("levelup");
        List<string> messages = [];
        if (ZNRecord.unitIven.equipSlots.Any(slot => slot.openLv == level && slot.isOpen))
            messages.Add(Terms.Get("LockOffUnitSlot"));
        messages.AddRange(MarkNewTempleRows());
        if (hasReward)
        {
            // What the level opens is told a moment after its celebration has appeared, also when that waited for its turn. The lesson
            // that a level may bring closes the popups, so it waits for the celebration to end rather than cut it short.
            UIManager.InTurnByItself(() =>
            {
                UIManager.Open(UIWindowType.UserLevelUPPopup, level);
                ShowLockOffPopup(messages, 1);
            });
            if (TutorialProgress.IsUpgradePartDue)
                UIManager.LessonInTurn(TutorialProgress.OpenUpgradePartIfDue);
        }
        else
        {
            ShowLockOffPopup(messages, 0);
        }

        Refresh_TapMenu();
    }

    IEnumerator<Wait> ShowMessages(List<string> messages, float delayTime)
    {
        yield return Wait.Seconds(delayTime);

        // A lesson that the same clear opened may cover the screen, and a level-up, another notice or a window that the player opened
        // may be open: each line waits for its end, and then stands for its time before the next. Its turn shows the newest line.
        foreach (var message in messages)
            m_messageList.Push(message);
        foreach (var _ in messages)
            UIManager.InTurnByItself(ShowNextMessage, SecondsPerMessage);
    }

    void ShowNextMessage()
    {
        if (m_messageList.TryPop(out var message))
            UIManager.Open(UIWindowType.TextMessagePopup, message);
    }
}
