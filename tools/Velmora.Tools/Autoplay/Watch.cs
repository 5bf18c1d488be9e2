using static Velmora.Record.ZNRecord;

namespace Velmora.Tools.Autoplay;

/// <summary>Looks over the player's shoulder, and writes down milestones and faults. It changes nothing in the game.</summary>
sealed class Watch(Player player, Report report, ShakyDisk? disk) : IWorldService
{
    /// <summary>
    /// The longest that a battle with nothing over it may go without a kill, a new stage or a blow to either side. A revived team
    /// takes no blows for 70 s and may kill nothing in that time, so blows to enemies count too.
    /// </summary>
    public const float StandstillSeconds = 60;

    const long PotionsInAHero = 1 << UnitInventory.TopNormalGrade;

    /// <summary>How long the game may have had a free moment before a notice about the save is overdue.</summary>
    const int FramesToTell = 30;

    readonly double minutesBefore = report.Minutes;
    readonly DrawList picture = new();

    /// <summary>The notices that the player is still to be told, with the frames since in which the game could have told them.</summary>
    readonly Dictionary<SaveNotice, int> untold = [];
    readonly HashSet<SaveNotice> told = [];

    UIWindow? lastWindow;
    bool listens;
    bool hasMoved;
    float stillSeconds;
    float health;

    Dictionary<string, byte[]>? filesWhileUnwritable;

    /// <summary>With a disk, the watch also judges what the game does about a save that is damaged or can't be written.</summary>
    public static Watch Over(Player player, Report report, ShakyDisk? disk = null)
    {
        var watch = player.World.Provide(new Watch(player, report, disk));
        if (disk is not null)
        {
            // Before the game begins, a save holds what was loaded.
            var loaded = new Dictionary<string, long>(report.Gains);
            disk.ReadProgress = () => HasBegun ? Gains().GroupBy(gain => gain.Name).ToDictionary(gain => gain.Key, gain => gain.Last().Amount)
                : new(loaded);
        }

        return watch;
    }

    public bool BattleHasJustMoved => stillSeconds == 0;

    static bool HasBegun => GameSystem.HasInstance && GameSystem.Instance.gameStart;

    /// <summary>The checks that are too slow for every frame.</summary>
    public void Inspect()
    {
        player.World.Draw(picture);
        foreach (var (_, message) in player.Computer.Log.Where(entry => entry.Message.Contains("Exception", StringComparison.Ordinal)))
            report.AddError(message);
        player.Computer.Log.Clear();
        foreach (var missing in player.Missing)
            report.AddError($"Missing {missing}");
        foreach (var name in FilesChangedWhileUnwritable())
            report.AddError($"A file changed while the save folder refused writes\n{name}");
        if (!HasBegun)
            return;

        foreach (var (name, amount) in Amounts().Where(held => held.Amount is not (>= 0 and <= ZNWealth.MaxAmount)))
            report.AddError($"An impossible amount of\n{name}\n{amount}");
        foreach (var (name, amount) in Gains())
        {
            if (amount < report.Gains.GetValueOrDefault(name))
                report.AddError($"Progress was lost in\n{name}\n{report.Gains[name]} became {amount}");
            report.Gains[name] = amount;
        }

        if (unitIven.collectionCount_Hero > 0)
            report.MinutesToFirstHero ??= Math.Round(report.Minutes, 1);
        if (stillSeconds > StandstillSeconds)
            report.AddStall($"The battle stands still in {StageManager.Instance.currentState}, {battleRecord.selectStageType}.");
    }

    void IWorldService.EndFrame()
    {
        report.Minutes = minutesBefore + (Clock.RealTime / 60);
        if ((int)(report.Minutes / 60) is > 0 and var hour && !report.HeapMbAtHour.ContainsKey(hour))
            report.HeapMbAtHour[hour] = Math.Round(GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024), 2);
        // The title is up before the game begins.
        var opened = UIManager.HasInstance && UIManager.Instance.GetCurrentWindow() is { } window && window != lastWindow ? window : null;
        if (opened is not null)
            report.WindowsOpened.Add((lastWindow = opened).Node.Name);
        HearOfTheSave(opened);
        if (!HasBegun)
            return;

        if (!listens)
            Listen();
        TimeTheStandstill();
        if ((TutorialScreen.HasInstance ? TutorialScreen.Instance.Node.Get<UIWindow>() : null) is { } lesson)
            report.WindowsOpened.Add(lesson.Node.Name);
    }

    public void Expect(SaveNotice notice)
    {
        if (!told.Contains(notice))
            untold.TryAdd(notice, 0);
    }

    public void BeginUnwritable() => filesWhileUnwritable = disk!.Files.ToDictionary();

    public void EndUnwritable()
    {
        Inspect();
        filesWhileUnwritable = null;
    }

    IEnumerable<string> FilesChangedWhileUnwritable() => filesWhileUnwritable is not { } before || disk is null
        ? []
        : before.Keys.Union(disk.Files.Keys).Where(name =>
            !(before.TryGetValue(name, out var then) && disk.Files.TryGetValue(name, out var now) && then.AsSpan().SequenceEqual(now)));

    /// <summary>A notice that the game had time to show and did not is a fault.</summary>
    public void EndSitting()
    {
        foreach (var (notice, frames) in untold.Where(wait => wait.Value >= FramesToTell))
            report.AddError($"The player was not told\n{notice}");
    }

    /// <summary>The game tells of the save only where nothing sweeps the message away or covers it.</summary>
    static bool CouldTell => UIManager.HasInstance && UIManager.Instance.WindowStack.Count > 0 && GameSystem.HasInstance
        && !GameSystem.Instance.IsChangingScreen && !TutorialScreen.HasInstance;

    void HearOfTheSave(UIWindow? opened)
    {
        if (disk is { Refuses: not ShakyDisk.Refusal.None, Refused: > 0 })
            Expect(SaveNotice.WriteFailed);
        // Each kind is told once in a run, so one told before it was awaited counts.
        if (opened?.Node.Name is nameof(UIWindowType.OKPopup) or nameof(UIWindowType.YesNoPopup))
        {
            foreach (var notice in Enum.GetValues<SaveNotice>().Where(notice => player.Reads(Terms.Get($"Save_{notice}"))))
            {
                untold.Remove(notice);
                told.Add(notice);
            }
        }

        if (untold.Count > 0 && CouldTell)
        {
            foreach (var notice in untold.Keys.ToArray())
                untold[notice]++;
        }
    }

    static IEnumerable<(string Name, double Amount)> Amounts() =>
    [
        .. Enum.GetValues<ZNWealth.WealthType>().Select(type => ($"{type}", (double)wealth.GetWealth(type))),
        .. Enum.GetValues<RecordType>().Select(type => ($"record {type}", (double)achievementRecord.GetRecord(type))),
        .. itemIven.hasItems.Concat<ItemStack>(itemIven.hasChests).Concat(itemIven.hasKeys)
            .Select(stack => ($"item {stack.dataID}", (double)stack.quantity)),
        .. unitIven.hasSummons.Select(summon => ($"summon {summon.dataID}", (double)summon.quantity)),
        .. unitIven.hasUnits.Select(unit => ($"health of {unit.dataID}", (double)unit.remain_HP)),
        ("potions", factory.potionQuantity),
        ("experience", userInfo.userExp),
        ("team power", unitIven.GetTeamPower()),
        ("dungeon runs", battleRecord.dungeonRemainPlayCount),
        ("dungeon changes", battleRecord.dungeonRemainChangeCount),
    ];

    static IEnumerable<(string Name, long Amount)> Gains() =>
    [
        .. Enum.GetValues<ZNWealth.WealthType>().Select(type => ($"{type} earned", wealth.GetTotalWealth(type))),
        .. Enum.GetValues<RecordType>().Select(type => ($"record {type}", (long)achievementRecord.GetRecord(type))),
        .. TempleTable.datas.Keys.Concat(unitIven.unLockUnitIDList).Select(id => ($"level of {id}", (long)temple.GetLevel(id))),
        ("level", userInfo.userLv),
        ("stages won", battleRecord.GetClearStage(BattleRecord.StageType.Normal)),
        ("collection", unitIven.unLockUnitIDList.Count),
        ("potions in zombies and heroes",
            unitIven.hasUnits.Sum(PotionsIn) + (PotionsInAHero * wealth.GetTotalWealth(ZNWealth.WealthType.powerStone))),
        ("card levels", itemIven.hasItems.Sum(item => item.level) + unitIven.hasSummons.Sum(summon => summon.level)),
        ("guiding quests", questRecord.tutorialProgress),
    ];

    static long PotionsIn(BOUnit unit) => unit.rarity == Rarity.Normal ? 1 << (unit.grade - 1) : PotionsInAHero * (1 + unit.reinforce);

    void Listen()
    {
        listens = true;
        StageManager.Instance.OnLoadStage += () => hasMoved = true;
        battleRecord.OnIncreaseKillCount += (_, _) => hasMoved = true;
        battleRecord.OnClearStage += () =>
            report.MinutesToStage.TryAdd(battleRecord.GetClearStage(BattleRecord.StageType.Normal), Math.Round(report.Minutes, 1));
        EventManager.AddListener("Fail", () => report.FirstDefeatStage ??= battleRecord.currentStage);

        // Income follows at once, so a wallet may be below nothing for a moment only.
        wealth.ChangeWealth += (type, amount) =>
        {
            if (amount is < 0 or > ZNWealth.MaxAmount)
                report.AddError($"An impossible amount of\n{type}\n{amount}");
        };
    }

    void TimeTheStandstill()
    {
        var now = unitIven.equipSlots.Sum(slot => slot.unit?.remain_HP ?? 0)
            + StageManager.Instance.activeObjects.Sum(fighter => fighter.GetStatus(StatusItem.remain_hp));
        if (hasMoved || now != health || unitIven.GetEquipUnitCount() == 0)
            (health, stillSeconds, hasMoved) = (now, 0, false);
        else if (Ways.IsClear)
            stillSeconds += player.FrameSeconds;
    }
}
