/*
 * Binds the shared switch to the factory's automatic potion state.
 */
namespace Velmora.UI;

public sealed class AutoUsePotionBtn : AutoSwitchBtn
{
    protected override bool IsOpen => Factory.isOpenAutoPosition;

    protected override bool IsOn
    {
        get => Factory.isOnAutoPostion;
        set => Factory.isOnAutoPostion = value;
    }

    protected override float Progress => Factory.autoPotionGauge;

    protected override void OnActivate()
    {
        // The base listens for cleared stages and level-ups, so dropping this call would stop the
        // redraws they bring.
        base.OnActivate();
        Listen(RefreshGauge, h => Factory.OnChangeAutoPotionTimer += h, h => Factory.OnChangeAutoPotionTimer -= h);
        Listen(Refresh, h => Factory.OnChangeAutoPotion += h, h => Factory.OnChangeAutoPotion -= h);
    }
}
