/*
 * Shows level and team power, recomputed together on each event that may move either: experience,
 * nickname, unit inventory or temple level. The handlers ignore the event's arguments and read the
 * records again.
 */
namespace Velmora.UI;

/// <summary>The player's level and the team's power. A click opens the records.</summary>
public sealed class UserInfoUI : UIParts
{
    public Label label_lv = null!;
    public Label label_power = null!;

    /// <summary>A name line that the template may place; the header writes nothing to it.</summary>
    public Label? label_nickName;

    public override void Refresh()
    {
        label_lv.Text = $"LV.[b3f84e]{ZNRecord.userInfo.userLv}[-]";
        // N0 drops the decimals and groups the digits by the current culture.
        label_power.Text = $"{ZNRecord.unitIven.GetTeamPower():N0}";
    }

    public void OnClickInfo()
    {
        SoundManager.Click();
        UIManager.Open(UIWindowType.RecordPopup);
    }

    protected override void OnActivate()
    {
        // The lambdas capture these locals, so each handler is removed from the same object it was
        // added to, even if the record's property should return another one later.
        var (user, units, temple) = (ZNRecord.userInfo, ZNRecord.unitIven, ZNRecord.temple);
        Listen(UserInfo_OnChangeExp, h => user.OnChangeExp += h, h => user.OnChangeExp -= h);
        Listen(UserInfo_OnChangeNickName, h => user.OnChangeNickName += h, h => user.OnChangeNickName -= h);
        Listen(UnitIven_OnChangeInven, h => units.OnChangeInven += h, h => units.OnChangeInven -= h);
        Listen(Temple_OnIncreaseLevel, h => temple.OnIncreaseLevel += h, h => temple.OnIncreaseLevel -= h);
    }

    void UserInfo_OnChangeExp(float exp) => Refresh();

    void UserInfo_OnChangeNickName() => Refresh();

    void UnitIven_OnChangeInven() => Refresh();

    void Temple_OnIncreaseLevel(int id, int level) => Refresh();
}
