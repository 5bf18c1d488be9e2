using System.Diagnostics.CodeAnalysis;

namespace Velmora.Record;

// Two of a grade make one of the next, with luck of the one after; two of the top normal grade make a hero.
public sealed partial class UnitInventory
{
    /// <param name="isNew">Whether the result's row was not yet in the collection.</param>
    /// <param name="success">One of the constants of this type.</param>
    /// <param name="resultUnit">The new unit, or the hero who was owned already.</param>
    public readonly record struct MergeResult(bool isNew, int success, BOUnit? resultUnit)
    {
        public const int Refused = 0;
        public const int Merged = 1;
        public const int Jumped = 2;
        public const int Reinforced = 3;
        public const int PaidPowerStone = 4;
    }

    /// <summary>So many heroes at the start of a game are never ones that the player has had.</summary>
    const int GuaranteedNewHeroes = 3;

    /// <summary>The luck of a two-grade jump in percent, from grade 1 up: its base, and what the full blessing adds.</summary>
    static readonly (float Base, float Blessed)[] JumpLuck = [(10, 20), (5, 15), (4, 11), (4, 6), (3, 6), (2, 6), (1, 4), (0.5f, 1.5f)];

    /// <summary>Raised when a merge has reinforced a hero who was owned already.</summary>
    public event Action? OnReinforce;

    public bool IsMerge([NotNullWhen(true)] BOUnit? unit_1, [NotNullWhen(true)] BOUnit? unit_2) =>
        unit_1 is not null && unit_2 is not null && unit_1 != unit_2
        && unit_1.grade == unit_2.grade && unit_1.rarity == Rarity.Normal
        && !isEquip(unit_1) && !isEquip(unit_2);

    /// <summary>Merges a pair, or changes nothing. <paramref name="callEvent"/> asks for <see cref="OnChangeInven"/>.</summary>
    public MergeResult Merge(BOUnit? unit_1, BOUnit? unit_2, bool callEvent)
    {
        if (!IsMerge(unit_1, unit_2))
            return default;

        bool makesHero = unit_1.grade >= TopNormalGrade;
        bool jumps = !makesHero && RollJump(unit_1.grade);
        if ((makesHero ? RollHero() : FirstRowOf(unit_1.grade + (jumps ? 2 : 1))) is not { } row)
            return default;

        bool isNewRow = !IsUnlockUnit(row);
        _RemoveUnit(unit_1, isSave: false);
        _RemoveUnit(unit_2, isSave: false);
        var (success, unit) = makesHero && FindUnit(row.id) is { } owned
            ? (RewardDuplicate(owned), owned)
            : (jumps ? MergeResult.Jumped : MergeResult.Merged, AddMerged(row));

        if (callEvent)
            OnChangeInven?.Invoke();
        ZNRecord.IncreaseRecord(RecordType.mixCount, 1);

        // Last, so that the disk never holds a hero whose merge has not been counted.
        if (makesHero)
            ZNRecord.ExportDataToServer();
        return new MergeResult(isNewRow, success, unit);
    }

    /// <summary>The first two room units of the lowest grade that has two, below the grade that makes heroes.</summary>
    public (BOUnit First, BOUnit Second)? FindLowestPair()
    {
        Span<int> firstOfGrade = stackalloc int[TopNormalGrade];
        firstOfGrade.Fill(-1);
        (BOUnit, BOUnit)? pair = null;
        int gradeToBeat = TopNormalGrade;
        for (int i = 0; i < hasUnits.Count; i++)
        {
            int grade = hasUnits[i].grade;
            if (grade < 1 || grade >= gradeToBeat || isEquip(hasUnits[i]))
                continue;

            if (firstOfGrade[grade] < 0)
                firstOfGrade[grade] = i;
            else
                (pair, gradeToBeat) = ((hasUnits[firstOfGrade[grade]], hasUnits[i]), grade);
        }
        return pair;
    }

    static bool RollJump(int grade) => grade + 2 <= TopNormalGrade && Util.RandFloat(1, 100) <= Luck(grade);

    static float Luck(int grade)
    {
        if (TempleTable.GetData(TempleData.TempleType.Bless) is not { isOpen: true } bless)
            return 0;

        var luck = JumpLuck.ElementAtOrDefault(grade - 1);
        return luck.Base + luck.Blessed * (bless.maxLv > 0 ? Gauge.Of(bless.lv, bless.maxLv) : 0);
    }

    static int RollHeroGrade() => Util.Rand(1, 100) switch
    {
        <= 3 => 15,
        <= 8 => 14,
        <= 28 => 13,
        <= 55 => 12,
        _ => 11,
    };

    /// <summary>A row of the rolled grade, or of the nearest grade below it that has one to give.</summary>
    UnitData? RollHero()
    {
        bool mustBeNew = ZNRecord.achievementRecord.GetRecord(RecordType.heroGet) < GuaranteedNewHeroes;
        for (int grade = RollHeroGrade(); grade >= TopNormalGrade - 1; grade--)
        {
            var candidates = BODataTable.FindActiveHumanUnitDatas(grade);
            if (mustBeNew)
                candidates.RemoveAll(IsUnlockUnit);
            if (candidates.Count > 0)
                return candidates[Util.Rand(0, candidates.Count - 1)];
        }
        return null;
    }

    BOUnit AddMerged(UnitData row)
    {
        var unit = new BOUnit(row);
        AddUnit(unit, isSave: false);
        return unit;
    }

    int RewardDuplicate(BOUnit owned)
    {
        bool reinforced = owned.Reinforce(1);
        if (reinforced)
        {
            OnReinforce?.Invoke();
            RegesterUnlockUnit(owned);
        }
        else
        {
            ZNRecord.wealth.IncreaseWealth(ZNWealth.WealthType.powerStone, 1);
        }

        ZNRecord.IncreaseRecord(RecordType.heroGet, 1);
        return reinforced ? MergeResult.Reinforced : MergeResult.PaidPowerStone;
    }
}
