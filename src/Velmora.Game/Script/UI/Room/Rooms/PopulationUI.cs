namespace Velmora.UI;

/// <summary>How full the room is and, in the dungeon, how many changes of unit are left.</summary>
public sealed class PopulationUI : UIParts
{
    public Label label = null!;
    public Label changeLabel = null!;

    /// <summary>Says by how many a reward has taken the room over its limit, which only rewards may do.</summary>
    public Label overLabel = null!;

    public override void Refresh()
    {
        if (RoulettePopup.HoldsShownCounts)
            return;

        var (inventory, battle) = (ZNRecord.unitIven, ZNRecord.battleRecord);
        var count = inventory.isMaxPopulation ? $"[f13c4d]{inventory.currentPopulation}[-]" : $"{inventory.currentPopulation}";
        label.Text = $"[8ce6ff]{Terms.Get("Room")}[-] {count}[8ce6ff]/{inventory.maxPopulation}[-]";
        var over = inventory.currentPopulation - inventory.maxPopulation;
        overLabel.Node.SetActive(over > 0);
        overLabel.Text = over > 0 ? Terms.Format("Room_OverLimit", over) : "";
        changeLabel.Node.SetActive(battle.selectStageType == BattleRecord.StageType.Dungeon);
        changeLabel.Text = $"{Terms.Get("ChangeCount")} : [f13c4d]{battle.dungeonRemainChangeCount}[-] / {BattleRecord.DUNGEON_MAX_CHANGECOUNT}";
    }

    protected override void OnActivate()
    {
        Listen(Refresh, h => ZNRecord.unitIven.OnChangeInven += h, h => ZNRecord.unitIven.OnChangeInven -= h);
        Listen(Refresh, h => RoulettePopup.CountsReleased += h, h => RoulettePopup.CountsReleased -= h);
        Listen((int _) => Refresh(), h => ZNRecord.battleRecord.OnChangeStageType += h, h => ZNRecord.battleRecord.OnChangeStageType -= h);
    }
}
