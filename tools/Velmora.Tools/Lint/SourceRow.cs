namespace Velmora.Tools.Lint;

/// <summary>A line of a tab-separated file, as it was written.</summary>
sealed record SourceRow(string File, int Line, IReadOnlyList<string> Columns, IReadOnlyList<string> Cells)
{
    /// <summary>Empty for a column that the file does not have.</summary>
    public string this[string column] => Columns.Zip(Cells).FirstOrDefault(cell => cell.First == column).Second ?? "";

    /// <summary>The cells that hold something, of those columns.</summary>
    public IEnumerable<(string Column, string Text)> Filled(params IEnumerable<string> columns) =>
        columns.Select(column => (column, Text: this[column])).Where(cell => cell.Text != "");

    public Fault Fault(string column, string problem) => new(File, problem, Line, column);
}
