/*
 * Drives the game as a user would and checks how the driver reports what it cannot do. Each game
 * run goes through Fresh.Run, and a save passes from one run to the next only through the Computer
 * they share. The script cases play whole texts and check the line number that opens the
 * PlayException message.
 */
using Velmora.Tools.Drive;

namespace Velmora.Game.Tests;

public sealed class PlayerTests
{
    [Fact]
    public void AClickByNameGoesThroughThePointerAndSaysWhatIsInItsWay() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen();
        var answers = 0;
        var question = UIManager.Open(UIWindowType.YesNoPopup)!.Require<YesNoPopup>();
        question.SetData("Title", "[ffb400]Really[-] so?", null, null, () => answers++, null);
        // Opened after the question, it lies over Yes, so the first click must fail and name this
        // popup as the obstacle.
        UIManager.Open(UIWindowType.InfoChestPopup);

        Assert.True(player.Reads("Really so?"));
        Assert.Contains("InfoChestPopup/", Assert.Throws<PlayException>(() => player.Click("YesNoPopup/Yes")).Message);
        Assert.Contains("No active object", Assert.Throws<PlayException>(() => player.Click("InfoChestPopup/Yes")).Message);
        Assert.Throws<PlayException>(() => player.WaitUntil(() => answers > 0, seconds: 1));

        player.Click("InfoChestPopup/Close");
        // A press on Yes that is let go elsewhere is no click, so answers must still be 0.
        player.Drag("YesNoPopup/Yes", Target.At(-500, -300));
        Assert.Equal(0, answers);
        player.Click(question.okLabel!);
        Assert.Equal(1, answers);
    });

    [Fact]
    public void ASaveCarriesOverToTheNextStartOnTheSameComputer()
    {
        var computer = new Computer();
        Fresh.Run(() =>
        {
            using var player = Player.InMidGame(computer);
            player.Quit();
        });

        Fresh.Run(() =>
        {
            using var player = Player.OnMainScreen(computer: computer);
            Assert.Equal("Mortimer", ZNRecord.userInfo.nickName);
        });
    }

    [Theory]
    [InlineData("open InfoChestPopup\nexpect \"Good to Know\"\nwait 1\nclick 899,169\nwait 1\nclick InfoChestPopup/Close", "line 8: No active")]
    [InlineData("jump 3", "line 3: \"jump 3\" is no step")]
    [InlineData("wait soon", "line 3: \"soon\" is no number")]
    public void AScriptStopsAtTheLineThatFails(string steps, string message) => Fresh.Run(() =>
    {
        var script = new DriveScript(new Computer(), TextWriter.Null, (_, _) => { });
        Assert.StartsWith(message, Assert.Throws<PlayException>(() => script.Play($"# A comment\nstart main\n{steps}")).Message);
    });
}
