/*
 * Draws a temple row in one of two layouts, chosen by the type of its data. setLoad switches the
 * layouts, hands the same data to the upgrade button, then lets ShowUnit or ShowUpgrade fill the
 * labels that both share. A purchase goes through LevelOffer and ends in setLoad again, so the row
 * shows the new level and the next offer.
 */
namespace Velmora.UI;

/// <summary>One row of the temple: a unit with its status, or an upgrade with its effect.</summary>
public sealed class TempleScrollObject : ListObjectBase
{
    const float ReinforceGap = 5;

    public List<StatusLabel> statusLabels = [];
    public UpgradeButton upgradeBtn = null!;
    public Sprite icon = null!;
    public Sprite icon_back = null!;
    public Sprite icon_temple = null!;
    public SceneObject lockObj = null!;
    public Label nameLabel = null!;
    public Label descLabel = null!;
    public Label statusLabel = null!;
    public Label levelLabel = null!;
    public Label lockMessage = null!;

    /// <summary>Says, at a press on the lock, what opens the row.</summary>
    public LockedPress lockPress = null!;
    public Label reinforceLabel = null!;
    public SceneObject unitInfo = null!;
    public SceneObject templeInfo = null!;
    public SceneObject newIcon = null!;
    public Sprite frame = null!;

    public override void setLoad()
    {
        unitInfo.SetActive(data is UnitData);
        templeInfo.SetActive(data is TempleData);
        newIcon.SetActive(data is TempleData { isNew: true });
        upgradeBtn.ShowUI(data);
        if (data is UnitData row)
            ShowUnit(row);
        else if (data is TempleData upgrade)
            ShowUpgrade(upgrade);
    }

    public void OnClickInfoBtn()
    {
        if (data is not UnitData row)
        {
            SoundManager.Refuse();
        }
        else if (!UIManager.Instance.CheckCurrentWindow(UIWindowType.StatusPopup))
        {
            SoundManager.Click();
            UIManager.Open(UIWindowType.StatusPopup, row);
        }
    }

    public void OnClickUpgradebtn()
    {
        // TryBuy has already played the refusal sound when it returns false.
        if (!LevelOffer.TryBuy(data))
            return;

        SoundManager.Play("buy");
        setLoad();
    }

    void ShowUnit(UnitData row)
    {
        var unit = row.OwnedOrStandIn();
        // An owned unit counts as unlocked even if its stage condition is not met; otherwise it
        // must be both discovered and open.
        var isUnlocked = unit.IsOwned() || (row.IsDiscovered() && row.isOpen);
        unit.unitData.ShowPortrait(icon, icon_back, isUnlocked);
        statusLabels.ShowStatusOf(unit);
        frame.SpriteName = unit.rarity == Rarity.Legend ? "frame_legend" : "item_frame_large";
        // An open unit that is not yet discovered shows no lock, though its portrait is still
        // drawn as not unlocked.
        lockObj.SetActive(!isUnlocked && !row.isOpen);
        lockMessage.Text = Terms.Format("Lab_LockStage", row.openCondition_Stage);
        (lockPress.term, lockPress.args) = ("Lab_OpensAtStage", [row.openCondition_Stage]);
        levelLabel.Text = $"LV.[b3f84e]{unit.level}[-]";
        nameLabel.Text = unit.unitData.name;
        reinforceLabel.Node.SetActive(unit.reinforce > 0);
        reinforceLabel.Text = $"+{unit.reinforce}";
        // Placed after the name is set, because the offset follows its printed width: a name 120
        // wide puts the label at 125.
        reinforceLabel.Node.LocalPosition = reinforceLabel.Node.LocalPosition with { X = nameLabel.PrintedSize.X + ReinforceGap };
    }

    void ShowUpgrade(TempleData upgrade)
    {
        reinforceLabel.Node.SetActive(false);
        // An upgrade has no unit status, so labels left from a unit shown earlier in this row must
        // be hidden.
        foreach (var label in statusLabels)
            label.HideUI();
        icon_temple.SpriteName = upgrade.icon;
        frame.SpriteName = "item_frame_large";
        nameLabel.Text = $"[b3f84e]{upgrade.name}[-]";
        descLabel.Text = upgrade.desc;
        statusLabel.Text = upgrade.statusText;
        levelLabel.Text = $"LV. [ffb400]{upgrade.lv}[-]";
        lockObj.SetActive(!upgrade.isOpen);
        // The level condition is named first. If a row needs level 10 and stage 50, a player at
        // level 8 is told of the level, and from level 10 on of the stage. The lock message and
        // the press on the lock use the same choice, so they agree.
        var byLevel = ZNRecord.userInfo.userLv < upgrade.openCondition_Lv;
        lockMessage.Text = byLevel ? Terms.Format("Lab_LockLevel", upgrade.openCondition_Lv) : Terms.Format("Lab_LockStage", upgrade.openCondition_Stage);
        lockPress.term = byLevel ? "Lab_OpensAtLevel" : "Lab_OpensAtStage";
        lockPress.args = [byLevel ? upgrade.openCondition_Lv : upgrade.openCondition_Stage];
    }
}
