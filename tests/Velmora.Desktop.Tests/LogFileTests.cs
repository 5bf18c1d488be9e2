/*
 * Checks LogFile against a real temporary folder: how much text it keeps, which levels it writes
 * and what happens once the folder is gone. Each test writes through Write and reads the result
 * back from disk.
 */
namespace Velmora.Desktop.Tests;

public sealed class LogFileTests
{
    [Fact]
    public void TheLogStaysBoundedWritesARecurringErrorOnceAndSurvivesItsFolder()
    {
        var folder = Directory.CreateTempSubdirectory("velmora");
        var log = new LogFile(folder.FullName, TimeProvider.System);
        var chatter = new string('x', LogFile.SizeLimit / 4);

        for (var i = 0; i < 21; i++)
            log.Write(LogLevel.Info, chatter);
        log.Write(LogLevel.Error, "boom");
        log.Write(LogLevel.Error, "boom");

        // The 21 quarter-limit messages come to over five limits of text, so staying within two
        // proves that old text is dropped, while the lower bound proves that a full limit's worth
        // is kept.
        Assert.InRange(folder.GetFiles().Sum(file => file.Length), LogFile.SizeLimit, 2 * LogFile.SizeLimit);
        Assert.Single(File.ReadLines(log.Location), line => line.EndsWith("Error: boom"));
        folder.Delete(recursive: true);
        Assert.Null(Xunit.Record.Exception(() => log.Write(LogLevel.Info, "lost")));
    }

    [Theory]
    [InlineData(false, "Info: started|Warning: odd|Error: bad")]
    [InlineData(true, "Debug: step|Info: started|Warning: odd|Error: bad")]
    public void TheGamesCommentaryIsWrittenOnlyWhenAskedFor(bool debug, string expected)
    {
        var folder = Directory.CreateTempSubdirectory("velmora");
        var log = new LogFile(folder.FullName, TimeProvider.System, debug);

        log.Write(LogLevel.Debug, "step");
        log.Write(LogLevel.Info, "started");
        log.Write(LogLevel.Warning, "odd");
        log.Write(LogLevel.Error, "bad");

        // Cuts the 20 characters ahead of the level name, leaving text such as "Info: started" to
        // compare.
        Assert.Equal(expected.Split('|'), File.ReadLines(log.Location).Select(line => line[20..]));
        folder.Delete(recursive: true);
    }
}
