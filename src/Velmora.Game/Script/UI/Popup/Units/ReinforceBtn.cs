/*
 * Turns a hero's reinforcement count into a growth percentage and opens the popups for reinforcing
 * and for help. The unit from the last ShowUI is kept, and without one the label and the main
 * button do nothing.
 */
namespace Velmora.UI;

/// <summary>Shows what reinforcing has added to a hero's growth, and offers the next step.</summary>
public sealed class ReinforceBtn : UIParts
{
    const int PercentPerStep = 2;

    public Label textLabel = null!;

    BOUnit? m_unit;

    public override void ShowUI(params object?[] datas)
    {
        if (datas is [BOUnit unit, ..])
            m_unit = unit;
        base.ShowUI(datas);
    }

    /// <summary>
    /// Each step counts for 2 percent, so a hero reinforced 3 times shows 6.
    /// </summary>
    public override void Refresh()
    {
        if (m_unit is not null)
            textLabel.Text = Terms.Format("Status_Increase", m_unit.reinforce * PercentPerStep);
    }

    public void OnClickBtn()
    {
        if (m_unit is null)
            return;

        SoundManager.Click();
        UIManager.OpenOnce(UIWindowType.ReinforcePopup, m_unit);
    }

    public void OnClickHelpBtn()
    {
        SoundManager.Click();
        UIManager.OpenOnce(UIWindowType.InfoTextPopup, Terms.Get("powerStoneHelp"));
    }
}
