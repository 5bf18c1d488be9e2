using static Velmora.Battle.StageManager;
using static Velmora.Game.Tests.Fight;

namespace Velmora.Game.Tests;

public sealed class SpreadTests
{
    /// <summary>
    /// Fights measured with the figures drawn where their objects stand. Drawing them apart must change neither who wins nor when:
    /// every rule reads where the fighters stand, and nothing that is drawn by chance may hang on where a figure or a number is drawn.
    /// </summary>
    [Theory]
    [InlineData(47, false, 47, 44.52)]
    [InlineData(405, true, 406, 104.76)]
    public void DrawingTheFightersApartChangesNeitherWhoWinsNorWhen(int stage, bool isLate, int stageAfter, double seconds) => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen(() =>
        {
            if (isLate)
                LateGame.Arrange();
            else
                MidGame.Arrange();
            ZNRecord.battleRecord.SelectManualStage(stage);
            ZNRecord.introStep = int.MaxValue;
        });
        player.FrameSeconds = 1f / 30;
        UIManager.Instance.CloseAllPopup();
        player.WaitUntil(() => Stage.IsPlaying);
        var loads = CountLoads();
        var fought = 0.0;
        var widest = 0f;
        var (together, longest) = (new Dictionary<(StageUnit, StageUnit), int>(), 0);
        player.Stepped += () =>
        {
            fought = loads() == 0 ? Stage.playTime : fought;
            widest = Stage.activeObjects.OfType<StageObject>().Select(fighter => fighter.spread.Length()).Append(widest).Max();
            var alive = Stage.activeObjects.OfType<StageUnit>().Where(unit => !unit.isDie).ToList();
            var piled = (from a in alive
                         from b in alive
                         where a.GetHashCode() < b.GetHashCode() && a.campType == b.campType && OnEachOther(a.FootPos, b.FootPos)
                         select (a, b)).ToList();
            foreach (var pair in together.Keys.Except(piled).ToList())
                together.Remove(pair);
            foreach (var pair in piled)
                longest = Math.Max(longest, together[pair] = together.GetValueOrDefault(pair) + 1);
        };
        player.WaitUntil(() => loads() > 0, seconds: 900);

        Assert.Equal((stageAfter, seconds), (ZNRecord.battleRecord.currentStage, Math.Round(fought, 2)));
        Assert.True(widest > 0.5f, $"The figures were drawn at most {widest:0.00} from their places: nothing was spread.");

        // Two figures may pass through each other as they change places, but none stays drawn on another of its camp.
        Assert.True(longest < 30, $"Two figures of a camp were drawn on each other for {longest} frames in a row.");
    });

    /// <summary>Feet so close, along the lane and in depth, that one figure covers the other but for a sliver.</summary>
    static bool OnEachOther(Vector3 a, Vector3 b) => MathF.Abs(a.X - b.X) < 0.4f && MathF.Abs(a.Y - b.Y) < 0.15f;
}
