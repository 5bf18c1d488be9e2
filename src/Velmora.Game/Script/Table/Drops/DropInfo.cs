namespace Velmora.Table;

/// <summary>A weighted list of drop rows and how often to roll it, as enemies, stages and chests hold one.</summary>
public class DropInfo : ListDataBase
{
    public static readonly DropInfo Empty = new("", "", 0);

    public DropInfo(string? dropList, string? dropRatio, int dropCount) : this(dropList, dropRatio, dropCount, "")
    {
    }

    DropInfo(string? dropList, string? dropRatio, int dropCount, string prefix)
    {
        var entries = Cells.Weighted($"{prefix}dropList", dropList, $"{prefix}dropRatio", dropRatio).ToList();
        dropIDs = [.. entries.Select(entry => entry.Value)];
        ratios = [.. entries.Select(entry => entry.Total)];
        this.dropCount = dropCount;
    }

    /// <summary>The number of rolls.</summary>
    public int dropCount { get; }

    public IReadOnlyList<int> dropIDs { get; }

    /// <summary>The running total of the weights at each id.</summary>
    public IReadOnlyList<float> ratios { get; }

    /// <summary>Makes all rolls. Nothing is granted.</summary>
    public List<DropResult> Drop()
    {
        var results = new List<DropResult>();
        for (var roll = 0; roll < dropCount; roll++)
        {
            if (Roll(ratios, total => total) is var index and >= 0 && DropTable.GetData(dropIDs[index]) is { } drop)
                results.Add(drop.Drop());
        }

        return results;
    }

    /// <summary>The listed rows that exist, in list order, each with the running total where it first occurs.</summary>
    public Dictionary<DropData, float> GetDropData()
    {
        var totals = new Dictionary<DropData, float>();
        foreach (var (id, total) in dropIDs.Zip(ratios))
        {
            if (DropTable.GetData(id) is { } drop)
                totals.TryAdd(drop, total);
        }

        return totals;
    }

    /// <summary>Reads a row's three drop columns, whose names may carry a prefix.</summary>
    internal static DropInfo Read(JSONObject row, string prefix = "") =>
        new(row.Text($"{prefix}dropList"), row.Text($"{prefix}dropRatio"), row.GetInt($"{prefix}dropCount"), prefix);

    /// <summary>Picks an entry by its running total. The roll runs from 1, so the first entry has one point less than its weight.</summary>
    /// <returns>The entry's index, or -1.</returns>
    internal static int Roll<T>(IReadOnlyList<T> entries, Func<T, float> totalOf)
    {
        if (entries.Count == 0)
            return -1;

        var roll = Util.RandFloat(1, totalOf(entries[^1]));
        for (var index = 0; index < entries.Count; index++)
        {
            if (totalOf(entries[index]) >= roll)
                return index;
        }

        return -1;
    }
}
