namespace Velmora.UI;

/// <summary>The marker of one dungeon tier, which stands out when it is the player's.</summary>
public sealed class DungeonTierUI : UIParts
{
    public int tier;
    public Color selectColor;
    public Color defaultColor;
    public Sprite? dotMark;
    public Sprite? gradeIcon;
    public Label? nameLabel;
    public SceneObject? selectMark;

    /// <summary>Kept at the left of the name.</summary>
    public Widget? arrowOffset;

    public override void Refresh()
    {
        var isCurrent = tier == ZNRecord.battleRecord.dungeonTier;
        dotMark?.SpriteName = isCurrent ? "wave_dot_2" : "wave_dot_3";
        gradeIcon?.SpriteName = RunTexts.TierIcon(tier);
        selectMark?.SetActive(isCurrent);
        if (nameLabel is null)
            return;

        (nameLabel.Text, nameLabel.Color) = (RunTexts.TierName(tier), isCurrent ? selectColor : defaultColor);
        arrowOffset?.Node.LocalPosition = arrowOffset.Node.LocalPosition with { X = -(nameLabel.PrintedSize.X + arrowOffset.Width) / 2 };
    }

    protected override void OnFirstFrame() => Refresh();
}
