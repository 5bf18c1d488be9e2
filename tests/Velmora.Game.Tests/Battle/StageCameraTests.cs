/*
 * Drives the battle camera through simulated player input and reads it back through
 * StageCamera.Instance. One test changes the zoom by wheel and button and compares the lane's
 * screen height and the left edge before and after; the other lets the battle run and compares
 * camera and scenery shifts. Begin sets up the battle before the camera is read, so the starting
 * values belong to that battle.
 */
using static Velmora.Game.Tests.Fight;

namespace Velmora.Game.Tests;

public sealed class StageCameraTests
{
    [Fact]
    public void WheelAndButtonsZoomWithinLimitsAndTheLanesStayPut() => Fresh.Run(() =>
    {
        using var player = Begin();
        Stage.AddPauseCount(1);
        var view = StageCamera.Instance;
        var lane = new Vector3(0, view.laneY, 0);
        // Taken before any zooming, as the reference for the lane's height on screen at the end.
        var height = view.ingameCamera.WorldToScreen(lane).Y;

        // The battle opens at its closest zoom, one step short of the farthest; only a notch over the strip itself zooms.
        Assert.Equal(28, view.cameraSize);
        player.Wheel(StageCamera.BattleAreaTag, -1);
        Assert.Equal(24, view.cameraSize, 0.01f);
        player.Wheel("ZoomIn", 1);
        player.Wheel("ShopTab", 1);
        Assert.Equal(24, view.cameraSize, 0.01f);
        player.Click("ZoomIn");
        Assert.Equal(28, view.cameraSize, 0.01f);

        player.Wheel(StageCamera.BattleAreaTag, -9);
        // Nine notches from 28 stop at 24, and the size to return to is already stored before the
        // two-second wait.
        Assert.Equal(24, view.m_prevCameraSize);
        player.Wait(2);
        Assert.Equal(24, view.ingameCamera.PixelsPerUnit);
        Assert.Equal(height, view.ingameCamera.WorldToScreen(lane).Y, 0.01f);
        Assert.Equal(view.startXPos, view.ingameCamera.ViewportToWorld(Vector2.Zero).X, 0.01f);
    });

    [Fact]
    public void TheCameraFollowsTheFrontAndEachLayerMovesByItsRatio() => Fresh.Run(() =>
    {
        using var player = Begin(Legend, stage: 3);
        var view = StageCamera.Instance;
        var (startX, layerX) = (view.Node.Position.X, view.mapInfos.ConvertAll(layer => layer.map!.LocalPosition.X));
        player.WaitUntil(() => Hero.Node.Position.X > 30, 30);

        var moved = view.Node.Position.X - startX;
        Assert.InRange(view.Node.Position.X - Hero.Node.Position.X, -4, view.followMargin);
        // With a ratio of 0.25, a camera shift of 8 must move the layer's local position by 6; a
        // ratio of 1 leaves it where it was.
        Assert.All(view.mapInfos, (layer, i) => Assert.Equal(moved * (1 - layer.ratioVal), layer.map!.LocalPosition.X - layerX[i], 0.01f));
    });
}
