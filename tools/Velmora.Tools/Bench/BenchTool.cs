/*
 * Defines the bench command and runs it in one of three ways. The hidden option for an opening and
 * the phases option each print one result and return 0 at once. Otherwise Measure runs the stages
 * one after another and puts their results in a BenchReport, which goes to standard output and, if
 * asked, to a file.
 */
using System.CommandLine;

namespace Velmora.Tools.Bench;

sealed class BenchTool : ITool
{
    public Command Describe()
    {
        var file = new Option<FileInfo>("--report") { Description = "Also writes the report to this file." };
        var game = new Option<FileInfo>("--game")
        {
            Description = "The program whose start is timed: that of a published build.",
            DefaultValueFactory = _ => Programs.Beside("Velmora.Desktop"),
        };
        var only = new Option<string>("--only")
        {
            Description = "The windows and stages to open, as comma-separated wildcards.",
            DefaultValueFactory = _ => "*",
        };
        var picture = new Option<FileInfo>("--shot") { Description = "Writes a PNG of the measured scene." };
        var phases = new Option<bool>("--phases") { Description = "Only times each part of the game's own work in the heaviest scene's frames." };
        var opening = new Option<string>(Openings.ChildOption) { Hidden = true };
        var command = new Command("bench", "Measures frame cost, allocation, hitches, start-up and memory, and reports in JSON.")
        {
            file, game, only, picture, phases, opening,
        };
        command.SetAction(given =>
        {
            // Tested first, so a run given this option ignores the others.
            if (given.GetValue(opening) is { } name)
            {
                Console.WriteLine(Openings.LongestFrameHere(name));
                return 0;
            }

            if (given.GetValue(phases))
            {
                Console.WriteLine(Phases.Measure());
                return 0;
            }

            var report = Measure(given.GetRequiredValue(game), given.GetRequiredValue(only), given.GetValue(picture));
            Console.WriteLine(report.ToJson());
            // The report is printed before this, so a write that fails does not lose the figures.
            if (given.GetValue(file) is { } destination)
                File.WriteAllText(destination.FullName, report.ToJson());
            // An exit code of 1 lets a script see that a figure is over its limit without reading
            // the JSON.
            return report.Missed.Count == 0 ? 0 : 1;
        });
        return command;
    }

    static BenchReport Measure(FileInfo game, string patterns, FileInfo? picture)
    {
        // Progress goes to standard error, which leaves only the JSON on standard output.
        Console.Error.WriteLine("start-up");
        var firstFrame = StartUp.MedianMs(game);
        Console.Error.WriteLine("the game with the focus and without it");
        var cpu = Backgrounded.CpuSecondsAMinute(game);
        Console.Error.WriteLine("the heaviest scene");
        var play = SteadyPlay.Measure(picture);
        // The openings are measured last, while the arguments are evaluated, and have no progress
        // line of their own.
        return new BenchReport(play, firstFrame, cpu, Openings.Measure(patterns));
    }
}
