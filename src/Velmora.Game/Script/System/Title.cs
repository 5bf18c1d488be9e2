namespace Velmora.Shell;

/// <summary>The title screen, which waits for one click and starts the game.</summary>
public sealed class Title : UI_Singleton<Title>, UIScreen
{
    const float SecondsBeforeClick = 0.6f;

    /// <summary>Starts disabled.</summary>
    public Collider touchCollider = null!;

    public Label? verLabel;

    /// <summary>The lead figure of the picture, and the call to click; both stand as the template puts them.</summary>
    public SceneObject? mainCharacter, touchObj;

    public void InitRemote()
    {
        PluMexRemoteBridge.initOnlineConfig();
        Journal.Debug("init Remote over");
    }

    public void TouchEnable() => touchCollider.Enabled = true;

    public override void Refresh() => verLabel?.Text = Terms.Format("Version", GameSystem.Version);

    public bool BackBtnAction() => false;

    public void OnClickTitle()
    {
        touchCollider.Enabled = false;
        SoundManager.Click();
        GameSystem.Instance.DataInit();
        GameSystem.Instance.GameStart();
    }

    protected override void OnFirstFrame()
    {
        UIManager.Instance.PushWindow(Node);
        SoundManager.instance.PlayBgm("bgm_title");
        CallAfter(SecondsBeforeClick, TouchEnable);
        Refresh();
        InitRemote();
    }
}
