/*
 * Assembles a unit's full status from its row and lets the library step through neighbouring rows.
 * SetParam loads the list of rows and the position in it; StepTo moves that position and redraws
 * without loading again. Refresh turns the row into a BOUnit, then hands it to the controls,
 * labels, skill cards and model. Temple level changes lead back to Refresh, and a clicked skill
 * card makes the shown model perform.
 */
namespace Velmora.UI;

/// <summary>
/// Everything about one zombie or enemy, given as its row. A second parameter of true browses the library instead, with arrows to the
/// neighbours: a zombie shows as the player has it, at its own level, and an enemy as its row describes it, at level 1.
/// </summary>
public sealed class StatusPopup() : LegendPreviewPopup(modelOrder: 1)
{
    /// <summary>
    /// Filters for BODataTable.GetUnitDatas: zombies are listed with AnyGrade, while other races
    /// are limited to grade 1.
    /// </summary>
    const int AnyGroup = 0, AnyGrade = 0, PlainEnemyGrade = 1;
    static readonly Vector3 LocalFlashPosition = new(0, 76, 0);

    public Label label_lv = null!;
    public Label label_growth = null!;
    public Label label_class = null!;
    public UpgradeButton upgradeBtn = null!;
    public List<StatusLabel> statusLabels = [];
    public List<SkillInfoUI?> skillInfoUI = [];
    public SceneObject? reinforceInfo;
    public Label reinforceLabel = null!;
    public SceneObject? confirmBtn;
    public ReinforceBtn? reinforceBtn;
    public SceneObject? arrowBtnParent;
    public SceneObject leftBtn = null!;
    public SceneObject rightBtn = null!;

    UnitData? unitData;
    List<UnitData> unitDatas = [];
    int _currentUnitIndex = -1;
    UnitData? prevData;
    UnitData? nextData;

    public bool isAchievement { get; private set; }

    protected override Vector3 FlashPosition => Node.ToWorld(LocalFlashPosition);

    public override void SetParam(object?[] datas)
    {
        (unitData, isAchievement) = (datas.FirstOrDefault() as UnitData, datas is [_, true, ..]);
        if (unitData is null)
            return;

        unitDatas = BODataTable.GetUnitDatas(unitData.raceType, AnyGroup, unitData.raceType == RaceType.Human ? AnyGrade : PlainEnemyGrade);
        // StepTo counts on this index matching unitData's place in unitDatas, so the two must
        // change together.
        _currentUnitIndex = unitDatas.IndexOf(unitData);
        _RefreshPrevAndNextData();
    }

    public override void Refresh()
    {
        if (unitData is null)
            return;

        var unit = isAchievement && unitData.raceType != RaceType.Human ? new BOUnit(unitData, levelType: BOUnit.LevelType.Self) : unitData.OwnedOrStandIn();
        ShowControls(unitData);
        ShowReinforcement(unit);
        statusLabels.ShowStatusOf(unit);
        // The skills come from the given row, but their locks and opening levels come from the
        // unit, whose current row may differ.
        SkillInfoUI.ShowAll(skillInfoUI, unitData, unit);
        label_class.Text = Terms.Get(unit.unitData.classType.ToString());
        label_lv.Text = $"LV.[b3f84e]{unit.level}[-]";
        label_growth.Text = Terms.Get(unit.unitData.growthType);
        // A unit neither owned nor discovered appears as a dark silhouette. The greeting attack
        // plays only when the model changes, so a redraw after a level purchase doesn't repeat it.
        ShowModel(Describe(unit).GetModelPrefab(), isKnown: unit.IsOwned() || unitData.IsDiscovered(), greets: true);
    }

    public void OnClickLeftBtn() => StepTo(prevData, -1);

    public void OnClickRightBtn() => StepTo(nextData, 1);

    public void OnClickGrowthArea()
    {
        if (unitData is null)
            return;

        SoundManager.Click();
        UIManager.Open(UIWindowType.UpgradeInfoPopup, unitData);
    }

    protected override void OnActivate()
    {
        var temple = ZNRecord.temple;
        Listen<Action<int, int>>(Temple_OnIncreaseLevel, h => temple.OnIncreaseLevel += h, h => temple.OnIncreaseLevel -= h);
        // The card list may hold nulls, which OfType skips.
        foreach (var card in skillInfoUI.OfType<SkillInfoUI>())
            Listen<Action<SkillData>>(SkillInfo_OnClickBtn, h => card.OnClickBtn += h, h => card.OnClickBtn -= h);
    }

    void SkillInfo_OnClickBtn(SkillData skill) => Demonstrate(skill, unitData);

    void Temple_OnIncreaseLevel(int id, int level) => Refresh();

    /// <summary>
    /// ElementAtOrDefault gives null outside the list. In a list of 5, index 0 has no left
    /// neighbour and index 4 no right one, and ShowControls hides the matching arrow.
    /// </summary>
    void _RefreshPrevAndNextData() =>
        (prevData, nextData) = (unitDatas.ElementAtOrDefault(_currentUnitIndex - 1), unitDatas.ElementAtOrDefault(_currentUnitIndex + 1));

    /// <summary>
    /// The index and row move first, because the neighbours are worked out from the index and
    /// Refresh reads all of them. The chosen view, normal or legend, carries over to the neighbour.
    /// </summary>
    void StepTo(UnitData? neighbour, int step)
    {
        if (neighbour is null)
            return;

        SoundManager.Click();
        unitData = neighbour;
        _currentUnitIndex += step;
        _RefreshPrevAndNextData();
        Refresh();
    }

    /// <summary>
    /// Browsing shows the arrows and the confirm button; otherwise the upgrade button takes their
    /// place and receives the row it sells a level for.
    /// </summary>
    void ShowControls(UnitData row)
    {
        arrowBtnParent?.SetActive(isAchievement);
        leftBtn.SetActive(prevData is not null);
        rightBtn.SetActive(nextData is not null);
        confirmBtn?.SetActive(isAchievement);
        if (isAchievement)
            upgradeBtn.HideUI();
        else
            upgradeBtn.ShowUI(row);
    }

    /// <summary>
    /// The count is shown for any hero, but the button only for one that the player owns.
    /// </summary>
    void ShowReinforcement(BOUnit unit)
    {
        var isHero = unit.rarity != Rarity.Normal;
        reinforceInfo?.SetActive(isHero);
        reinforceLabel.Text = $"+{unit.reinforce}";
        // The library only browses: it shows the owned unit as it is, but levels and reinforcing are bought elsewhere.
        if (isHero && unit.IsOwned() && !isAchievement)
            reinforceBtn?.ShowUI(unit);
        else
            reinforceBtn?.HideUI();
    }
}
