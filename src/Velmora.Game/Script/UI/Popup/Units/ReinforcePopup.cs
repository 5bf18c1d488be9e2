/*
 * Confirms one reinforcement, pays one power stone for it and closes. ShowUI stores the hero,
 * Refresh shows its count and the stones held, and either button ends the popup. Both buttons set
 * m_close, which makes later presses do nothing while the popup is on its way out.
 */
namespace Velmora.UI;

/// <summary>Asks whether to spend a power stone on reinforcing one of the player's heroes.</summary>
public sealed class ReinforcePopup : UIPopup
{
    const ZNWealth.WealthType Stones = ZNWealth.WealthType.powerStone;

    public Label currentReinforce = null!;
    public Label nameLabel_1 = null!;
    public Label nameLabel_2 = null!;
    public Label hasPowerStone = null!;

    BOUnit? m_unit;
    bool m_close;

    public override void ShowUI(params object?[] datas)
    {
        if (datas is [BOUnit unit, ..])
            m_unit = unit;
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        nameLabel_1.Text = $"{Terms.Get("Current_Reinforce")} :";
        nameLabel_2.Text = $"{Terms.Get("hasText_powerStone")} :";
        currentReinforce.Text = $"+{m_unit?.reinforce ?? 0}";
        hasPowerStone.Text = $"{ZNRecord.wealth.GetWealth(Stones)}";
    }

    public void OnOkButtonPressed()
    {
        // Leaves silently unless the hero exists, is below its maximum, belongs to the player and
        // a stone is at hand. The pattern also rejects null, so m_unit can be used from here on.
        if (m_close || m_unit is not { isMaxReinforce: false } || !m_unit.IsOwned() || !ZNRecord.wealth.CheckWealth(Stones, 1))
            return;

        SoundManager.Click();
        ZNRecord.wealth.SpendWealth(Stones, 1);
        // The unit is registered as unlocked only when Reinforce returns true.
        if (m_unit.Reinforce(1))
            ZNRecord.unitIven.RegesterUnlockUnit(m_unit);
        SoundManager.Play("hero_10");
        WindowEffects.Show("summon_levelup", UIManager.Instance.Node, Node.Position);
        // Comes after the stone and the hero have changed, so the windows that are redrawn show
        // the new figures.
        UIManager.Instance.Refresh();
        HideUI();
        m_close = true;
    }

    public void OnNoButtonPressed()
    {
        if (m_close)
            return;

        ClickToClose();
        m_close = true;
    }

    public void OnClickInfoBtn()
    {
        SoundManager.Click();
        UIManager.OpenOnce(UIWindowType.ReinforceGuidePopup);
    }
}
