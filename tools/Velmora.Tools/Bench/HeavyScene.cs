using static Velmora.Record.ZNRecord;

namespace Velmora.Tools.Bench;

/// <summary>
/// A full room, six heroes and their summons (from <see cref="LateGame"/>) against the last wave of the last stage, and a popup over it
/// all. It saves to a folder of its own, which is written off the frame as the game's is.
/// </summary>
sealed class HeavyScene : IDisposable
{
    readonly DirectoryInfo saves = Directory.CreateTempSubdirectory("velmora-bench-");

    const int LastStage = 500;
    const int FirstZombie = 1001;

    /// <summary>World units from the start of the stage: just short of its last wave.</summary>
    const float Front = 52;

    public HeavyScene()
    {
        Player = Player.OnMainScreen(Arrange, new Computer { Disk = new FolderDisk(saves.FullName) });
        Player.WaitUntil(() => Stage.IsPlaying);
        Stage.IsAutoPlayerSubSummon = true;
        Stage.currentWave = Stage.currentStage!.lastWave;
        Stage.HideEnemyObjects();
        Stage.RespawnEnemyObjects(Stage.currentWave);
        Stage.RespawnPlayerUnits(Front);
        UIManager.Open(UIWindowType.GoldBoostPopup);
    }

    public Player Player { get; }

    static StageManager Stage => StageManager.Instance;

    /// <summary>Comes before each frame, and keeps the fight from ending: nobody falls, and time does not run out.</summary>
    /// <exception cref="PlayException">It has ended or paused all the same.</exception>
    public void Sustain()
    {
        if (!Stage.IsPlaying)
            throw new PlayException("The measured fight has stopped.");

        Stage.playTime = 0;
        foreach (var fighter in Stage.activeObjects)
        {
            if (fighter is StageObject { isDie: false, data: { } entity })
                entity.remain_HP = entity.GetStatus(StatusItem.hp);
        }
    }

    public void Dispose()
    {
        Player.Dispose();
        saves.Delete(recursive: true);
    }

    static void Arrange()
    {
        LateGame.Arrange();
        battleRecord.SelectManualStage(LastStage);
        foreach (var row in TempleTable.datas.Values.Where(row => row.isOpen))
        {
            while (!row.isMaxlevel)
                temple.IncreaseLevel(row.id);
        }

        for (var count = unitIven.currentPopulation; count < unitIven.maxPopulation; count++)
            unitIven.AddUnit(BODataTable.GetUnitData(FirstZombie + (count % UnitInventory.TopNormalGrade))!, 1, isSave: false);
        unitIven.ClearNewUnit();
    }
}
