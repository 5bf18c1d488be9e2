using static Velmora.Record.ZNRecord;

namespace Velmora.Game.Tests;

public class ControlTests
{
    [Theory]
    [InlineData("ZoomIn", "Zoom in")]
    [InlineData("Repeat", "Repeat this stage")]
    [InlineData("Menu", "Menu")]
    public void AnIconButtonNamesItselfAfterARestAndNeverUnderThePointer(string button, string name) => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen();
        player.Hover(button);
        player.Wait(Tooltip.Delay * 0.6f);
        Assert.Null(Tooltip.Instance!.Shown);

        player.Wait(Tooltip.Delay);
        Assert.Equal(name, Tooltip.Instance.Shown);
        var area = player.Find(button).Get<Tip>()!.ScreenArea;
        var back = Tooltip.Instance.back;
        var camera = UIManager.Instance.uiCamera;
        var shown = Rect.Around(camera.WorldToScreen(back.Node.Position), back.Size * (Screen.Height / UIManager.Instance.uiRoot!.Height));
        Assert.False(shown.Overlaps(area), $"The tooltip {shown} covers its button {area}.");
        Assert.True(Screen.Bounds.Contains(shown.Min) && Screen.Bounds.Contains(shown.Max), $"The tooltip {shown} leaves the screen.");

        player.Hover(Target.At(0, -150));
        Assert.Null(Tooltip.Instance.Shown);
    });

    [Fact]
    public void WhileTheStageRepeatsASignByTheTitleSaysSoAndStopsIt() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen();
        Assert.False(player.Sees("RepeatSign"));

        player.Click("Repeat");
        Assert.True(battleRecord.IsRepeatStage);
        Assert.True(player.Reads(Terms.Get("Stage_Repeating")));

        player.Click("RepeatSign");
        Assert.False(battleRecord.IsRepeatStage);
        Assert.False(player.Sees("RepeatSign"));
    });
}
