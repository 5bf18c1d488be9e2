using static Velmora.Game.Tests.Fight;

namespace Velmora.Game.Tests;

public sealed class SameFightTests
{
    public enum Around
    {
        Still,
        WideWindow,
        TallWindow,
        BusyRoom,
        NoHitNumbers,
    }

    /// <summary>
    /// What is there only to be looked at, the window's size, the room's figures strolling and a zombie brewed among them, hit numbers
    /// shown or not, draws nothing on the chance that decides the fight: on one seed, a stage is won at the same moment in every case.
    /// </summary>
    [Theory]
    [InlineData(47, false)]
    [InlineData(405, true)]
    public void WhatIsOnlyLookedAtChangesNeitherWhoWinsNorWhen(int stage, bool isLate)
    {
        var fights = Enum.GetValues<Around>().ToDictionary(around => around, around => Fought(stage, isLate, around));
        var still = fights[Around.Still];

        Assert.True(fights[Around.BusyRoom].Brewed > 0, "No zombie was brewed in the busy room.");
        var others = fights.Where(fight => fight.Value.Cleared != still.Cleared).Select(fight => $"{fight.Key}: {fight.Value.Cleared}").ToList();
        Assert.True(others.Count == 0, $"Still, the fight ended {still.Cleared}; {string.Join("; ", others)}.");
    }

    /// <summary>The stage reached after the fight and the seconds it took, and the zombies brewed meanwhile.</summary>
    static ((int Stage, double Seconds) Cleared, int Brewed) Fought(int stage, bool isLate, Around around) => Fresh.Run(() =>
    {
        var computer = new Computer
        {
            Window = around switch { Around.WideWindow => (1920, 1080), Around.TallWindow => (1280, 1024), _ => (1136, 640) },
        };
        using var player = Fighting(stage, () =>
        {
            (isLate ? (Action)LateGame.Arrange : MidGame.Arrange)();

            // Brewing and merging by themselves are rules, and would run alike in every case; kept off, a zombie brewed is only seen.
            (ZNRecord.factory.isOnAutoMerge, ZNRecord.factory.isOnAutoPostion) = (false, false);
            ZNRecord.optionRecord.isOnDamage = around != Around.NoHitNumbers;
        }, computer);
        var (loads, fought, frames, brewed) = (CountLoads(), 0.0, 0, 0);
        player.Stepped += () =>
        {
            fought = loads() == 0 ? Stage.playTime : fought;
            if (around != Around.BusyRoom || ++frames % 30 != 0)
                return;

            foreach (var figure in Scene.FindAll<RoomUnit>().Where(figure => figure.currentAction == RoomUnit.ActionType.Idle))
                figure.SetNextAction(RoomUnit.ActionType.Move);
            if (frames % 120 == 0 && ZNRecord.factory.UsePotion(isSave: false))
                brewed++;
        };
        player.WaitUntil(() => loads() > 0, seconds: 900);
        return ((ZNRecord.battleRecord.currentStage, Math.Round(fought, 2)), brewed);
    });
}
