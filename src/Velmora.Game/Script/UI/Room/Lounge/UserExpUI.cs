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
        expLabel.Text = FormattableString.Invariant($"{Terms.Get("Exp_Short")} [b3f84e]{user.userExp}[-] / {user.needUserExp}({user.userExpGauge:P1})");
    }

    protected override void OnActivate() =>
        Listen((float _) => Refresh(), h => ZNRecord.userInfo.OnChangeExp += h, h => ZNRecord.userInfo.OnChangeExp -= h);
}
