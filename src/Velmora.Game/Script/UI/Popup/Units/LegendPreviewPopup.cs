namespace Velmora.UI;

/// <summary>A popup about one unit, which can switch from a hero to a preview of the legend that it will become.</summary>
public abstract class LegendPreviewPopup(int modelOrder) : ModelPopup(modelOrder)
{
    public ViewType currentViewType;
    public Label label_name = null!;
    public Label label_desc = null!;
    public SkeletonView? classIcon;
    public Button LegendBtn = null!;
    public Label legendBtnLabel = null!;

    public enum ViewType
    {
        Normal,
        Legend,
    }

    /// <summary>Where the legend appears with a flash, in the world.</summary>
    protected abstract Vector3 FlashPosition { get; }

    public void OnClickViewChangeBtn()
    {
        SoundManager.Click();
        currentViewType = currentViewType == ViewType.Normal ? ViewType.Legend : ViewType.Normal;
        if (currentViewType == ViewType.Legend)
        {
            SoundManager.Play("hero_10");
            WindowEffects.Show("hero_10", Node, FlashPosition);
        }

        Refresh();
    }

    public void OnClickClostBtn() => ClickToClose();

    /// <returns>The row whose name and description now show.</returns>
    protected UnitData Describe(BOUnit unit)
    {
        var isPreview = currentViewType == ViewType.Legend;
        var shown = (isPreview ? unit.upgradeUnit : null) ?? unit.unitData;
        (label_name.Text, label_desc.Text) = (shown.name, shown.desc);
        LegendBtn.Node.SetActive(unit.rarity != Rarity.Normal && unit.HasLegendAhead());
        legendBtnLabel.Text = Terms.Get(isPreview ? "NormalPreview" : "LegendPreview");
        classIcon?.ShowClass(unit.unitData.classType);
        return shown;
    }
}
