namespace Velmora.Tools.Gallery;

sealed class UnitGallery : IWindowGallery
{
    const int Zombie = 1006, Hero = 1012, UnmetEnemy = 1504;
    const int SummonDraw = 501, ZombieDraw = 513;

    public IEnumerable<Exhibit> Exhibits =>
    [
        .. Enum.GetValues<TempleData.TempleGroup>().Where(group => group != TempleData.TempleGroup.None).Select(Lab),
        new(UIWindowType.GetUnitPopup, _ => UIManager.Open(UIWindowType.GetUnitPopup, Row(Zombie))),
        new(UIWindowType.HeroPopup, _ => UIManager.Open(UIWindowType.HeroPopup, Reinforced(4), true)) { Seconds = 1.4f },
        new("HeroPopup_legend", _ => UIManager.Open(UIWindowType.HeroPopup, Reinforced(10), true)) { Seconds = 5 },
        new(UIWindowType.GetRarePopup, _ => UIManager.Open(UIWindowType.GetRarePopup, Drop(RewardType.summon, 1705))),
        new("GetRarePopup_stone", _ => UIManager.Open(UIWindowType.GetRarePopup, RewardType.powerStone)),
        new(UIWindowType.StatusPopup, _ => UIManager.Open(UIWindowType.StatusPopup, Reinforced(4).data)),
        new("StatusPopup_skill", player =>
        {
            UIManager.Open(UIWindowType.StatusPopup, Row(Zombie));
            player.Wait(1);
            player.Press("StatusPopup/Skill");
        }),
        new("StatusPopup_library", _ => UIManager.Open(UIWindowType.StatusPopup, Row(UnmetEnemy), true)),
        new(UIWindowType.UpgradeInfoPopup, _ => UIManager.Open(UIWindowType.UpgradeInfoPopup, Row(Hero))),
        new(UIWindowType.ReinforcePopup, _ => UIManager.Open(UIWindowType.ReinforcePopup, Reinforced(4))),
        Exhibit.Of(UIWindowType.ReinforceGuidePopup),
        Exhibit.Of(UIWindowType.LibraryPopup),
        new(UIWindowType.DropResultPopup, _ =>
            UIManager.Open(UIWindowType.DropResultPopup, Enumerable.Range(1003, 7).Select(id => Drop(RewardType.unit, id)).ToList())),
        new(UIWindowType.DropSummonInfoPopup, _ => UIManager.Open(UIWindowType.DropSummonInfoPopup, DropTable.GetData(SummonDraw))),
        new(UIWindowType.DropUnitInfoPopup, _ => UIManager.Open(UIWindowType.DropUnitInfoPopup, DropTable.GetData(ZombieDraw))),
    ];

    static Exhibit Lab(TempleData.TempleGroup group) => new($"Lounge_lab_{group}", player =>
    {
        player.Click("TempleTab");
        player.Click($"TempleWindow/{group}");
    });

    static UnitData Row(int id) => BODataTable.GetUnitData(id)!;

    static DropResult Drop(RewardType type, int id) => new() { dropType = type, dropID = id, dropCount = 1 };

    static BOUnit Reinforced(int steps)
    {
        var hero = ZNRecord.unitIven.FindUnit(Hero)!;
        hero.Reinforce(steps);
        return hero;
    }
}
