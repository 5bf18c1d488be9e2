namespace Velmora.UI;

/// <summary>The switch that keeps the team on its present stage.</summary>
public sealed class RepeatBtn : UIParts
{
    public Sprite icon = null!;

    /// <summary>The button's name on hover, which says what a press does now: repeat the stage, or stop repeating it.</summary>
    public Tip? tip;

    public const string RepeatTip = "Tip_Repeat", StopTip = "Tip_RepeatStop";

    static BattleRecord Battle => ZNRecord.battleRecord;

    public override void Refresh()
    {
        icon.SpriteName = Battle.IsRepeatStage ? "repeat_on" : "repeat_off";
        tip?.term = Battle.IsRepeatStage ? StopTip : RepeatTip;
    }

    public void OnClickBtn()
    {
        SoundManager.Click();
        Battle.IsRepeatStage = !Battle.IsRepeatStage;
    }

    protected override void OnActivate() => Listen(Refresh, h => Battle.OnRepeatChange += h, h => Battle.OnRepeatChange -= h);
}
