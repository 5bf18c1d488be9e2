using static Velmora.Record.ZNRecord;

namespace Velmora.Tools.Autoplay;

/// <summary>Plays as someone who wants to get on. It reads the records to decide, and acts by pointer and keys alone.</summary>
sealed partial class AttentivePlayer(Player player, Report report)
{
    const float FrameSeconds = 1f / 30;
    const double LongestStageMinutes = 30;

    /// <summary>Up to here a slow stage counts as a stall. Later ones are meant to be slow.</summary>
    const int LastBriskStage = 105;

    /// <summary>A popup may come between any two clicks. A chore that fails so often in a row has met something worse.</summary>
    const int MostFailures = 8;

    readonly Watch watch = Watch.Over(player, report);

    static int ClearedStage => battleRecord.GetClearStage(BattleRecord.StageType.Normal);

    SceneObject Drawer => field ??= Lounge.Instance.Node.Descendants().First(node => node.Name == "Menu_Achievements");

    /// <returns>False, having played nothing, when the save has already won the last stage.</returns>
    public bool Play(int lastStage, double minutes)
    {
        Chore[] chores =
        [
            new(TendRoom, 2), new(CallSummons, 2), new(TakeGuidingQuest, 5), new(BuyLevels, 30),
            new(TakeQuests, 120), new(TakeAchievements, 180), new(OpenChests, 180), new(TendCards, 120),
            new(Spin, 300), new(Shop, 300), new(EnterDungeon, 900), new(EnterChallenge, 900),
        ];

        player.FrameSeconds = FrameSeconds;
        try
        {
            player.GetBack();
            if (ClearedStage >= lastStage)
                return false;

            while (ClearedStage < lastStage && report.Minutes < minutes)
                PlayRound(chores);
        }
        catch (PlayException stall)
        {
            report.AddStall(stall.Message);
        }

        watch.Inspect();
        return true;
    }

    void PlayRound(Chore[] chores)
    {
        foreach (var chore in chores.Where(chore => chore.DueAt <= Clock.RealTime))
            Attempt(chore);
        player.Wait(1);
        watch.Inspect();

        var lastWin = report.MinutesToStage.GetValueOrDefault(ClearedStage, double.MaxValue);
        if (ClearedStage < LastBriskStage && report.Minutes - lastWin > LongestStageMinutes)
            report.AddStall($"Stage {ClearedStage + 1} takes more than {LongestStageMinutes} minutes.");
    }

    void Attempt(Chore chore)
    {
        player.GetBack();
        try
        {
            // The open drawer covers other buttons.
            if (player.CanReach(Drawer))
                player.ClickAndWait("SubMenu/Menu");
            chore.Do();
            (chore.Failures, chore.DueAt) = (0, Clock.RealTime + chore.EverySeconds);
        }
        catch (PlayException failure)
        {
            player.Release();
            if (++chore.Failures == MostFailures)
                report.AddStall($"{chore.Do.Method.Name} keeps failing: {failure.Message}");
            chore.DueAt = Clock.RealTime + chore.Failures;
        }
    }

    static bool IsOpen(Lounge.LoungeType tab) => Scene.FindAll<LoungeTap>().Find(tap => tap.tapType == tab)?.lockStage <= ClearedStage;

    void GoTo(Lounge.LoungeType tab)
    {
        player.GetBack();
        if (Lounge.Instance.currentType != tab)
            player.ClickAndWait($"{tab}Tab");
        if (Lounge.Instance.currentType != tab)
            throw new PlayException($"The {tab} tab did not open.");
    }

    /// <summary>Turns the wheel over a list, up and then down, until a control in it can be reached.</summary>
    Component ScrollTo(string list, Func<IEnumerable<Component>> wanted)
    {
        const int MostNotches = 60;
        var view = player.Find($"{list}/Scroll/View");
        for (var notch = 0; notch < MostNotches; notch++)
        {
            if (wanted().FirstOrDefault(control => player.CanReach(control)) is { } found)
                return found;
            player.Wheel(view, notch == 0 ? MostNotches / 2 : -1);
            player.Wait(0.2f);
        }

        throw new PlayException($"What is wanted is not in {list}.");
    }

    sealed record Chore(Action Do, float EverySeconds)
    {
        public double DueAt { get; set; }

        public int Failures { get; set; }
    }
}
