namespace Velmora.Tools.Lint;

/// <param name="Place">A file from the repository's root, or the name of a resource.</param>
/// <param name="Line">Counted from 1, as an editor does.</param>
sealed record Fault(string Place, string Problem, int? Line = null, string? Column = null)
{
    public override string ToString() => $"{Place}{(Line is null ? "" : $":{Line}")}{(Column is null ? "" : $" [{Column}]")}: {Problem}";
}
