namespace Velmora.UI;

/// <summary>The player's level and the team's power. A click opens the records.</summary>
public sealed class UserInfoUI : UIParts
{
    public Label label_lv = null!;
    public Label label_power = null!;

    public override void Refresh()
    {
        label_lv.Text = $"LV.[b3f84e]{ZNRecord.userInfo.userLv}[-]";
        label_power.Text = $"{ZNRecord.unitIven.GetTeamPower():N0}";
    }

    public void OnClickInfo()
    {
        SoundManager.Click();
        UIManager.Open(UIWindowType.RecordPopup);
    }

    protected override void OnActivate()
    {
        var (user, units, temple) = (ZNRecord.userInfo, ZNRecord.unitIven, ZNRecord.temple);
        Listen((float _) => Refresh(), h => user.OnChangeExp += h, h => user.OnChangeExp -= h);
        Listen(Refresh, h => user.OnChangeNickName += h, h => user.OnChangeNickName -= h);
        Listen(Refresh, h => units.OnChangeInven += h, h => units.OnChangeInven -= h);
        Listen((int _, int _) => Refresh(), h => temple.OnIncreaseLevel += h, h => temple.OnIncreaseLevel -= h);
    }
}
