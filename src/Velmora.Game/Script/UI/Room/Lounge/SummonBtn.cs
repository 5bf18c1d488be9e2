/*
 * Shows the summon equipped in one slot and spawns it on a click. The slot is read anew from the
 * unit inventory each time, so nothing is cached when the equipment changes. Equipping redraws the
 * whole button, while cool-down events redraw only the veil.
 */
namespace Velmora.UI;

/// <summary>Calls the summon of one slot into the battle, and shows its cool-down.</summary>
public sealed class SummonBtn : UIParts
{
    /// <summary>World units behind the foremost zombie at which a summon appears.</summary>
    const float DistanceBehindFront = 5;

    const float AtStartPoint = -1;

    public int slotIndex;
    public Sprite icon = null!;
    public Sprite CoolTime = null!;
    public SceneObject btnObj = null!;

    public SummonSlotInfo summonSlot => ZNRecord.unitIven.equipSummonSlots[slotIndex];

    public BOSummon? summon => summonSlot.summon;

    public override void Refresh()
    {
        btnObj.SetActive(summon is not null);
        if (summon is { } equipped)
            icon.SpriteName = equipped.unitData.icon;
        RefreshCoolTime();
    }

    public void RefreshCoolTime()
    {
        if (summon is not { } equipped)
            return;

        CoolTime.Node.SetActive(equipped.IsCool);
        // A timer of 3 against a cool-down of 12 fills a quarter.
        if (equipped.IsCool)
            CoolTime.FillAmount = Maths.Clamp01(equipped.coolTimer / equipped.unitData.coolTime);
    }

    public void OnClickSummon()
    {
        if (summon is not { } equipped)
            return;

        var stage = StageManager.Instance;
        // The subtraction binds before the null fallback: a front at 12 gives 7, and no active
        // player gives -1.
        var start = stage.firstActivePlayer.OrNull()?.Node.Position.X - DistanceBehindFront ?? AtStartPoint;
        // The click sounds only if the stage accepts the summon.
        if (stage.RespawnPlayerSubSummon(slotIndex, equipped, start))
            SoundManager.Click();
    }

    protected override void OnActivate()
    {
        Listen(OnEquipSummon, h => ZNRecord.unitIven.OnEquipSummon += h, h => ZNRecord.unitIven.OnEquipSummon -= h);
        Listen(RefreshCoolTime, h => ZNRecord.unitIven.OnChangeSummonCoolTime += h, h => ZNRecord.unitIven.OnChangeSummonCoolTime -= h);
        // Catches up with changes made while the button wasn't listening.
        Refresh();
    }

    void OnEquipSummon(int index, BOSummon? _)
    {
        if (index == slotIndex)
            Refresh();
    }
}
