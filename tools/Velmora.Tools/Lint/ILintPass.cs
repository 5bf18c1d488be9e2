namespace Velmora.Tools.Lint;

/// <summary>One family of checks. It runs in a world with the built content mounted, the tables loaded and an empty scene.</summary>
interface ILintPass
{
    IEnumerable<Fault> Check(Sources sources);
}
