/*
 * Checks what follows a defeat: the replay that starts by itself after a countdown, the revive
 * that cancels it, and the place of a message shown at the same time. Defeats are forced with
 * Stage.GameOver(false), and replays are counted through Stage.OnLoadStage. A counter must be
 * attached after any load that the test makes itself, or that load would be counted too.
 */
using System.Globalization;
using Velmora.Battle;

namespace Velmora.Game.Tests;

public sealed class StageResultTests
{
    static StageManager Stage => StageManager.Instance;

    [Fact]
    public void AReviveCancelsTheReplayAndADefeatWhileInvincibleIsReplayedAllTheSame() => Fresh.Run(() =>
    {
        using var player = Player.InMidGame();
        var loads = 0;
        Stage.OnLoadStage += () => loads++;
        Stage.GameOver(false);
        player.Wait(2.8f);
        Assert.True(player.Reads(Terms.Get("FailTip_Upgrade")));
        player.Click("Revive");
        player.Wait(VideoCard.Seconds + 2);
        // No load may have happened: the revive stops the countdown, the same battle goes on, and
        // the defeat is gone from sight.
        Assert.Equal((0, true, true, false), (loads, Stage.IsPlaying, LOGManager.Instance.isInvincible, player.Sees("Fail")));
        Assert.InRange(InvincibleSecondsRead(player), 67, 69);

        Stage.GameOver(false);
        player.Wait(5);
        Assert.Equal((1, true), (loads, Stage.IsPlaying));
        // Five seconds after a reading of 67 to 69, it must be 62 to 64: the replay neither renews
        // nor ends the invincibility. The 66 seconds that follow outlast it.
        Assert.InRange(InvincibleSecondsRead(player), 62, 64);
        player.Wait(66);
        Assert.False(LOGManager.Instance.isInvincible || player.Sees("Invincible"));
        Assert.DoesNotContain(player.Texts, text => text.StartsWith("Invincible", StringComparison.Ordinal));
    });

    /// <summary>The seconds of invincibility that the battle says are left.</summary>
    static int InvincibleSecondsRead(Player player)
    {
        // Fails when there is no such line or more than one. From "Invincible: 68 s" the slice
        // below keeps 68.
        var line = Assert.Single(player.Texts, text => text.StartsWith("Invincible: ", StringComparison.Ordinal));
        Assert.True(player.Reads(line), $"'{line}' is not in sight.");
        return int.Parse(line["Invincible: ".Length..^" s".Length], CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// A reward that the player takes from the quest bar while the defeat stands over the battle, or a defeat that comes while its
    /// message is up, shows the two one under the other with a clear gap, never as one box stuck to the other.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AMessageOverTheMainScreenStandsClearOfTheDefeat(bool defeatFirst) => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen();
        if (defeatFirst)
            Stage.GameOver(false);
        player.Wait(0.5f);
        player.Click("Potion");
        player.Click("QuestBar");
        player.WaitFor("TextMessagePopup");
        if (!defeatFirst)
            Stage.GameOver(false);
        player.Wait(0.6f);

        var defeat = AreaOf(player.Find("Lounge/Fail").Require<Widget>());
        var frame = player.Find<TextMessagePopup>().frame!.Require<Widget>();
        var box = AreaOf(frame);
        // World units per pixel of the frame: a frame 100 high that covers 0.5 units gives 0.005,
        // so a gap of 0.12 units counts as 24 pixels.
        var pixel = box.Height / frame.Height;
        var room = AreaOf(player.Find("Lounge").Require<Widget>());
        Assert.True(player.Reads("You got"), "The message is not in sight.");
        Assert.True((defeat.Bottom - box.Top) / pixel >= 24, $"The message stands {(defeat.Bottom - box.Top) / pixel} px under the defeat's foot.");
        Assert.True(box.Bottom >= room.Bottom, "The message left the screen.");
    });

    /// <summary>
    /// Maps both corners to world space, so that widgets under different parents can be compared.
    /// </summary>
    static Rect AreaOf(Widget widget) =>
        Rect.Between(widget.Node.ToWorld(widget.Bounds.Min.WithZ()).XY(), widget.Node.ToWorld(widget.Bounds.Max.WithZ()).XY());

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACountDownEndsWithItsStage(bool changesMode) => Fresh.Run(() =>
    {
        using var player = Player.InMidGame();
        Stage.GameOver(false);
        player.Wait(2.5f);
        if (changesMode)
            ZNRecord.battleRecord.ChangeStageType(BattleRecord.StageType.Dungeon);
        else
            Stage.LoadPVEStage();

        // Counting starts after the change of stage. With 2.5 seconds already gone, 3 more pass
        // the moment at which the old countdown would have replayed the stage.
        var loads = 0;
        Stage.OnLoadStage += () => loads++;
        player.Wait(3);
        Assert.Equal((0, false), (loads, player.Sees("Fail")));
    });
}
