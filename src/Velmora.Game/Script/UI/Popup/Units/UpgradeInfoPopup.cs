/*
 * Compares two BOUnits built from one row: the unit as it stands and a temporary copy one level
 * higher. SetParam stores the row and Refresh fills both columns. At the top level only the
 * present column remains, moved from Paired to Alone.
 */
namespace Velmora.UI;

/// <summary>Sets a unit's status at its present level beside that of the next level.</summary>
public sealed class UpgradeInfoPopup : UIPopup
{
    /// <summary>The left edge of the present level's column, beside the next level's and by itself.</summary>
    public static readonly Vector3 Paired = new(-244.6f, 10, 0), Alone = new(-102.69f, 10, 0);

    public Label label_class = null!;
    public SkeletonView? classIcon;
    public Sprite iconBG = null!;
    public Sprite icon = null!;
    public SceneObject currentStatusInfo = null!;
    public Label label_lv = null!;
    public List<StatusLabel> statusLabels = [];
    public SceneObject nextStatusInfo = null!;
    public Label label_Nextlv = null!;
    public List<StatusLabel> nextstatusLabels = [];

    UnitData? unitData;

    public override void SetParam(object?[] datas) => unitData = datas.FirstOrDefault() as UnitData;

    public override void Refresh()
    {
        if (unitData is null)
            return;

        var unit = unitData.OwnedOrStandIn();
        unit.unitData.ShowPortrait(icon, iconBG);
        classIcon?.ShowClass(unit.unitData.classType);
        label_class.Text = Terms.Get(unit.unitData.classType.ToString());
        label_lv.Text = $"LV. [b3f84e]{unit.level}[-]";
        statusLabels.ShowStatusOf(unit);

        var canGrow = unit.level < Temple.unitMaxlevel;
        currentStatusInfo.LocalPosition = canGrow ? Paired : Alone;
        nextStatusInfo.SetActive(canGrow);
        // The hidden column is left unfilled, since no level beyond the maximum should be built.
        if (!canGrow)
            return;

        // Reinforcement is carried over so that the two columns differ by level alone: a unit at 7
        // with 2 reinforcements is set against 8 with 2. This unit exists only for display and
        // isn't added to the player's.
        var next = new BOUnit(unitData, BattleCamp.Player, BOUnit.LevelType.Self, unit.level + 1, unit.reinforce);
        label_Nextlv.Text = $"LV. [ffb400]{next.level}[-]";
        nextstatusLabels.ShowStatusOf(next, comparedWith: unit);
    }

    public void OnClickClostBtn() => ClickToClose();
}
