namespace Velmora.UI;

/// <summary>One mail, with what it holds and the time left to take it.</summary>
public sealed class MessageScrollItem : ListObjectBase
{
    public Label nameLabel = null!;
    public Label timeLabel = null!;
    public Button acceptBtn = null!;
    public SceneObject rewardObj = null!;
    public Sprite rewardIcon = null!;
    public Label rewardLabel = null!;

    public ZNMessage? message => data as ZNMessage;

    public override void setLoad()
    {
        if (message is not { expireTime: var left } mail)
            return;

        (string Term, int Amount)[] units = [("Day", left.Days), ("Hour", left.Hours), ("Minute", left.Minutes), ("Second", left.Seconds)];
        nameLabel.Text = mail.text;
        timeLabel.Text = Terms.Get("RemainTime") + string.Concat(units.Where(unit => unit.Amount > 0).Select(unit => $"{Terms.Format(unit.Term, unit.Amount)} "));
        acceptBtn.Interactable = !mail.accepted;
        ShowReward(mail.reward);
    }

    /// <summary>The mail's gift as the taking pays it: level-scaled gold is shown as the gold it comes to.</summary>
    void ShowReward(RewardData reward)
    {
        rewardObj.SetActive(reward.rewardType != RewardType.none && reward.rewardVal > 0);
        rewardIcon.SpriteName = reward.NoticeIcon;
        rewardLabel.Text = $"{reward.Amount(reward.rewardVal, 1, 0):N0}";
    }

    public void OnClickAccept()
    {
        if (message is not { accepted: false } mail)
            return;

        SoundManager.Click();
        mail.confirm(_ => UIManager.Instance.Refresh());
    }
}
