using static Velmora.Game.Tests.Fight;

namespace Velmora.Game.Tests;

/// <summary>A press on a zoom button goes as far as a notch of the wheel, and a button that can't go further its way looks it.</summary>
public sealed class ZoomButtonTests
{
    [Fact]
    public void APressStepsAsFarAsANotchAndTheButtonAtTheViewsEndIsDimmed() => Fresh.Run(() =>
    {
        using var player = Begin();
        Stage.AddPauseCount(1);
        var view = StageCamera.Instance;
        var zoom = player.Find<ZoomBtn>();

        player.Wheel(StageCamera.BattleAreaTag, -1);
        var notch = view.cameraSize;
        player.Wheel(StageCamera.BattleAreaTag, 1);
        player.Wait(0.1f);

        // (press, size after it, whether zoom-in and zoom-out are dimmed)
        var seen = new List<(float, bool, bool)>();
        foreach (var press in new[] { "ZoomOut", "ZoomOut", "ZoomIn", "ZoomIn" })
        {
            player.Click(press);
            player.Wait(0.1f);
            seen.Add((view.cameraSize, IsDim(zoom.zoomIn), IsDim(zoom.zoomOut)));
        }

        var (closest, farthest) = (view.maxZoom, view.minZoom);
        Assert.Equal(notch, farthest);
        Assert.Equal([(farthest, false, true), (farthest, false, true), (closest, true, false), (closest, true, false)], seen);
        Assert.True(player.CanReach("ZoomIn"), "A dimmed zoom button no longer takes a press.");

        static bool IsDim(Sprite face) => face.Color.A < 1;
    });
}
