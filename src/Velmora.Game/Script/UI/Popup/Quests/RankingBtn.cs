/*
 * Shows the button in normal stages only; a press logs an error and plays the click.
 */
namespace Velmora.UI;

/// <summary>The leaderboard's button. There is no leaderboard to open.</summary>
public sealed class RankingBtn : NormalStagePart
{
    public Sprite icon = null!;
    public SceneObject btnObj = null!;

    public override void Refresh()
    {
        btnObj.SetActive(IsNormalStage);
        // Every platform other than Android gets the second picture, desktop included.
        icon.SpriteName = OperatingSystem.IsAndroid() ? "rank_stage_google" : "rank_stage_apple";
    }

    public void OnClickBtn()
    {
        Journal.Error("排行榜 ？again ？");
        SoundManager.Click();
    }

    protected override void OnFirstFrame() => Refresh();
}
