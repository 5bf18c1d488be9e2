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
    string? VisitedKey => templeGroup switch
    {
        TempleGroup.Create => "CreateNew",
        TempleGroup.Battle => "BattleNew",
        _ => null,
    };

    public override void Refresh()
    {
        var isCurrent = templeGroup == templdWindow.currentGroup;
        (frame.SpriteName, frame.Depth) = isCurrent ? ("upgrade_tap_on", 2) : ("upgrade_tap_off", 1);
        frame.Node.LocalScale = isCurrent ? new(CurrentScale, CurrentScale, 1) : Vector3.One;
        nameLabel.Text = Terms.Get(templeGroup.ToString());
        newIcon?.SetActive(VisitedKey is { } key && Prefs.GetInt(TutorialProgress.UpgradeFinishedKey) == 1 && Prefs.GetInt(key) == 0);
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
        var battle = ZNRecord.battleRecord;
        Listen((TempleGroup _) => Refresh(), h => templdWindow.OnChangeGroup += h, h => templdWindow.OnChangeGroup -= h);
        Listen(Refresh, h => battle.OnClearStage += h, h => battle.OnClearStage -= h);
        Listen(Refresh, h => Terms.LanguageChanged += h, h => Terms.LanguageChanged -= h);
        Listen<EventManager.EventCallBack>(Refresh, h => EventManager.AddListener(RefreshEvent, h), h => EventManager.RemoveListener(RefreshEvent, h));
    }
}
