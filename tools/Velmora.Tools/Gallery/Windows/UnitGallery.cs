/*
 * Shows the Lab's pages and the windows about units: their status, reinforcement, library and
 * drops. The Lab's exhibits are computed from its groups, page by page, for three states of the
 * game, and LabPage turns each into clicks and a scroll. The other exhibits open a window with
 * data from Row, Drop or Reinforced. Reinforced changes the player's own hero, so its result
 * depends on the game that the exhibit starts in.
 */
namespace Velmora.Tools.Gallery;

sealed class UnitGallery : IWindowGallery
{
    /// <summary>
    /// Ids in the unit table. Hero must also be a unit that the player owns wherever Reinforced is
    /// called, while the other two are only looked up through Row.
    /// </summary>
    const int Zombie = 1006, Hero = 1012, UnmetEnemy = 1504;
    const int SummonDraw = 501, ZombieDraw = 513;

    /// <summary>The rows that the Lab's list shows at once.</summary>
    const int LabRowsInSight = 4;

    /// <summary>The Lab's groups, with as many rows as the tables give them.</summary>
    static readonly (TempleData.TempleGroup Group, int Rows)[] LabGroups =
    [
        (TempleData.TempleGroup.NormalUnit, 10), (TempleData.TempleGroup.HeroUnit, 10),
        (TempleData.TempleGroup.Create, 6), (TempleData.TempleGroup.Battle, 5),
    ];

    /// <summary>
    /// Each of the Lab's pages as a new player, a player of a few hours and one who has bought every level sees it. The player of a few
    /// hours has reinforced the hero whose page and reinforce dialog the gallery shows, so that the pictures agree.
    /// </summary>
    static IEnumerable<Exhibit> Lab =>
        from state in new (string Name, Action? Arrange)[] { ("", InMidGame), ("_locked", null), ("_top", AtTopLevels) }
        from groupRows in LabGroups
        from page in Enumerable.Range(0, (groupRows.Rows + LabRowsInSight - 1) / LabRowsInSight)
        select LabPage(groupRows.Group, page, state.Name, state.Arrange);

    /// <summary>
    /// The Lab alone gives 30 exhibits: 10 rows make (10 + 3) / 4 = 3 pages, and 6 or 5 rows make
    /// 2, so the four groups have 10 pages, each in three states.
    /// </summary>
    public IEnumerable<Exhibit> Exhibits =>
    [
        .. Lab,
        new(UIWindowType.GetUnitPopup, _ => UIManager.Open(UIWindowType.GetUnitPopup, Row(Zombie))),
        new(UIWindowType.HeroPopup, _ => UIManager.Open(UIWindowType.HeroPopup, Reinforced(4), true)) { Seconds = 1.4f },
        new("HeroPopup_legend", _ => UIManager.Open(UIWindowType.HeroPopup, Reinforced(10), true)) { Seconds = 5 },
        new(UIWindowType.GetRarePopup, _ => UIManager.Open(UIWindowType.GetRarePopup, Drop(RewardType.summon, 1705))),
        new("GetRarePopup_stone", _ => UIManager.Open(UIWindowType.GetRarePopup, RewardType.powerStone)),
        new(UIWindowType.StatusPopup, _ => UIManager.Open(UIWindowType.StatusPopup, Reinforced(4).data)),
        new("StatusPopup_skill", player =>
        {
            UIManager.Open(UIWindowType.StatusPopup, Row(Zombie));
            // The popup gets time to settle before the press on its skill.
            player.Wait(1);
            player.Press("StatusPopup/Skill");
        }),
        new("StatusPopup_library", _ => UIManager.Open(UIWindowType.StatusPopup, Row(UnmetEnemy), true)),
        new(UIWindowType.UpgradeInfoPopup, _ => UIManager.Open(UIWindowType.UpgradeInfoPopup, Row(Hero))),
        new(UIWindowType.ReinforcePopup, _ => UIManager.Open(UIWindowType.ReinforcePopup, Reinforced(4))),
        Exhibit.Of(UIWindowType.ReinforceGuidePopup),
        Exhibit.Of(UIWindowType.LibraryPopup),
        LibraryTab(LibraryScrollView.TapType.EnemyTap, "living"),
        LibraryTab(LibraryScrollView.TapType.SummonTap, "summons"),
        new(UIWindowType.DropResultPopup, _ =>
            UIManager.Open(UIWindowType.DropResultPopup, Enumerable.Range(1003, 7).Select(id => Drop(RewardType.unit, id)).ToList())),
        new(UIWindowType.DropSummonInfoPopup, _ => UIManager.Open(UIWindowType.DropSummonInfoPopup, DropTable.GetData(SummonDraw))),
        new(UIWindowType.DropUnitInfoPopup, _ => UIManager.Open(UIWindowType.DropUnitInfoPopup, DropTable.GetData(ZombieDraw))),
    ];

    /// <summary>
    /// The tab's enum name is also the name of the node to click, so the two must stay equal; the
    /// state only names the picture.
    /// </summary>
    static Exhibit LibraryTab(LibraryScrollView.TapType tab, string state) => new($"{UIWindowType.LibraryPopup}_{state}", player =>
    {
        UIManager.Open(UIWindowType.LibraryPopup);
        player.Wait(0.5f);
        player.Click($"LibraryPopup/{tab}");
    });

    /// <summary>
    /// The first page has no number and later ones count from 2: page 1 of Create for a new player
    /// is Lounge_lab_Create_locked_2. The arrangement runs in Start, before the clicks, and is null
    /// for the new player.
    /// </summary>
    static Exhibit LabPage(TempleData.TempleGroup group, int page, string state, Action? arrange) =>
        new($"Lounge_lab_{group}{state}{(page > 0 ? $"_{page + 1}" : "")}", player =>
        {
            player.Click("TempleTab");
            player.Click($"TempleWindow/{group}");
            player.Wait(0.5f);
            // Scrolls by whole pages of rows: page 2 selects index 8, which in a group of 10 rows
            // leaves only the last two unseen ones.
            player.Find<TempleScrollView>().SetSelectedIndex(page * LabRowsInSight, strength: 1000);
        })
        { Start = computer => Player.OnMainScreen(arrange, computer), Seconds = 1 };

    static void InMidGame()
    {
        // The game is arranged first, so that the hero is reinforced in the state it leaves.
        MidGame.Arrange();
        Reinforced(4);
    }

    /// <summary>Late in the game, with every level of the Lab bought.</summary>
    static void AtTopLevels()
    {
        LateGame.Arrange();
        foreach (var upgrade in TempleTable.datas.Values)
        {
            // Buys one level at a time until the row reports its maximum, so each purchase must
            // bring it nearer to that or the loop would not end.
            while (!upgrade.isMaxlevel)
                ZNRecord.temple.IncreaseLevel(upgrade);
        }

        // The Lab's unit rows are levelled apart from its upgrades, because they come from the
        // unit table; the two rarities match the NormalUnit and HeroUnit groups.
        foreach (var unit in BODataTable.FindHumanUnitDatas(Rarity.Normal).Concat(BODataTable.FindHumanUnitDatas(Rarity.Hero)))
        {
            while (!unit.isMaxlevel)
                ZNRecord.temple.IncreaseLevel(unit);
        }
    }

    static UnitData Row(int id) => BODataTable.GetUnitData(id)!;

    static DropResult Drop(RewardType type, int id) => new() { dropType = type, dropID = id, dropCount = 1 };

    /// <summary>
    /// Reinforces the hero and returns it, so that a call can stand as a window's argument: the
    /// steps are done before the window opens.
    /// </summary>
    static BOUnit Reinforced(int steps)
    {
        // A player without this hero makes the next line fail, since the lookup's null is not
        // handled.
        var hero = ZNRecord.unitIven.FindUnit(Hero)!;
        hero.Reinforce(steps);
        return hero;
    }
}
