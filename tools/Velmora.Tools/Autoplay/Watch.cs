using static Velmora.Record.ZNRecord;

namespace Velmora.Tools.Autoplay;

/// <summary>Looks over the player's shoulder, and writes down milestones and faults. It changes nothing in the game.</summary>
sealed class Watch(Player player, Report report) : IWorldService
{
    /// <summary>The longest that a battle with nothing over it may go without a kill, a new stage or a blow to the team.</summary>
    const float StandstillSeconds = 180;

    readonly double minutesBefore = report.Minutes;
    readonly DrawList picture = new();
    UIWindow? lastWindow;
    bool listens;
    float stillSeconds;
    float teamHealth;

    public static Watch Over(Player player, Report report) => player.World.Provide(new Watch(player, report));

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
        if (!HasBegun)
            return;

        foreach (var (name, amount) in Amounts().Where(held => held.Amount is not (>= 0 and <= ZNWealth.MaxAmount)))
            report.AddError($"An impossible amount of\n{name}\n{amount}");
        CheckTheBattleMoves();
    }

    void IWorldService.EndFrame()
    {
        report.Minutes = minutesBefore + (Clock.RealTime / 60);
        if (!HasBegun)
            return;

        if (!listens)
            Listen();
        if (Ways.IsClear)
            stillSeconds += player.FrameSeconds;
        if ((TutorialScreen.HasInstance ? TutorialScreen.Instance.Node.Get<UIWindow>() : null) is { } lesson)
            report.WindowsOpened.Add(lesson.Node.Name);
        if (UIManager.Instance.GetCurrentWindow() is { } window && window != lastWindow)
            report.WindowsOpened.Add((lastWindow = window).Node.Name);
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

    void Listen()
    {
        listens = true;
        StageManager.Instance.OnLoadStage += () => stillSeconds = 0;
        battleRecord.OnIncreaseKillCount += (_, _) => stillSeconds = 0;
        battleRecord.OnClearStage += () =>
            report.MinutesToStage.TryAdd(battleRecord.GetClearStage(BattleRecord.StageType.Normal), Math.Round(report.Minutes, 1));
        EventManager.AddListener("Fail", () => report.FirstDefeatStage ??= battleRecord.currentStage);
    }

    void CheckTheBattleMoves()
    {
        if (unitIven.collectionCount_Hero > 0)
            report.MinutesToFirstHero ??= Math.Round(report.Minutes, 1);

        var health = unitIven.equipSlots.Sum(slot => slot.unit?.remain_HP ?? 0);
        if (health != teamHealth || unitIven.GetEquipUnitCount() == 0)
            (teamHealth, stillSeconds) = (health, 0);
        if (stillSeconds > StandstillSeconds)
            report.AddStall($"The battle stands still in {StageManager.Instance.currentState}, {battleRecord.selectStageType}.");
    }
}
