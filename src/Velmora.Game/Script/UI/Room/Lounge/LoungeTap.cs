using static Velmora.UI.Lounge;

namespace Velmora.UI;

/// <summary>The button of one of the main screen's tabs. While locked it ignores a press, without a sound: its veil reads what opens it.</summary>
public sealed class LoungeTap : UIParts, IKeepsStillWhileLocked
{
    /// <summary>The event through which the start tutorial asks the tabs to redraw.</summary>
    public const string RefreshEvent = nameof(LoungeTapRefreshByGreenGuid);

    /// <summary>How far the chosen tab's icon rises to make room for its name.</summary>
    const float IconLift = 21.5f;

    /// <summary>By <see cref="LoungeType"/>.</summary>
    static readonly string[] Icons = ["btn_room", "btn_upgrade", "btn_accessory", "btn_summon", "btn_shop"];

    public LoungeType tapType;
    public Lounge lounge = null!;
    public Label nameLabel = null!;
    public Sprite frame = null!;
    public Sprite icon = null!;
    public SceneObject newIcon = null!;

    /// <summary>The stage to clear before the tab opens.</summary>
    public int lockStage;

    public SceneObject? lockObj;

    bool IsLocked => ZNRecord.battleRecord.GetClearStage(BattleRecord.StageType.Normal) < lockStage;

    bool HasNews => tapType switch
    {
        LoungeType.Room => ZNRecord.unitIven.isNew,
        LoungeType.Temple => TempleTap.HasNews(TempleData.TempleGroup.Battle) || TempleTap.HasNews(TempleData.TempleGroup.Create),
        LoungeType.Item => ZNRecord.itemIven.isNew,
        LoungeType.Summon => ZNRecord.unitIven.isNewSummon,
        _ => ZNRecord.buyRecord.HasNewProductToBuy(ProductData.ProductGroup.package),
    };

    public override void Refresh()
    {
        var selected = tapType == lounge.currentType;
        icon.SpriteName = Icons[(int)tapType];
        // A locked tab can't be opened, so its news waits for the lock to go.
        newIcon.SetActive(HasNews && !IsLocked);
        frame.SpriteName = selected ? "main_btn_blue" : "main_btn_brown";
        icon.Node.LocalPosition = new Vector3(0, selected ? IconLift : 0, 0);
        nameLabel.Node.SetActive(selected);
        nameLabel.Text = $"[a39379]{Terms.Get(tapType.ToString())}[-]";
        lockObj?.SetActive(IsLocked);
    }

    public void LoungeTapRefreshByGreenGuid() => Refresh();

    public void OnClick()
    {
        if (RoomUnit.dragUnit is not null || IsLocked)
            return;

        SoundManager.Click();
        lounge.ChangeType(tapType);
    }

    protected override void OnActivate()
    {
        Listen((LoungeType _) => Refresh(), h => lounge.OnChangeType += h, h => lounge.OnChangeType -= h);
        Listen(Refresh, h => ZNRecord.battleRecord.OnClearStage += h, h => ZNRecord.battleRecord.OnClearStage -= h);
        if (tapType is LoungeType.Shop or LoungeType.Temple)
            Listen((ZNWealth.WealthType _, long _) => Refresh(), h => ZNRecord.wealth.ChangeWealth += h, h => ZNRecord.wealth.ChangeWealth -= h);
        if (tapType == LoungeType.Temple)
            Listen((int _) => Refresh(), h => ZNRecord.userInfo.OnLevelUp += h, h => ZNRecord.userInfo.OnLevelUp -= h);
        Listen<EventManager.EventCallBack>(
            LoungeTapRefreshByGreenGuid, h => EventManager.AddListener(RefreshEvent, h), h => EventManager.RemoveListener(RefreshEvent, h));
    }
}
