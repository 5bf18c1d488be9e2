namespace Velmora.Record;

/// <summary>An owned summon or piece of equipment: what is levelled with spare copies of itself and gold.</summary>
public interface ICard : IStatusGetter
{
    int dataID { get; }
    string name { get; }
    string desc { get; }
    int level { get; }

    /// <summary>The spare copies, beyond the card itself.</summary>
    int quantity { get; }

    bool isNew { get; set; }
    bool isMaxLevel { get; }

    int GetNeedQuantity_LevelUP();

    long GetPrice_LevelUP();

    bool CheckQuantity();

    bool IsLevelUP();

    /// <summary>Pays for the next level, or returns false. The caller saves the inventory.</summary>
    bool LevelUP();
}
