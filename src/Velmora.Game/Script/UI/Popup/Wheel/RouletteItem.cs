/*
 * Draws one wheel segment as a unit's icon or as a multiplier. RouletteScreen numbers and places
 * the segments when it is created, then hands each its prize through ShowUI. That prize is kept
 * here, and Refresh reads it to choose what to draw.
 */
namespace Velmora.UI;

/// <summary>One segment of the wheel: a zombie or a multiplier.</summary>
public sealed class RouletteItem : UIParts
{
    const int Jackpot = 100;
    const int LastPlainGrade = 9;

    public Sprite? icon;
    public Label? text;

    /// <summary>Marks the best zombies.</summary>
    public SceneObject? frame;

    RewardType m_rewardType = RewardType.none;

    public int m_value { get; private set; }

    public int index { get; private set; }

    public void SetIndex(int index)
    {
        this.index = index;
        // Turned against the panel, so the panel's angle at a stop cancels it: segment 0 sits at
        // -22.5 degrees, and its stop range centres on 22.5.
        Node.LocalRotation = -RouletteScreen.SegmentAngle * (index + 0.5f);
    }

    public override void ShowUI(params object?[] datas)
    {
        // Without RouletteData first, the earlier prize stays.
        if (datas is [RouletteScreen.RouletteData data, ..])
            (m_rewardType, m_value) = data;
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        if (m_rewardType == RewardType.unit && BODataTable.GetUnitData(m_value) is { } unit)
        {
            icon?.SpriteName = unit.icon;
            text?.Text = $"{unit.grade}";
            text?.Node.SetActive(false);
            frame?.SetActive(unit.grade > LastPlainGrade);
        }
        else
        {
            text?.Text = $"X {m_value}";
            text?.Color = m_value >= Jackpot ? UIManager.TextColor_SoftRed : UIManager.TextColor_Black;
        }
    }
}
