using StageType = Velmora.Record.BattleRecord.StageType;

namespace Velmora.UI;

/// <summary>The way into and out of a run through the dungeon or a challenge.</summary>
public static class Runs
{
    /// <summary>In diamonds.</summary>
    public const int RetryPrice = 15;

    static bool isEntering;

    /// <summary>Refuses, with a warning, from the moment a run is paid for until it has ended.</summary>
    public static bool CheckNoneIsOn()
    {
        if (!isEntering && ZNRecord.battleRecord.selectStageType == StageType.Normal)
            return true;

        UIManager.Refuse("Run_AlreadyOn");
        return false;
    }

    /// <summary>Closes the popups and starts a run behind the battle's next fade.</summary>
    public static void Enter(StageType type)
    {
        isEntering = true;
        ShowSceneChange();
        UIManager.Instance.CloseAllPopup();
        FadeTo(() =>
        {
            isEntering = false;
            if (BattleRecord.IsChallenge(type))
                ZNRecord.battleRecord.IncreaseChallengePlayCount(type);
            StageManager.Instance.LoadPVEStage(type);
        });
    }

    public static void Leave()
    {
        StageManager.Instance.ComebackNormalMode();
        FadeToNormalStage();
    }

    public static void FadeToNormalStage() => FadeTo(static () => StageManager.Instance.LoadPVEStage(StageType.Normal));

    /// <summary>Loads a stage while the battle is covered, and starts it once it shows again.</summary>
    public static void FadeTo(Action load) => UIManager.Instance.QueueFadeIngame(load, static () => StageManager.Instance.StartStage());

    public static void ShowSceneChange()
    {
        if (WindowEffects.Show("effect_scene", UIManager.Instance.Node, UIManager.Instance.Node.Position) is not null)
            SoundManager.Play("bomb_m");
    }
}
