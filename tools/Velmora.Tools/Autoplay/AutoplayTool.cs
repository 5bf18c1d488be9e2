using System.CommandLine;
using System.Diagnostics;
using Velmora.Desktop.Rendering;

namespace Velmora.Tools.Autoplay;

sealed class AutoplayTool : ITool
{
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
        var save = new Option<Save>("--from") { Description = "The save to begin with." };
        var inputs = new Option<int>("--inputs") { Description = "How long the monkey plays.", DefaultValueFactory = _ => 20_000 };
        var stage = new Option<int>("--stage") { Description = "The stage whose win ends attentive play.", DefaultValueFactory = _ => 105 };
        var minutes = new Option<int>("--minutes") { Description = "The most play time for that.", DefaultValueFactory = _ => 600 };
        var shots = new Option<string>("--shots")
        {
            HelpName = "DIR",
            Description = "Attentive play saves a picture of each new window, page and stage there. Needs a display.",
        };
        var command = new Command("autoplay", "Plays the game by pointer and keys, and reports in JSON.")
        {
            seed, save, stage, minutes, monkey, inputs, shots,
        };
        command.SetAction(given =>
        {
            var report = new Report { Seed = given.GetValue(seed) };
            var stopwatch = Stopwatch.StartNew();
            if (given.GetValue(monkey))
                RunMonkey(report, given.GetValue(save), given.GetValue(inputs));
            else
                RunAttentively(report, given.GetValue(save), given.GetValue(stage), given.GetValue(minutes), given.GetValue(shots));

            report.Speed = Math.Round(report.Minutes / stopwatch.Elapsed.TotalMinutes);
            report.Minutes = Math.Round(report.Minutes, 1);
            Console.WriteLine(report.ToJson());
            return report.Errors.Count + report.Stalls.Count == 0 ? 0 : 1;
        });
        return command;
    }

    static void RunAttentively(Report report, Save save, int lastStage, int minutes, string? shots)
    {
        using var studio = shots is null ? null : new Studio();
        using var player = Begin(save, new Computer { Seed = report.Seed, Strict = false });
        if (studio is not null)
            Snapshots.Watch(player, Directory.CreateDirectory(shots!).FullName, world => studio.Render(world));
        new AttentivePlayer(player, report).Play(lastStage, minutes);
    }

    static void RunMonkey(Report report, Save save, int inputs)
    {
        var random = new Random(report.Seed);
        var clock = new Computer().WallClock;
        var folder = new MemoryDisk();
        var damaged = false;
        while (true)
        {
            var lastInput = Math.Min(inputs, report.Inputs + random.Next(1, LongestSitting));
            Fresh.Run(() =>
            {
                var disk = new ShakyDisk(folder, report.SavedProgress);
                using var player = Begin(save, new Computer { Seed = report.Seed, Strict = false, WallClock = clock, Disk = disk });
                new Monkey(player, random, report, disk, damaged).Play(lastInput);
            });
            if (report.Inputs >= inputs)
                return;

            save = Save.New;
            clock.AdjustTime(clock.GetUtcNow() + TimeSpan.FromHours(random.Next(-24, 72)));
            damaged = random.Next(DamagedRestarts) == 0 && ShakyDisk.Damage(folder, report.SavedProgress, random);
            report.Restart(damaged);
        }
    }

    /// <summary><see cref="Save.New"/> takes whatever is on the computer.</summary>
    static Player Begin(Save save, Computer computer) => save switch
    {
        Save.MidGame => Player.InMidGame(computer),
        Save.Late => Player.OnMainScreen(LateGame.Arrange, computer),
        _ => Player.Start(computer),
    };
}
