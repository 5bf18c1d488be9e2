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
        var (hidden, longest) = (new Dictionary<StageUnit, int>(), 0);
        player.Stepped += () =>
        {
            fought = loads() == 0 ? Stage.playTime : fought;
            widest = Stage.activeObjects.OfType<StageObject>().Select(fighter => fighter.spread.Length()).Append(widest).Max();
            var alive = Stage.activeObjects.OfType<StageUnit>().Where(unit => !unit.isDie).ToList();
            foreach (var unit in alive)
            {
                var covered = HeadCovered(unit, alive.Where(other => other.campType == unit.campType && other.FootPos.Y < unit.FootPos.Y));
                longest = Math.Max(longest, hidden[unit] = covered > MostHeadCovered ? hidden.GetValueOrDefault(unit) + 1 : 0);
            }
        };
        player.WaitUntil(() => loads() > 0, seconds: 900);

        Assert.Equal((stageAfter, seconds), (ZNRecord.battleRecord.currentStage, Math.Round(fought, 2)));
        Assert.True(widest > 0.5f, $"The figures were drawn at most {widest:0.00} from their places: nothing was spread.");

        // Two figures may pass through each other as they change places, but none stays hidden behind those of its camp.
        Assert.True(longest < 30, $"A fighter's head was more than half hidden by its own camp for {longest} frames in a row.");
    });

    /// <summary>Under the nearest lane lie the buffs, on the strip's lower edge: a fighter called up there is drawn on the lane.</summary>
    [Fact]
    public void AFighterStandingUnderTheLanesIsDrawnOnTheNearest() => Fresh.Run(() =>
    {
        using var player = Begin();
        Hero.Node.Position = Hero.Node.Position with { Y = NearestLane - 0.4f };
        player.Wait(0.5f);
        Assert.InRange(Hero.FootPos.Y, NearestLane, NearestLane + 0.01f);
    });

    /// <summary>Of a figure's height, the top that is its head, and how much of it the figures in front of it may cover.</summary>
    const float HeadShare = 0.4f, MostHeadCovered = 0.5f;

    /// <summary>The share of the head's box that the bodies of the figures drawn in front of it cover, by points on a grid.</summary>
    static float HeadCovered(StageUnit unit, IEnumerable<StageUnit> inFront)
    {
        const int Across = 8, Up = 4;
        var bodies = inFront.Select(Body).ToList();
        var body = Body(unit);
        var covered = 0;
        for (var i = 0; i < Across; i++)
        {
            for (var j = 0; j < Up; j++)
            {
                var point = new Vector2(body.Left + ((i + 0.5f) * body.Width / Across), body.Top - ((j + 0.5f) * body.Height * HeadShare / Up));
                covered += bodies.Any(other => other.Contains(point)) ? 1 : 0;
            }
        }

        return (float)covered / (Across * Up);
    }

    static Rect Body(StageUnit unit) => new(unit.FootPos.X - (unit.width / 2), unit.FootPos.Y, unit.width, unit.height);
}
