namespace Velmora.Tools.Lint;

/// <summary>A table's source rows, and the place to report the rules that they break.</summary>
sealed class Sheet
{
    readonly List<Fault> faults;

    public Sheet(Sources sources, string file, List<Fault> faults)
    {
        this.faults = faults;
        File = file;
        Columns = [.. sources.Rows(file).FirstOrDefault()?.Columns ?? []];
        Rows = [.. sources.Rows(file).Select(row => new Row(this, row))];
    }

    public string File { get; }

    public string[] Columns { get; }

    public IReadOnlyList<Row> Rows { get; }

    public Row? Find(int id) => Rows.FirstOrDefault(row => row.Id == id);

    public IEnumerable<Row> Between(int firstId, int lastId) => Rows.Where(row => row.Id >= firstId && row.Id <= lastId);

    /// <param name="line">A fault of the table as a whole lies in its header.</param>
    public void Require(bool holds, string column, string message, int line = 1)
    {
        if (!holds)
            faults.Add(new Fault(File, message, line, column));
    }

    /// <summary>The rows that the code asks for by id. Each absent one is reported.</summary>
    public List<Row> Needed(params IEnumerable<int> ids)
    {
        foreach (var id in ids)
            Require(Find(id) is not null, "id", $"Row {id} is missing.");
        return [.. ids.Select(Find).OfType<Row>()];
    }

    /// <summary>For rows that the game finds by their position, or by stepping from one id to the next.</summary>
    public void RequireConsecutive(IEnumerable<Row> rows, int firstId, int atLeast = 1)
    {
        Require(rows.Count() >= atLeast, "id", $"Needs at least {atLeast} rows from id {firstId} on.");
        foreach (var (index, row) in rows.Index())
            row.Require(row.Id == firstId + index, "id", $"Must be {firstId + index}: these ids count up in file order.");
    }
}
