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

        Assert.InRange(folder.GetFiles().Sum(file => file.Length), LogFile.SizeLimit, 2 * LogFile.SizeLimit);
        Assert.Single(File.ReadLines(log.Location), line => line.EndsWith("Error: boom"));
        folder.Delete(recursive: true);
        Assert.Null(Xunit.Record.Exception(() => log.Write(LogLevel.Info, "lost")));
    }
}
