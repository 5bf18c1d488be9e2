/*
 * Checks the command line from both ends: good arguments must arrive at the game's callback as one
 * Options value, and bad ones must end in BadUsage with a single line of error text. Options.Run
 * takes the game as a callback, so a lambda can stand in for it.
 */
namespace Velmora.Desktop.Tests;

public sealed class OptionsTests
{
    [Fact]
    public void OptionsReachTheGameAndItsExitCodeComesBack()
    {
        string[] arguments = ["--window", "800x600", "--fullscreen", "--data-dir", "saves", "--debug-log"];
        var expected = new Options(Path.GetFullPath("saves"), new WindowSize(800, 600), FullScreen: true, DebugLog: true);

        // The callback returns 7 only when the parsed options equal the expected ones, so this one
        // check covers both the parsing and the exit code's way back.
        Assert.Equal(7, Options.Run(arguments, TextWriter.Null, given => given == expected ? 7 : 0));
    }

    [Theory]
    [InlineData("--loud")]
    [InlineData("--window")]
    [InlineData("--window", "800")]
    [InlineData("--window", "0x0")]
    [InlineData("--window", "800x99999999999")]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir", "--fullscreen")]
    public void AFaultyOptionIsNamedInOneLine(params string[] arguments)
    {
        var errors = new StringWriter();

        Assert.Equal(Options.BadUsage, Options.Run(arguments, errors, _ => 0));
        // Trimming drops the final line break, which would otherwise count as a second, empty
        // line.
        Assert.Contains(arguments[0], Assert.Single(errors.ToString().Trim().Split('\n')));
    }

    /// <summary>A window asked for larger than the display's room shrinks on that side alone, but never below the smallest window.</summary>
    [Theory]
    [InlineData(1920, 1200, 1918, 1055, 1918, 1055)]
    [InlineData(1136, 1200, 1918, 1055, 1136, 1055)]
    [InlineData(2400, 640, 1918, 1055, 1918, 640)]
    [InlineData(1136, 640, 1918, 1055, 1136, 640)]
    [InlineData(1136, 640, 200, 100, 320, 180)]
    public void AWindowFitsTheRoomThatItsDisplayLeaves(int width, int height, int roomWidth, int roomHeight, int fittedWidth, int fittedHeight) =>
        Assert.Equal(new WindowSize(fittedWidth, fittedHeight), new WindowSize(width, height).Within(new WindowSize(roomWidth, roomHeight)));
}
