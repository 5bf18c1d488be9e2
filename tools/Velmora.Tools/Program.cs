/*
 * Gathers the command of each discovered ITool under one root, runs what the arguments name and
 * returns its exit code.
 */
using System.CommandLine;

namespace Velmora.Tools;

static class Program
{
    static int Main(string[] arguments)
    {
        var root = new RootCommand("Tools for those who work on Velmora.");
        foreach (var tool in Discovery.All<ITool>())
            root.Add(tool.Describe());
        return root.Parse(arguments).Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
    }
}
