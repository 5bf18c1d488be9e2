namespace Velmora.Desktop.Tests;

public sealed class OptionsTests
{
    [Fact]
    public void OptionsReachTheGameAndItsExitCodeComesBack()
    {
        string[] arguments = ["--window", "800x600", "--fullscreen", "--data-dir", "saves", "--debug-log"];
        var expected = new Options(Path.GetFullPath("saves"), new WindowSize(800, 600), FullScreen: true, DebugLog: true);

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
        Assert.Contains(arguments[0], Assert.Single(errors.ToString().Trim().Split('\n')));
    }
}
