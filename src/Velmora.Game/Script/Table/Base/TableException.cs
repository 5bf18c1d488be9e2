namespace Velmora.Table;

/// <summary>A table that can't be loaded. Each layer of the loader adds what it knows of the place.</summary>
public sealed class TableException(string problem, Exception? cause = null) : Exception(problem, cause)
{
    public string? Table { get; set; }

    /// <summary>Counted from 1, without the header and empty lines.</summary>
    public int? Row { get; set; }

    public string? Column { get; init; }

    public override string Message
    {
        get
        {
            string?[] place = [Table, Row is null ? null : $"row {Row}", Column is null ? null : $"column \"{Column}\""];
            return $"{string.Join(", ", place.OfType<string>())}: {base.Message}";
        }
    }
}
