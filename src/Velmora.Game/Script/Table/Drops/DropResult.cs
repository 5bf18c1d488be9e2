namespace Velmora.Table;

/// <summary>The outcome of one roll of a drop row.</summary>
public class DropResult : ListDataBase
{
    public const int NoRow = -1;

    public RewardType dropType { get; set; }

    /// <summary>The id of the dropped row: 0 for gold, 1 for diamonds, <see cref="NoRow"/> when none was picked.</summary>
    public int dropID { get; set; }

    public int dropCount { get; set; }

    /// <summary>Grants the drop, without saving.</summary>
    public void AddIventory()
    {
        if (!Grant.Wealth(dropType, dropCount))
            Grant.Row(dropType, dropID, dropCount);
    }
}
