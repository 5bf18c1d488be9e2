/*
 * Defines the autoplay command and runs one of two players over a simulated computer. The action
 * checks the options, refuses a save of a later version, then calls RunAttentively for one
 * continuous game or RunMonkey for a chain of sittings with restarts between them. Both fill the
 * same Report, which is printed as JSON at the end and decides the exit code. A PlayException that
 * reaches the action means a refusal: its message goes to the error stream and no report is
 * printed.
 */
using System.CommandLine;
using System.Diagnostics;
using Velmora.Desktop.Rendering;

namespace Velmora.Tools.Autoplay;

sealed class AutoplayTool : ITool
{
    /// <summary>
    /// The upper bound of the draw is exclusive, so a sitting is planned for 1 to 5999 inputs.
    /// </summary>
    const int LongestSitting = 6000;

    /// <summary>One restart in this many first damages the save.</summary>
    const int DamagedRestarts = 3;

    enum Save
    {
        New,
        MidGame,
        Late,
    }

    public Command Describe()
    {
        var monkey = new Option<bool>("--monkey") { Description = "Plays at random, with restarts and jumps of the clock." };
        var seed = new Option<int>("--seed") { Description = "The seed of all chance.", DefaultValueFactory = _ => 1 };
        // Nullable, so that an absent option can be told from an explicit new save; the check
        // against --data-dir needs the difference.
        var save = new Option<Save?>("--from") { Description = "The save to begin with: new, unless --data-dir gives one." };
        var dataFolder = new Option<string>("--data-dir")
        {
            HelpName = "DIR",
            Description = "Begins with the save there. Attentive play goes on with it and saves to it; the monkey plays on a copy in memory.",
        };
        var inputs = new Option<int>("--inputs") { Description = "How long the monkey plays.", DefaultValueFactory = _ => 20_000 };
        var stage = new Option<int>("--stage") { Description = "The stage whose win ends attentive play.", DefaultValueFactory = _ => 105 };
        var hours = new Option<double>("--hours") { Description = "The most play time for that.", DefaultValueFactory = _ => 10 };
        var shots = new Option<string>("--shots")
        {
            HelpName = "DIR",
            Description = "Attentive play saves a picture of each new window, page and stage there. Needs a display.",
        };
        var file = new Option<FileInfo>("--report") { Description = "Also writes the report to this file." };
        var command = new Command("autoplay", "Plays the game by pointer and keys, and reports in JSON.")
        {
            seed, save, dataFolder, stage, hours, monkey, inputs, shots, file,
        };
        command.SetAction(given =>
        {
            var start = new Start(given.GetValue(save), given.GetValue(dataFolder));
            if (start is { Save: not null, Folder: not null })
                return Fail("Give --from or --data-dir, not both.");

            var report = new Report { Seed = given.GetValue(seed) };
            var stopwatch = Stopwatch.StartNew();
            try
            {
                // Done before either mode starts, so a refused folder is neither locked nor
                // played.
                if (start.Folder is not null)
                    RefuseLaterVersion(start.Folder);
                if (given.GetValue(monkey))
                    RunMonkey(report, start, given.GetValue(inputs));
                else
                    RunAttentively(report, start, given.GetValue(stage), given.GetValue(hours) * 60, given.GetValue(shots));
            }
            catch (PlayException refusal)
            {
                return Fail(refusal.Message);
            }

            // Taken before Minutes is rounded, so that the rounding doesn't distort it. 600
            // minutes of play in 4 real minutes give 150.
            report.Speed = Math.Round(report.Minutes / stopwatch.Elapsed.TotalMinutes);
            report.Minutes = Math.Round(report.Minutes, 1);
            Console.WriteLine(report.ToJson());
            if (given.GetValue(file) is { } destination)
                File.WriteAllText(destination.FullName, report.ToJson());
            // The exit code is 0 only without errors and stalls, which lets a script judge the run
            // without reading the JSON.
            return report.Errors.Count + report.Stalls.Count == 0 ? 0 : 1;
        });
        return command;
    }

    /// <exception cref="PlayException">The save is taken by a running game, or has already won the last stage.</exception>
    static void RunAttentively(Report report, Start start, int lastStage, double minutes, string? shots)
    {
        // Declared first and therefore disposed last: the folder stays locked until the player and
        // the studio are gone.
        using var folderLock = start.Folder is null ? null : FolderLock.Take(start.Folder);
        if (start.Folder is not null && folderLock is null)
            throw new PlayException($"Velmora is already running with the save in {start.Folder}.");

        // A save on disk is also played in the window, so it must be stamped with the true date.
        var computer = start.Folder is null
            ? new Computer { Seed = report.Seed, Strict = false }
            : new Computer { Seed = report.Seed, Strict = false, Disk = new FolderDisk(start.Folder), WallClock = new(DateTimeOffset.UtcNow) };
        using var studio = shots is null ? null : new Studio();
        // With a folder the save is left at New, for which Begin takes what the computer's disk
        // holds.
        using var player = Begin(start.Save ?? Save.New, computer);
        if (studio is not null)
            Snapshots.Watch(player, Directory.CreateDirectory(shots!).FullName, world => studio.Render(world));
        // Play returns false before playing anything, so this refusal leaves no half-made report.
        if (!new AttentivePlayer(player, report).Play(lastStage, minutes))
            throw new PlayException($"This save has already won stage {lastStage}: give a later --stage.");

        // Leaving a save on the disk as the window does; in memory the run ends as a crash would, which the watch has judged.
        if (start.Folder is not null)
            player.Quit();
    }

    static void RunMonkey(Report report, Start start, int inputs)
    {
        // One generator serves the sittings, the clock jumps and the damage. A draw added or
        // removed anywhere shifts all later ones, so the same seed then gives another run.
        var random = new Random(report.Seed);
        // The clock and the folder are made outside the loop because they must outlive a sitting:
        // the next one loads what the last one saved, at a later or earlier time.
        var clock = new Computer().WallClock;
        var folder = new MemoryDisk();
        var save = start.Save ?? Save.New;
        if (start.Folder is not null)
            CopySave(start.Folder, folder);

        var damaged = false;
        while (true)
        {
            // The sitting's end is a running total, cut to the whole budget. With 20000 inputs
            // asked for, 18000 done and 5000 drawn, it ends at 20000.
            var lastInput = Math.Min(inputs, report.Inputs + random.Next(1, LongestSitting));
            Fresh.Run(() =>
            {
                var disk = new ShakyDisk(folder, report.SavedProgress);
                using var player = Begin(save, new Computer { Seed = report.Seed, Strict = false, WallClock = clock, Disk = disk });
                new Monkey(player, random, report, disk, damaged).Play(lastInput);
            });
            // A sitting can end before lastInput, by a quit or a stall, so the count actually
            // reached decides whether to go on.
            if (report.Inputs >= inputs)
                return;

            // An arranged save is for the first sitting; from here on the folder's own save is
            // loaded.
            save = Save.New;
            // Moves the clock by -24 to 71 hours, so time may also run backwards between sittings.
            clock.AdjustTime(clock.GetUtcNow() + TimeSpan.FromHours(random.Next(-24, 72)));
            // True only when the save was really changed: Damage declines if there is no backup
            // whose progress is known. The next Monkey expects the backup notice on the strength
            // of this flag.
            damaged = random.Next(DamagedRestarts) == 0 && ShakyDisk.Damage(folder, report.SavedProgress, random);
            // Must follow Damage, which sets the progress recorded for the current save to the
            // backup's. Restart copies that as the new floor for the figures that may not fall.
            report.Restart(damaged);
        }
    }

    /// <summary>
    /// The game plays a save of a later version but never writes over it, so neither a quit nor a restart could keep what was played.
    /// It is read from a copy, which leaves the folder as it is.
    /// </summary>
    /// <exception cref="PlayException">The folder's save is of a later version.</exception>
    static void RefuseLaterVersion(string folder)
    {
        var copy = new MemoryDisk();
        var disk = new FolderDisk(folder);
        // Both files are copied, so that the load has the backup to turn to, as it would in the
        // folder.
        foreach (var name in new[] { ShakyDisk.Current, ShakyDisk.Backup })
        {
            if (disk.Read(name) is { } bytes)
                copy.Write(name, bytes);
        }

        using var world = new World(new WorldOptions { Strict = false });
        world.Service<PreferenceStore>().Open(copy);
        // Other notices may be queued ahead of the one that matters, so they are taken until none
        // is left.
        while (Prefs.TryTakeNotice(out var notice))
        {
            if (notice == SaveNotice.NewerVersion)
                throw new PlayException($"The save in {folder} was written by a later version of the game, which this one never writes over.");
        }
    }

    /// <exception cref="PlayException">The folder holds no save.</exception>
    static void CopySave(string from, MemoryDisk into)
    {
        var disk = new FolderDisk(from);
        foreach (var name in new[] { ShakyDisk.Current, ShakyDisk.Backup })
        {
            if (disk.Read(name) is { } bytes)
                into.Write(name, bytes);
        }

        // A backup alone is enough to go on with.
        if (into.Files.Count == 0)
            throw new PlayException($"There is no save in {from}.");
    }

    /// <summary>
    /// Writes to the error stream, which keeps standard output for the JSON, and returns the exit
    /// code for the caller to pass on.
    /// </summary>
    static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 1;
    }

    /// <summary><see cref="Save.New"/> takes whatever is on the computer.</summary>
    static Player Begin(Save save, Computer computer) => save switch
    {
        Save.MidGame => Player.InMidGame(computer),
        Save.Late => Player.OnMainScreen(LateGame.Arrange, computer),
        _ => Player.Start(computer),
    };

    /// <param name="Save">As asked for; none means <see cref="Save.New"/>.</param>
    /// <param name="Folder">A save folder on the disk.</param>
    readonly record struct Start(Save? Save, string? Folder);
}
