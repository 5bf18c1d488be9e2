/*
 * Runs the save system against a real temporary folder, with links, pipes, devices and folders
 * standing where its files belong, and with several takers of one folder lock. A test usually
 * takes the lock, hands it to Restart, which opens a new world on the folder and returns the
 * loaded stage, and then writes stages with Save. Place puts the odd entry in position between
 * runs. The outside file holds a known word, so a write that went through a link would show. The
 * pipes and devices need a Unix system.
 */
using System.Diagnostics;
using Velmora.Engine.Storage;

namespace Velmora.Engine.Tests.Storage;

/// <summary>A real save folder, in which anything may stand where the game keeps its files.</summary>
public sealed class FolderTests : IDisposable
{
    const float FrameSeconds = 0.25f;

    readonly DirectoryInfo temporary = Directory.CreateTempSubdirectory("velmora");
    World world = null!;

    string Folder => Path.Combine(temporary.FullName, "data");

    /// <summary>Something of the player's, outside the folder, that links inside it point to.</summary>
    string Outside => Path.Combine(temporary.FullName, "notes.txt");

    public void Dispose()
    {
        // The world goes first, while its folder still exists; tests that deal with locks or
        // folders alone never make one.
        world?.Dispose();
        temporary.Delete(recursive: true);
    }

    [Theory]
    [InlineData(SaveFile.Current, "link to a file outside")]
    [InlineData(SaveFile.Current, "link to nowhere")]
    [InlineData(SaveFile.Current, "pipe")]
    [InlineData(SaveFile.Current, "link to a pipe")]
    [InlineData(SaveFile.Current, "link to /dev/zero")]
    [InlineData(SaveFile.Current, "link to /dev/null")]
    [InlineData(SaveFile.Current, "link to /dev/urandom")]
    [InlineData(SaveFile.Backup, "pipe")]
    [InlineData(SaveFile.Backup, "link to /dev/zero")]
    public void ASaveThatIsNoRegularFileIsSetAsideUnreadAndTheOtherOneLoaded(string name, string kind)
    {
        using (var held = FolderLock.Take(Folder))
        {
            Restart(held);
            // Two saves leave stage 2 in the current file and stage 1 in the backup, which the
            // expected values below rest on.
            Save(1, 2);
        }

        // Opening a pipe that has no writer blocks and /dev/zero has no end, so a store that tried
        // to read either would hang here rather than fail.
        Place(name, kind);
        using (var held = FolderLock.Take(Folder))
        {
            var expected = name == SaveFile.Current ? 1 : 2;
            Assert.Equal(expected, Restart(held));
            // Losing the current file costs a stage and is told to the player; losing the backup
            // costs nothing and brings no notice.
            Assert.Equal(name == SaveFile.Current ? [SaveNotice.BackupRestored] : new List<SaveNotice>(), Notices());
            Save(3, 4);
            Assert.True(world.Service<PreferenceStore>().Flush());
        }

        // Just the current file is required to turn up under the damaged name; a replaced backup
        // may simply be gone.
        Assert.True(File.Exists(Path.Combine(Folder, $"{name}.damaged-1")) || name == SaveFile.Backup);
        Assert.Equal("mine", File.ReadAllText(Outside));
        using (var held = FolderLock.Take(Folder))
            Assert.Equal(4, Restart(held));
    }

    [Theory]
    [InlineData("save.tmp", "link to a file outside")]
    [InlineData("save.tmp", "link to nowhere")]
    [InlineData("save.tmp", "pipe")]
    [InlineData("save.tmp", "link to /dev/zero")]
    [InlineData(FolderLock.Name, "link to a file outside")]
    [InlineData(FolderLock.Name, "link to nowhere")]
    [InlineData(FolderLock.Name, "pipe")]
    [InlineData(FolderLock.Name, "link to /dev/zero")]
    public void AFileThatIsWrittenIsReplacedNeverWrittenThrough(string name, string kind)
    {
        Directory.CreateDirectory(Folder);
        Place(name, kind);
        using (var held = FolderLock.Take(Folder))
        {
            Assert.NotNull(held);
            // A second take must fail while the first is held, which shows that the lock sits on a
            // proper file at that name and not on whatever was placed there.
            Assert.Null(FolderLock.Take(Folder));
            Restart(held);
            Save(1);
            Assert.True(world.Service<PreferenceStore>().Flush());
            Assert.Empty(Notices());
        }

        Assert.Equal("mine", File.ReadAllText(Outside));
        // No entry may still be a link, so what was placed has been replaced and not followed.
        Assert.All(Directory.GetFileSystemEntries(Folder), entry => Assert.Null(new FileInfo(entry).LinkTarget));
        using (var held = FolderLock.Take(Folder))
            Assert.Equal(1, Restart(held));
    }

    /// <summary>The cache is a folder within the save folder, and so is each folder in it.</summary>
    [Theory]
    [InlineData("link to a folder outside")]
    [InlineData("link to a file outside")]
    [InlineData("link to nowhere")]
    [InlineData("pipe")]
    [InlineData("folder")]
    public void AFolderThatTheGameKeepsIsMadeInTheFolderNeverThroughALink(string kind)
    {
        Directory.CreateDirectory(Folder);
        // It has to exist before the link to it is placed, and it must still be empty at the end,
        // or a folder was made through the link.
        Directory.CreateDirectory(Path.Combine(temporary.FullName, "elsewhere"));
        var cache = Path.Combine(Folder, "cache");
        Place("cache", kind);

        PlainFile.MakeFolder(cache);
        // The same call must also cope with a path that ends in a separator.
        PlainFile.MakeFolder(Path.Combine(cache, "Assets") + Path.DirectorySeparatorChar);

        Assert.True(Directory.Exists(Path.Combine(cache, "Assets")));
        Assert.Null(new DirectoryInfo(cache).LinkTarget);
        // A real folder is kept together with its content; the other kinds are replaced by a new
        // folder, which has no such file.
        Assert.Equal(kind == "folder", File.Exists(Path.Combine(cache, "kept")));
        Assert.Empty(Directory.GetFileSystemEntries(Path.Combine(temporary.FullName, "elsewhere")));
        Assert.Equal("mine", File.ReadAllText(Outside));
    }

    /// <summary>
    /// Each case must fail for its own reason. A name of 300 letters passes the usual limit of 255,
    /// while 45 names of 100 letters each are fine singly but together pass the 4096 that Linux
    /// allows a path.
    /// </summary>
    [Theory]
    [InlineData("file", "notes.txt is a file, not a folder.")]
    [InlineData("long name", "a name in its path is too long.")]
    [InlineData("long path", "the path is too long.")]
    [InlineData("folder as lock", "lock is a folder")]
    public void AFolderThatCanNotBeUsedIsRefusedAtTheStartWithItsCause(string trouble, string cause)
    {
        var folder = trouble switch
        {
            "file" => Path.Combine(Outside, "data"),
            "long name" => Path.Combine(temporary.FullName, new string('a', 300)),
            "long path" => Path.Combine([temporary.FullName, .. Enumerable.Repeat(new string('b', 100), 45)]),
            _ => Folder,
        };
        File.WriteAllText(Outside, "mine");
        // This makes the default folder unusable, because a folder stands where the lock file
        // belongs; the other cases use paths of their own.
        Directory.CreateDirectory(Path.Combine(Folder, FolderLock.Name));

        var error = Assert.Throws<FolderUnusableException>(() => FolderLock.Take(folder));
        Assert.Equal(folder, error.Folder);
        Assert.Contains(cause, error.Message, StringComparison.Ordinal);
        // The cause lies in the path, so the message must not put it down to the disk.
        Assert.DoesNotContain("disk", error.Message, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// Another copy holds the lock file, or held it and was killed. Only the system's lock tells those apart: a file that another
    /// copy has only just made is still empty, and is never taken for a stale one and replaced.
    /// </summary>
    [Theory]
    [InlineData("", true, false)]
    [InlineData("Velmora\n", true, false)]
    [InlineData("", false, true)]
    [InlineData("anything at all", false, true)]
    public void OnlyTheSystemsLockDecidesWhoHasTheFolder(string content, bool isHeld, bool isTaken)
    {
        Directory.CreateDirectory(Folder);
        var path = Path.Combine(Folder, FolderLock.Name);
        File.WriteAllText(path, content);
        // Opening with FileShare.None takes the system's lock, as another running copy would.
        using (var other = isHeld ? new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None) : null)
        {
            using var held = FolderLock.Take(Folder);
            Assert.Equal(isTaken, held is not null);
            // The other copy writes through the handle it already has. If Take had replaced the
            // file, these words would go to the removed one and be missing from the path.
            other?.Seek(0, SeekOrigin.End);
            other?.Write("still mine"u8);
            other?.Flush();
        }

        // Both handles are closed by now, so the file can be read. Without a holder the content is
        // unchanged, so taking the lock doesn't rewrite the file.
        Assert.Equal(isHeld ? content + "still mine" : content, File.ReadAllText(path));
    }

    [Fact]
    public void OfManyCopiesStartingAtOnceOnANewFolderOneTakesIt()
    {
        // A race may go well by chance, so it is run twenty times, each on a folder that doesn't
        // exist yet.
        for (var round = 0; round < 20; round++)
        {
            var folder = Path.Combine(temporary.FullName, $"race-{round}");
            // Holds all eight threads until the last is ready, so that they reach Take together.
            using var start = new Barrier(8);
            var locks = new FolderLock?[8];
            var takers = Enumerable.Range(0, 8).Select(taker => new Thread(() =>
            {
                start.SignalAndWait();
                // Each thread fills its own slot, and the locks stay held until all have finished;
                // a winner that let go early would allow a second one to win rightfully.
                locks[taker] = FolderLock.Take(folder);
            })).ToList();
            takers.ForEach(thread => thread.Start());
            takers.ForEach(thread => thread.Join());

            Assert.Single(locks, held => held is not null);
            foreach (var held in locks)
                held?.Dispose();
        }
    }

    [Fact]
    public void AFolderDeletedWhileTheGameRunsIsMadeAndLockedAgainAtTheNextSave()
    {
        using var held = FolderLock.Take(Folder);
        Restart(held);
        Save(1);
        // Unix lets a folder go while a file in it is open, so the held lock now belongs to a file
        // that has no name.
        Directory.Delete(Folder, recursive: true);
        Save(2);
        Assert.True(world.Service<PreferenceStore>().Flush());

        // The save has to lock the new folder as well as make it, or another copy could take it
        // now.
        Assert.Null(FolderLock.Take(Folder));
        Assert.Empty(Notices());
        Assert.Equal(2, Restart(held));
    }

    [Fact]
    public void ACopyThatTookADeletedFolderKeepsItAndTheFirstOneStopsSaving()
    {
        var first = FolderLock.Take(Folder)!;
        Restart(first);
        Save(1);
        Directory.Delete(Folder, recursive: true);
        using (var second = FolderLock.Take(Folder))
        {
            Assert.NotNull(second);
            var firstWorld = world;
            // The second copy gets its world by hand, because Restart would dispose the first one,
            // which has to go on running.
            world = new World();
            world.Service<PreferenceStore>().Open(new FolderDisk(Folder, second));
            Save(5);
            world.Dispose();
            world = firstWorld;
            // Save sets its value through the static Prefs before it steps, so the first world
            // gets a step of its own beforehand.
            world.Step(FrameSeconds);

            Save(2, 3);
            // The first copy still holds its old lock object, but the folder at that path is now
            // the second's. Both saves are refused, with one notice between them, and stage 5
            // survives.
            Assert.False(world.Service<PreferenceStore>().Flush());
            Assert.Equal([SaveNotice.FolderTaken], Notices());
        }

        first.Dispose();
        using var again = FolderLock.Take(Folder);
        Assert.Equal(5, Restart(again));
    }

    /// <summary>Puts something other than a regular file of the game's at a name in the folder.</summary>
    void Place(string name, string kind)
    {
        File.WriteAllText(Outside, "mine");
        var path = Path.Combine(Folder, name);
        // A link or pipe can't be made at a name that is in use, so the game's own file makes way
        // first.
        if (File.Exists(path))
            File.Delete(path);
        var pipe = Path.Combine(temporary.FullName, "pipe");
        switch (kind)
        {
            case "folder":
                File.WriteAllText(Path.Combine(Directory.CreateDirectory(path).FullName, "kept"), "");
                break;
            case "pipe":
                MakePipe(path);
                break;
            case "link to a pipe":
                MakePipe(pipe);
                File.CreateSymbolicLink(path, pipe);
                break;
            case "link to a file outside":
                File.CreateSymbolicLink(path, Outside);
                break;
            case "link to a folder outside":
                Directory.CreateSymbolicLink(path, Path.Combine(temporary.FullName, "elsewhere"));
                break;
            case "link to nowhere":
                File.CreateSymbolicLink(path, Path.Combine(temporary.FullName, "gone"));
                break;
            default:
                // The rest of the kind is the target itself: "link to /dev/zero" gives
                // "/dev/zero".
                File.CreateSymbolicLink(path, kind["link to ".Length..]);
                break;
        }
    }

    static void MakePipe(string path)
    {
        using var process = Process.Start("mkfifo", [path]);
        process.WaitForExit();
        // Without this check a failed mkfifo would leave the name empty, and the test would pass
        // without having met a pipe.
        Assert.Equal(0, process.ExitCode);
    }

    /// <summary>
    /// Takes notices until none is left, so a later call returns just the ones that came after.
    /// </summary>
    static List<SaveNotice> Notices() => Prefs.TryTakeNotice(out var notice) ? [notice, .. Notices()] : [];

    int Restart(FolderLock? held)
    {
        // Disposing without Quit ends the run as it stands, so what the next world loads is what
        // had reached the folder.
        world?.Dispose();
        world = new World();
        world.Service<PreferenceStore>().Open(new FolderDisk(Folder, held));
        return Prefs.GetInt("stage");
    }

    void Save(params int[] stages)
    {
        foreach (var stage in stages)
        {
            Prefs.SetInt("stage", stage);
            Prefs.RequestSave();
            world.Step(FrameSeconds);
            // Waits for each stage to be dealt with before the next is set, so that two stages end
            // up as backup and current file. The result is dropped here; tests that care call
            // Flush again.
            world.Service<PreferenceStore>().Flush();
        }
    }
}
