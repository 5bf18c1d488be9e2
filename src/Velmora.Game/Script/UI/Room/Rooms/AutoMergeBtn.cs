/*
 * Binds the shared switch to the factory's auto-merge state.
 */
namespace Velmora.UI;

public sealed class AutoMergeBtn : AutoSwitchBtn
{
    protected override bool IsOpen => Factory.isOpenAutoMerge;

    protected override bool IsOn
    {
        get => Factory.isOnAutoMerge;
        set => Factory.isOnAutoMerge = value;
    }

    protected override float Progress => Factory.autoMergeGauge;

    protected override void OnActivate()
    {
        base.OnActivate();
        // Timer ticks move only the gauge. A press just writes the flag, so the redraw relies on
        // OnChangeAutoMerge.
        Listen(RefreshGauge, h => Factory.OnChangeAutoMergeTimer += h, h => Factory.OnChangeAutoMergeTimer -= h);
        Listen(Refresh, h => Factory.OnChangeAutoMerge += h, h => Factory.OnChangeAutoMerge -= h);
    }
}
