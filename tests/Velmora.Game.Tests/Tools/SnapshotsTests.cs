/*
 * Starts the game from its title, lets Snapshots.Watch write pictures into a temporary folder, and
 * checks from the file names that the title and the intro were each kept once.
 */
using Velmora.Tools.Autoplay;

namespace Velmora.Game.Tests;

public sealed class SnapshotsTests
{
    [Fact]
    public void EachNewSightIsKeptOnceAndNamedByTheMinute() => Fresh.Run(() =>
    {
        var folder = Directory.CreateTempSubdirectory("snapshots").FullName;
        try
        {
            using var player = Player.Start();
            var blank = new byte[(int)Screen.Width * (int)Screen.Height * 4];
            // Each capture returns the same blank picture of four bytes a pixel, so the test rests
            // on the names and not on what is drawn.
            Snapshots.Watch(player, folder, _ => blank);
            player.WaitFor("Title/Start");
            player.Wait(1);
            player.Click("Title/Start");
            player.WaitFor("Intro/Background");
            player.Wait(2);

            var sights = Directory.GetFiles(folder).Select(Path.GetFileNameWithoutExtension).Order().ToList();
            Assert.All(sights, sight => Assert.Matches(@"^\d{3}\.\d-\w+$", sight));
            Assert.Contains(sights, sight => sight!.EndsWith("-Title", StringComparison.Ordinal));
            Assert.Contains(sights, sight => sight!.EndsWith("-Intro", StringComparison.Ordinal));
            // Six characters make up the time and its dash, so "012.3-Title" is cut to "Title" and
            // a sight kept at two different times shows up as a repeat.
            Assert.Equal(sights.Count, sights.Select(sight => sight![6..]).Distinct().Count());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    });
}
