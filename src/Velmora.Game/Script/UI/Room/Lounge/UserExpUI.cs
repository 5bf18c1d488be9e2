/*
 * Redraws the experience bar and its label whenever the experience changes.
 */
namespace Velmora.UI;

/// <summary>The way to the player's next level.</summary>
public sealed class UserExpUI : UIParts
{
    public Label expLabel = null!;
    public Slider gauge = null!;

    public override void Refresh()
    {
        var user = ZNRecord.userInfo;
        gauge.Value = user.userExpGauge;
        // P1 multiplies by 100, so a gauge of 0.256 reads as 25.6 %. The invariant culture keeps
        // the separators alike in every language.
        expLabel.Text = FormattableString.Invariant($"{Terms.Get("Exp_Short")} [b3f84e]{user.userExp}[-] / {user.needUserExp}({user.userExpGauge:P1})");
    }

    void UserInfo_OnChangeExp(float exp) => Refresh();

    protected override void OnActivate() =>
        Listen(UserInfo_OnChangeExp, h => ZNRecord.userInfo.OnChangeExp += h, h => ZNRecord.userInfo.OnChangeExp -= h);
}
