/*
 * Runs the lint passes behind the "lint" command, prints their distinct faults and the count, and
 * exits with 0 only when there are none.
 */
using System.CommandLine;

namespace Velmora.Tools.Lint;

sealed class LintTool : ITool
{
    public Command Describe()
    {
        var command = new Command("lint", "Resolves every reference among tables, terms, art, sounds and templates.");
        command.SetAction(_ => Run());
        return command;
    }

    static int Run()
    {
        var faults = Check();
        foreach (var fault in faults)
            Console.WriteLine(fault);
        Console.WriteLine($"{faults.Count} faults.");
        return faults.Count == 0 ? 0 : 1;
    }

    static List<Fault> Check()
    {
        try
        {
            using var player = Player.Backstage();
            var sources = Sources.Read();
            // The spread runs the lazy passes here, before the player is disposed.
            return [.. Discovery.All<ILintPass>().SelectMany(pass => pass.Check(sources)).Distinct()];
        }
        catch (TableException error)
        {
            // This single fault replaces whatever the passes had found.
            return [new Fault(Sources.TableFolder, error.Message)];
        }
    }
}
