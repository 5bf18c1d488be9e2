namespace Velmora.UI;

/// <summary>The gravestone button of the main screen. While locked it ignores a press, without a sound: its name says what opens it.</summary>
public sealed class ChestUI : UIParts, IKeepsStillWhileLocked
{
    public SkeletonView chest = null!;
    public SceneObject badge = null!;

    /// <summary>The button's name, which says while it is locked what opens it: a press then does nothing.</summary>
    public Tip? tip;

    /// <summary>The stage that must have been cleared.</summary>
    public int lockStage = 20;

    bool IsLocked => ZNRecord.battleRecord.GetClearStage(BattleRecord.StageType.Normal) < lockStage;

    public override void Refresh()
    {
        var holdsAny = ZNRecord.itemIven.hasChests.Exists(static stack => stack.quantity > 0);
        badge.SetActive(holdsAny && !IsLocked);
        chest.KeepLooping(IsLocked ? "lock" : holdsAny ? "on" : "off");
        if (tip is not null)
            (tip.term, tip.args) = IsLocked ? ("Tip_ChestsLocked", new object[] { lockStage }) : ("Tip_Chests", []);
    }

    public void OnClickChestBtn()
    {
        if (IsLocked)
            return;

        SoundManager.Click();
        UIManager.Open(UIWindowType.ChestPopup);
    }

    protected override void OnActivate()
    {
        Listen(OnChangeInven, h => ZNRecord.itemIven.OnChange += h, h => ZNRecord.itemIven.OnChange -= h);
        Listen(BattleRecord_OnClearStage, h => ZNRecord.battleRecord.OnClearStage += h, h => ZNRecord.battleRecord.OnClearStage -= h);
    }

    void OnChangeInven() => Refresh();

    void BattleRecord_OnClearStage() => Refresh();
}
