using static Velmora.Table.TempleData;

namespace Velmora.UI;

/// <summary>The tab of one of the temple's groups.</summary>
public sealed class TempleTap : UIParts
{
    /// <summary>The event by which the lesson on upgrading, once finished, has the tabs show their marks.</summary>
    public const string RefreshEvent = "TempleTapRefreshByGreenGuid";

    const float CurrentScale = 1.1f;

    public TempleWindow templdWindow = null!;
    public TempleGroup templeGroup;
    public Label nameLabel = null!;
    public Sprite frame = null!;
    public SceneObject? newIcon;

    /// <summary>The preference that remembers a first visit, for the groups that are marked until then.</summary>
    string? VisitedKey => VisitedKeyOf(templeGroup);

    static string? VisitedKeyOf(TempleGroup group) => group switch
    {
        TempleGroup.Create => "CreateNew",
        TempleGroup.Battle => "BattleNew",
        _ => null,
    };

    /// <summary>
    /// A group not yet visited is news once the lesson on upgrading is over, but its mark stands only while one of its levels can be
    /// bought: a mark over rows that are all locked, finished or beyond the wallet would lead to nothing to press.
    /// </summary>
    public static bool HasNews(TempleGroup group) =>
        VisitedKeyOf(group) is { } key && Prefs.GetInt(TutorialProgress.UpgradeFinishedKey) == 1 && Prefs.GetInt(key) == 0
        && TempleScrollView.HasLevelToBuy(group);

    public override void Refresh()
    {
        var isCurrent = templeGroup == templdWindow.currentGroup;
        (frame.SpriteName, frame.Depth) = isCurrent ? ("upgrade_tap_on", 2) : ("upgrade_tap_off", 1);
        frame.Node.LocalScale = isCurrent ? new(CurrentScale, CurrentScale, 1) : Vector3.One;
        nameLabel.Text = Terms.Get(templeGroup.ToString());
        newIcon?.SetActive(HasNews(templeGroup));
    }

    public void OnClick()
    {
        SoundManager.Click();
        if (VisitedKey is { } key)
            Prefs.SetInt(key, 1);
        templdWindow.ChangeGroup(templeGroup);
    }

    protected override void OnActivate()
    {
        var (battle, user, wealth) = (ZNRecord.battleRecord, ZNRecord.userInfo, ZNRecord.wealth);
        Listen((TempleGroup _) => Refresh(), h => templdWindow.OnChangeGroup += h, h => templdWindow.OnChangeGroup -= h);
        Listen(Refresh, h => battle.OnClearStage += h, h => battle.OnClearStage -= h);
        if (VisitedKey is not null)
        {
            Listen((int _) => Refresh(), h => user.OnLevelUp += h, h => user.OnLevelUp -= h);
            Listen((ZNWealth.WealthType _, long _) => Refresh(), h => wealth.ChangeWealth += h, h => wealth.ChangeWealth -= h);
        }

        Listen(Refresh, h => Terms.LanguageChanged += h, h => Terms.LanguageChanged -= h);
        Listen<EventManager.EventCallBack>(Refresh, h => EventManager.AddListener(RefreshEvent, h), h => EventManager.RemoveListener(RefreshEvent, h));
    }
}
