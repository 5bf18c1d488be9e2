namespace Velmora.Game.Tests;

/// <summary>Sets up fights on the main screen, with the shipped tables.</summary>
static class Fight
{
    public const int Shuffler = 1001;
    public const int Archer = 1012;
    public const int Legend = 1101;

    public static StageManager Stage => StageManager.Instance;

    public static StageObject Hero => Stage.playerUnits[0]!;

    public static List<StageObject> Enemies => [.. Stage.activeObjects.OfType<StageObject>().Where(obj => obj.StandsFor(BattleCamp.Enemy))];

    /// <summary>A started stage with one unit in the first slot. Stage 1 is a single wave of two enemies.</summary>
    public static Player Begin(int unitId = Shuffler, int stage = 1)
    {
        var player = Player.OnMainScreen(() =>
        {
            ZNRecord.battleRecord.SelectManualStage(stage);
            ZNRecord.unitIven.Equip(0, Recruit(unitId));
        });
        UIManager.Instance.CloseAllPopup();
        player.WaitUntil(() => Stage.IsPlaying);
        return player;
    }

    public static BOUnit Recruit(int unitId)
    {
        var unit = new BOUnit(Row(unitId));
        ZNRecord.unitIven.AddUnit(unit, isSave: false);
        return unit;
    }

    public static UnitData Row(int unitId) => BODataTable.GetUnitData(unitId)!;

    public static void Kill(BattleObject victim) => victim.Damage(float.MaxValue, hitMotion: false);

    public static void Restart(BattleRecord.StageType type)
    {
        Stage.LoadPVEStage(type);
        Stage.StartStage();
    }

    /// <summary>Counts the loads from now on.</summary>
    public static Func<int> CountLoads()
    {
        var loads = 0;
        Stage.OnLoadStage += () => loads++;
        return () => loads;
    }
}
