namespace Velmora.Game.Tests;

public class DamageNumberTests
{
    /// <summary>In the middle game, and in a late stage where six heroes and their summons fight a wave of the strongest.</summary>
    [Theory]
    [InlineData(false, 600)]
    [InlineData(true, 400)]
    public void NumbersThatLandTogetherStackAndStayLegible(bool late, int busyFrames) => Fresh.Run(() =>
    {
        using var player = late ? InLateStage() : Player.InMidGame();
        var header = new[] { "StageInfo", "QuestBar" }.Select(name => AreaOf(player.Find(name).Get<Widget>()!)).ToList();
        var (crowdedFrames, worst, overHeader) = (0, 0f, 0f);
        for (var frame = 0; frame < 60 * 40; frame++)
        {
            player.Step();
            var legible = UIManager.Instance.damageUI!.Node.GetAllInChildren<DamageUI>().Where(number => number.IsLegible).ToList();
            crowdedFrames += legible.Count >= 4 ? 1 : 0;
            foreach (var number in legible)
                overHeader = MathF.Max(overHeader, header.Max(area => DamageUIManager.Cover(number.PrintedArea, area)));
            for (var a = 0; a < legible.Count; a++)
            {
                for (var b = a + 1; b < legible.Count; b++)
                    worst = MathF.Max(worst, DamageUIManager.Cover(legible[a].PrintedArea, legible[b].PrintedArea));
            }
        }

        Assert.True(crowdedFrames > busyFrames, $"Only {crowdedFrames} frames showed four numbers or more: the fight was not busy.");
        Assert.True(worst <= DamageUIManager.MostCover + 0.01f, $"Two numbers covered {worst:P0} of each other.");
        Assert.True(overHeader == 0, $"A number lay over the stage's title or the quest beside it, by {overHeader:P0} of its height.");
    });

    /// <summary>Two numbers 20 high, the second one placed beside or over the first, a number 40 wide at the origin.</summary>
    [Theory]
    [InlineData(41, 0, true)] // Side by side, a pixel apart: "70" and "35" read "7035".
    [InlineData(46, 0, true)]
    [InlineData(50, 0, false)]
    [InlineData(20, 14, false)] // Stacked, covering less than a third of the height.
    [InlineData(20, 12, true)]
    [InlineData(-41, 5, true)]
    [InlineData(0, 30, false)]
    public void NumbersMeetWhenTheyCoverOrTouchOnOneLine(float x, float y, bool meet)
    {
        var (first, second) = (new Rect(0, 0, 40, 20), new Rect(x, y, 40, 20));
        Assert.Equal(meet, DamageUIManager.Cover(first, second) > DamageUIManager.MostCover);
        Assert.Equal(meet, DamageUIManager.Cover(second, first) > DamageUIManager.MostCover);
    }

    static Player InLateStage()
    {
        var player = Player.OnMainScreen(() =>
        {
            LateGame.Arrange();
            ZNRecord.battleRecord.SelectManualStage(LateStage);
            ZNRecord.introStep = int.MaxValue;
        });
        UIManager.Instance.CloseAllPopup();
        player.WaitUntil(() => StageManager.Instance.IsPlaying);
        return player;
    }

    const int LateStage = 405;

    static Rect AreaOf(Widget widget) =>
        Rect.Between(widget.Node.ToWorld(widget.Bounds.Min.WithZ()).XY(), widget.Node.ToWorld(widget.Bounds.Max.WithZ()).XY());
}
