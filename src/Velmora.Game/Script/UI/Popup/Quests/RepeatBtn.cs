namespace Velmora.UI;

/// <summary>The switch that keeps the team on its present stage.</summary>
public sealed class RepeatBtn : UIParts
{
    public Sprite icon = null!;

    static BattleRecord Battle => ZNRecord.battleRecord;

    public override void Refresh() => icon.SpriteName = Battle.IsRepeatStage ? "repeat_on" : "repeat_off";

    public void OnClickBtn()
    {
        SoundManager.Click();
        Battle.IsRepeatStage = !Battle.IsRepeatStage;
    }

    protected override void OnActivate() => Listen(Refresh, h => Battle.OnRepeatChange += h, h => Battle.OnRepeatChange -= h);
}
