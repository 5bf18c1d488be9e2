namespace Velmora.UI;

/// <summary>One mail, with the time left to take its reward.</summary>
public sealed class MessageScrollItem : ListObjectBase
{
    public Label nameLabel = null!;
    public Label timeLabel = null!;
    public Button acceptBtn = null!;

    public ZNMessage? message => data as ZNMessage;

    public override void setLoad()
    {
        if (message is not { expireTime: var left } mail)
            return;

        (string Term, int Amount)[] units = [("Day", left.Days), ("Hour", left.Hours), ("Minute", left.Minutes), ("Second", left.Seconds)];
        nameLabel.Text = mail.text;
        timeLabel.Text = Terms.Get("RemainTime") + string.Concat(units.Where(unit => unit.Amount > 0).Select(unit => $"{Terms.Format(unit.Term, unit.Amount)} "));
        acceptBtn.Interactable = !mail.accepted;
    }

    public void OnClickAccept()
    {
        if (message is not { accepted: false } mail)
            return;

        SoundManager.Click();
        mail.confirm(_ => UIManager.Instance.Refresh());
    }
}
