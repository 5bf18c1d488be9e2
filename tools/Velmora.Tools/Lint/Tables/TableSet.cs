/*
 * Loads the table and term sheets in the constructor, and offers them whole or as groups of rows
 * cut by id, grade or key. The rule classes take this one object, and their faults end up in a
 * single list, because each sheet is given the same list to add to. Faults therefore shows what
 * has been found up to the moment it is read, and is complete only after the checks have run. The
 * groups given as IEnumerable are filtered anew on each pass.
 */
namespace Velmora.Tools.Lint;

/// <summary>The sources of all tables and terms, and the faults found in them so far.</summary>
sealed class TableSet
{
    /// <summary>
    /// Units are sorted into kinds by id alone: 0 to 1500 are zombies and 1501 to 1700 monsters.
    /// Moving a border moves rows from one kind's checks to the other's.
    /// </summary>
    public const int FirstMonster = 1501;
    public const int FirstSummon = 1701;
    public const int FirstWall = 1801;

    readonly List<Fault> faults = [];
    readonly List<Sheet> tables = [];

    public TableSet(Sources sources)
    {
        Units = Table("unit");
        Summons = Table("summon");
        Walls = Table("fence");
        Growths = Table("unitGrowth");
        Actions = [Table("basicAction"), Table("StatusAction"), Table("OtherAction")];
        Skills = Table("skill");
        Chapters = Table("chapter");
        Stages = Table("stage");
        Temple = Table("temple");
        Items = Table("item");
        Chests = Table("chest");
        Keys = Table("key");
        Drops = Table("drop");
        LevelRewards = Table("levelupReward");
        Quests = Table("quest");
        Achievements = Table("achievement");
        Products = Table("product");
        Terms = [.. sources.Files(Sources.TermFolder).Select(file => new Sheet(sources, file.Path, faults))];

        // Creating and listing a sheet in one step keeps Tables complete for checks that go
        // through all tables. The term sheets are made without it and stay out of Tables.
        Sheet Table(string name)
        {
            tables.Add(new Sheet(sources, $"{Sources.TableFolder}{name}.tsv", faults));
            return tables[^1];
        }
    }

    public IReadOnlyList<Fault> Faults => faults;
    public IReadOnlyList<Sheet> Tables => tables;
    public IReadOnlyList<Sheet> Terms { get; }
    public IReadOnlyList<Sheet> Actions { get; }
    public Sheet Units { get; }
    public Sheet Summons { get; }
    public Sheet Walls { get; }
    public Sheet Growths { get; }
    public Sheet Skills { get; }
    public Sheet Chapters { get; }
    public Sheet Stages { get; }
    public Sheet Temple { get; }
    public Sheet Items { get; }
    public Sheet Chests { get; }
    public Sheet Keys { get; }
    public Sheet Drops { get; }
    public Sheet LevelRewards { get; }
    public Sheet Quests { get; }
    public Sheet Achievements { get; }
    public Sheet Products { get; }

    /// <summary>
    /// An id that is no number reads as 0, so such a row counts as a zombie.
    /// </summary>
    public IEnumerable<Row> Zombies => Units.Between(0, FirstMonster - 1);

    public IEnumerable<Row> Monsters => Units.Between(FirstMonster, FirstSummon - 1);

    /// <summary>The monsters that have a page in the library.</summary>
    public IEnumerable<Row> ListedMonsters => Monsters.Where(monster => monster.Whole("grade") == 1);

    public IEnumerable<Row> Fighters => Units.Rows.Concat(Summons.Rows);

    public IEnumerable<Row> ActionRows => Actions.SelectMany(sheet => sheet.Rows);

    /// <summary>The row that has the key, and the keyless rows that follow it.</summary>
    public List<Row> StepsOf(string skillKey) =>
    [
        .. Skills.Rows
            .SkipWhile(step => skillKey == "" || step["key"] != skillKey)
            .TakeWhile((step, index) => index == 0 || step["key"] == ""),
    ];

    /// <summary>
    /// Searches the action sheets in the order in which Actions lists them and takes the first
    /// match; null when no action has the key.
    /// </summary>
    public Row? ActionOf(Row step) => ActionRows.FirstOrDefault(action => action["key"] == step["action"]);

    /// <summary>What a reward or drop of this kind chooses from; null for the kinds that name no row.</summary>
    public IEnumerable<Row>? RowsOfKind(string rewardType) => rewardType switch
    {
        nameof(RewardType.unit) => Zombies,
        nameof(RewardType.summon) => Summons.Rows,
        nameof(RewardType.item) => Items.Rows,
        nameof(RewardType.chest) => Chests.Rows,
        nameof(RewardType.key) => Keys.Rows,
        nameof(RewardType.drop) => Drops.Rows,
        _ => null,
    };
}
