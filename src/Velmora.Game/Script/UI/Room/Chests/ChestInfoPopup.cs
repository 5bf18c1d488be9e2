/*
 * Turns a chest's drop table into the odds and grade ranges on show. SetParam stores the chest,
 * and Refresh, which does nothing until one is set, adds up the chance of each reward type and
 * writes it to that type's label. ShowGrades then sets the icons for the lowest and highest grade
 * among the summon drops and among the item drops.
 */
namespace Velmora.UI;

/// <summary>The odds of one kind of chest.</summary>
public sealed class ChestInfoPopup : UIPopup
{
    /// <summary>By <see cref="ValueLabelType"/>.</summary>
    public List<Label> valueLabelList = [];

    public Sprite summonMinGradeIcon = null!;
    public Sprite summonMaxGradeIcon = null!;
    public Sprite accMinGradeIcon = null!;
    public Sprite accMaxGradeIcon = null!;
    public Label descLabel = null!;

    public enum ValueLabelType
    {
        none = -1,
        gold,
        cash,
        potionPiece,
        item,
        summon,
        outofindex,
    }

    public ChestData? chestData { get; private set; }

    public static ValueLabelType ConvertRewardType(RewardType rewardType) => rewardType switch
    {
        RewardType.gold => ValueLabelType.gold,
        RewardType.cash => ValueLabelType.cash,
        RewardType.potionPiece => ValueLabelType.potionPiece,
        RewardType.item => ValueLabelType.item,
        RewardType.summon => ValueLabelType.summon,
        _ => ValueLabelType.none,
    };

    public override void SetParam(object?[] datas) => chestData = datas is [ChestData row, ..] ? row : chestData;

    public override void Refresh()
    {
        if (chestData is null)
            return;

        descLabel.Text = Terms.Format("ChestInformationText", chestData.name);
        var drops = chestData.dropInfo.GetDropData();
        // Indexed by the value of ValueLabelType, so the labels must be listed in the enum's
        // order, from gold to summon.
        var shares = new float[valueLabelList.Count];
        var previous = 0f;
        foreach (var (row, cumulative) in drops)
        {
            // The table gives running totals, so a row's own chance is its total less the one
            // before: 60, 90 and 100 mean 60, 30 and 10. Rows of the same type add up on one
            // label.
            if (ConvertRewardType(row.dropType) is not ValueLabelType.none and var line)
                shares[(int)line] += cumulative - previous;
            // Moves on even for a row without a label; otherwise its chance would be counted into
            // the next row's.
            previous = cumulative;
        }

        for (var i = 0; i < shares.Length; i++)
            valueLabelList[i].Text = $"{shares[i]:0.##}%";
        ShowGrades(drops.Keys, RewardType.summon, summonMinGradeIcon, summonMaxGradeIcon);
        ShowGrades(drops.Keys, RewardType.item, accMinGradeIcon, accMaxGradeIcon);
    }

    public void OnClickCloseButton() => ClickToClose();

    static void ShowGrades(IEnumerable<DropData> rows, RewardType kind, Sprite lowest, Sprite highest)
    {
        var grades = rows.Where(row => row.dropType == kind).SelectMany(row => row.dropRatioInfos).Select(entry => entry.grade).ToList();
        if (grades.Count == 0)
            return;

        lowest.SpriteName = ItemData.GetItemGradeSmallIcon(grades.Min());
        highest.SpriteName = ItemData.GetItemGradeSmallIcon(grades.Max());
    }
}
