/*
 * Shows a summon or item in detail, with stepping to neighbours, levelling up and equipping.
 * SetParam stores the row and the mode flags, and Refresh redraws everything from them. Each
 * redraw works with a row, which describes the card, and the player's own card, which is null when
 * unowned or when a summon is browsed. Arrows reselect and refresh; an upgrade arrives as an event
 * from upgradeBtn, refreshes the whole UI and plays an effect. The equip toggle lives in the other
 * half of this class.
 */
namespace Velmora.UI;

/// <summary>
/// Everything about one summon or item, given as its row. A second parameter of true browses the library, where a summon shows as its
/// row describes it; a third hides the arrows to the neighbouring cards.
/// </summary>
public sealed partial class CardPopup() : ModelPopup(modelOrder: 1)
{
    const float EffectScale = 150;

    /// <summary>How far up a summon's body its level-up effect is centred.</summary>
    const float EffectHeightShare = 0.3f;

    /// <summary>The level shown on the later skills of a summon that is not shown as owned.</summary>
    const int PreviewOpenLevel = 5;

    public CardUpgradeButton upgradeBtn = null!;
    public List<StatusLabel> statusLabels = [];
    public List<SkillInfoUI?> skillInfoUI = [];
    public Label quantityLabel = null!;
    public Slider quantitySlider = null!;
    public Sprite sliderImg = null!;
    public Sprite? cardImg;
    public Sprite? classIcon;
    public Label lvLabel = null!;
    public Label nameLabel = null!;
    public Label descLabel = null!;
    public Label buffLabel = null!;
    public Label? cardNameLabel;
    public SceneObject? cardObj;
    public SceneObject? confirmBtn;
    public SceneObject leftBtn = null!;
    public SceneObject rightBtn = null!;

    /// <summary>Tells that copies are missing for the next level.</summary>
    public SceneObject shortMessage = null!;

    ZNData? data;
    ZNData? prevData;
    ZNData? nextData;
    EffectObject? m_upgradeEffect;
    bool isHideArrowBtn;

    public bool isAchievement { get; private set; }

    /// <summary>
    /// Zero while no model is loaded, which centres the effect at the model's foot position.
    /// </summary>
    float m_modelHeight => model?.Rig.Height ?? 0;

    public override void SetParam(object?[] datas)
    {
        OfferEquipping(LOGManager.Instance.isPropsOPen);
        // Cards.Inspect raises this flag just before opening the popup. Clearing it once read
        // keeps the toggle from appearing in a later opening that didn't ask for it.
        LOGManager.Instance.isPropsOPen = false;
        // The patterns give false for missing parameters, so a reused popup doesn't keep its
        // former mode.
        Select(datas.FirstOrDefault() as ZNData);
        (isAchievement, isHideArrowBtn) = (datas is [_, true, ..], datas is [_, _, true, ..]);
    }

    public override void Refresh()
    {
        if (data is null)
            return;

        // Only summons have a browsing look; an item opened with the flag still shows the player's
        // card.
        var isBrowsing = isAchievement && data is UnitData;
        var card = isBrowsing ? null : data.OwnedCard();
        // An owned card supplies its own values, otherwise the row supplies them.
        var values = card ?? (IStatusGetter)data;

        IsGet();
        leftBtn.SetActive(!isHideArrowBtn && prevData is not null);
        rightBtn.SetActive(!isHideArrowBtn && nextData is not null);
        Describe(data, card);
        ShowLevelUp(card, isBrowsing);
        statusLabels.ShowStatusOf(values);
        buffLabel.Text = BonusText(values);
    }

    public void OnClickLeftBtn() => StepTo(prevData);

    public void OnClickRightBtn() => StepTo(nextData);

    public void OnClickClostBtn() => ClickToClose();

    protected override void OnActivate()
    {
        Listen(UpgradeBtn_OnClick, h => upgradeBtn.OnClickUpgrade += h, h => upgradeBtn.OnClickUpgrade -= h);
        foreach (var card in skillInfoUI.OfType<SkillInfoUI>())
            Listen<Action<SkillData>>(SkillInfo_OnClickBtn, h => card.OnClickBtn += h, h => card.OnClickBtn -= h);
    }

    protected override void OnDeactivate()
    {
        m_upgradeEffect.OrNull()?.HideObject();
        m_upgradeEffect = null;
    }

    /// <summary>What a card gives the whole team, two bonuses to a line.</summary>
    static string BonusText(IStatusGetter values)
    {
        // The range relies on the declaration order of StatusItem, so a status inserted between
        // the two bounds joins this list. Zero and negative values are left out.
        var bonuses = Enum.GetValues<StatusItem>()
            .Where(status => status is >= StatusItem.hpFactor and <= StatusItem.res_stun && values.GetStatus(status) > 0)
            .Select(status => Terms.Format($"{status}Val", MathF.Round(values.GetStatus(status), 2)));
        // Three bonuses give two lines: a pair, then the third alone.
        return string.Join('\n', bonuses.Chunk(2).Select(line => line is [var first, var second] ? Terms.Format("BonusPair", first, second) : line[0]));
    }

    void Select(ZNData? row) => (data, prevData, nextData) = (row, Neighbour(row, -1), Neighbour(row, 1));

    /// <summary>
    /// Neighbours are found by adjacent id within the same table. A null result hides the arrow on
    /// that side.
    /// </summary>
    static ZNData? Neighbour(ZNData? row, int step) => row switch
    {
        UnitData => BODataTable.GetSummonData(row.id + step),
        ItemData => ItemTable.GetItem(row.id + step),
        _ => null,
    };

    void StepTo(ZNData? neighbour)
    {
        if (neighbour is null)
            return;

        SoundManager.Click();
        // Only the row and its neighbours change, so browsing mode and hidden arrows carry over to
        // the next card.
        Select(neighbour);
        Refresh();
    }

    void Describe(ZNData row, ICard? card)
    {
        (nameLabel.Text, descLabel.Text) = (row.name, row.desc);
        cardNameLabel?.Text = row.name;
        classIcon?.SpriteName = row.GradeIcon();
        cardObj?.SetActive(row is ItemData);
        modelParent.SetActive(row is UnitData);
        if (row is UnitData summon)
        {
            ShowSkills(summon, card as BOSummon);
            // Ownership is looked up afresh because card is null while browsing, even for a summon
            // the player has.
            ShowModel(summon.GetModelPrefab(), isKnown: row.OwnedCard() is not null, greets: true);
        }
        else
        {
            skillInfoUI.ForEach(static skill => skill?.HideUI());
            cardImg?.SpriteName = card is null ? Cards.UnknownPicture : row.CardPicture();
        }
    }

    void ShowSkills(UnitData row, BOSummon? summon)
    {
        // A null summon means it is unowned or being browsed; the row's skills then appear with
        // fixed levels.
        if (summon is not null)
        {
            SkillInfoUI.ShowAll(skillInfoUI, row, summon);
            return;
        }

        // ElementAtOrDefault tolerates layouts with fewer than three skill entries.
        skillInfoUI.ElementAtOrDefault(0)?.ShowUI(row.action_1, false, 1);
        skillInfoUI.ElementAtOrDefault(1)?.ShowUI(row.action_2, true, PreviewOpenLevel);
        skillInfoUI.ElementAtOrDefault(2)?.ShowUI(row.skill, true, PreviewOpenLevel);
    }

    void ShowLevelUp(ICard? card, bool isBrowsing)
    {
        Cards.ShowProgress(card, lvLabel, quantityLabel, quantitySlider, sliderImg);
        // Shown only for an owned card below its top level that lacks copies, so unowned and
        // browsed cards don't show it.
        shortMessage.SetActive(card is { isMaxLevel: false } && !card.CheckQuantity());
        confirmBtn?.SetActive(isBrowsing);
        if (isBrowsing)
        {
            upgradeBtn.HideUI();
            return;
        }

        upgradeBtn.ShowUI([card]);
        // The button draws its own state but leaves enabling to this popup; a missing card
        // disables it.
        upgradeBtn.isEnabled = card?.IsLevelUP() == true;
    }

    void SkillInfo_OnClickBtn(SkillData skill)
    {
        // Describe activates the model parent for summons only, so a click on a skill does nothing
        // without a model area.
        if (modelParent.IsActive)
            Demonstrate(skill, data as UnitData);
    }

    void UpgradeBtn_OnClick()
    {
        // The button has already raised the level and saved when this runs, so the refresh draws
        // the new values.
        UIManager.Instance.Refresh();
        SoundManager.Play("hero_10");

        var root = UIManager.Instance.Node;
        // The model's height is in the UI root's units, and M22 scales it to world units: a height
        // of 200 with a scale of 0.01 lifts the effect by 200 * 0.3 * 0.01 = 0.6. Items use the
        // card's position, or the popup's if there is no card object.
        var (name, position) = data is UnitData
            ? ("skill_ifrit", modelParent.Position + new Vector3(0, m_modelHeight * EffectHeightShare * root.WorldMatrix.M22, 0))
            : ("summon_levelup", (cardObj ?? Node).Position);
        // The callback drops the reference, so OnDeactivate doesn't hide an effect that has
        // already reported back.
        m_upgradeEffect = WindowEffects.Show(name, root, position with { Z = 0 }, () => m_upgradeEffect = null);
        m_upgradeEffect?.Node.LocalScale = new(EffectScale);
    }
}
