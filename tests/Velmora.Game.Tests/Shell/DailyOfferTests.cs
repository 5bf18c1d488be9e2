/*
 * Checks which popups greet the player after the title and after a cleared stage. The first test
 * restarts the game on one computer, whose save and clock link the sittings, so their order
 * matters.
 */
namespace Velmora.Game.Tests;

public sealed class DailyOfferTests
{
    [Fact]
    public void TheWheelComesOnceADayAndEachStartBringsOnePackage()
    {
        var computer = new Computer();
        Fresh.Run(() =>
        {
            using var player = Player.InMidGame(computer);
            player.Quit();
        });

        computer.WallClock.Advance(TimeSpan.FromDays(1));
        Fresh.Run(() =>
        {
            using var player = Player.Start(computer);
            player.PassTitle();
            Assert.Equal(["OfflinePopup"], Popups);
            player.ClickAndWait("Collect");
            // The wheel and the package wait until the offline reward has been collected.
            Assert.Equal(["RoulettePopup", "PackagePopup"], Popups);
            player.Quit();
        });

        Fresh.Run(() =>
        {
            using var player = Player.Start(computer);
            player.PassTitle();
            // The same day's second start brings a package but no wheel.
            Assert.Equal(["PackagePopup"], Popups);
            // Buying the starter package changes what the next start shows.
            ProductTable.GetProductData(GameSystem.StarterPackageID)!.Buy("", null, 1, 0);
            player.Quit();
        });

        Fresh.Run(() =>
        {
            using var player = Player.Start(computer);
            player.PassTitle();
            Assert.Equal(["PackageGotoPopup"], Popups);
        });
    }

    [Fact]
    public void AClearedStageOffersItsPackageOnceADay() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen(() => ZNRecord.userInfo.userLv = 100);
        foreach (var (stage, offers) in new[] { (39, false), (40, true), (41, false), (81, true), (120, true) })
        {
            ZNRecord.battleRecord.SelectManualStage(stage);
            ZNRecord.battleRecord.ClearStage(0);
            Assert.Equal(offers, Popups.Contains("PackagePopup"));
            // Without this, a package popup left open would count for the next stage.
            UIManager.Instance.CloseAllPopup();
        }
    });

    /// <summary>
    /// Leaves out the first window, over which the popups open.
    /// </summary>
    static List<string> Popups => [.. UIManager.Instance.WindowStack.Skip(1).Select(window => window.Name)];
}
