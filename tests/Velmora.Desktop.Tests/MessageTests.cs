using Velmora.Desktop.Windowing;

namespace Velmora.Desktop.Tests;

public sealed class MessageTests
{
    /// <summary>A box grows as wide as its longest line: a save folder's long path once pushed the cause and the button off the screen.</summary>
    [Theory]
    [InlineData("Velmora is already running with the save in /home/ann/.local/share/Velmora. Close that copy first.")]
    [InlineData("The save folder /tmp/aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa can't be used: a name in its path is too long. Start the game with --data-dir to choose another folder.")]
    [InlineData("The game could not be saved in /home/ann/saves. The save was written by a later version of the game, so nothing will be saved.")]
    [InlineData("Short.")]
    public void ABoxKeepsEveryWordWithinItsWidth(string line)
    {
        var lines = Message.Wrapped(line).Split('\n');

        Assert.All(lines, shown => Assert.InRange(shown.Length, 1, Message.BoxWidth));
        Assert.Equal(line.Replace(" ", ""), string.Concat(lines).Replace(" ", ""));
        var shownWords = string.Join(' ', lines).Split(' ');
        Assert.All(line.Split(' ').Where(word => word.Length <= Message.BoxWidth), word => Assert.Contains(word, shownWords));
        if (line.Length <= Message.BoxWidth)
            Assert.Equal(line, Assert.Single(lines));
    }

    /// <summary>A path thousands of characters deep, of short names, once made a box taller than the screen, its button below it.</summary>
    [Fact]
    public void ABoxShowsAPathTooDeepToFitByItsStartAndItsEnd()
    {
        var path = "/tmp/" + string.Join('/', Enumerable.Repeat(new string('b', 100), 45)) + "/saves";
        const string Cause = "can't be used: the path is too long. Start the game with --data-dir to choose another folder.";

        var lines = Message.Wrapped($"The save folder {path} {Cause}").Split('\n');

        Assert.All(lines, shown => Assert.InRange(shown.Length, 1, Message.BoxWidth));
        Assert.InRange(lines.Length, 1, 7);
        var shown = string.Concat(lines).Replace(" ", "");
        Assert.StartsWith("Thesavefolder" + path[..100], shown, StringComparison.Ordinal);
        Assert.EndsWith(path[^100..] + Cause.Replace(" ", ""), shown, StringComparison.Ordinal);
    }
}
