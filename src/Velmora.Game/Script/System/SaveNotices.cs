namespace Velmora.Shell;

/// <summary>Tells the player of trouble with the save, at a moment when nothing will sweep the message away or cover it.</summary>
public sealed class SaveNotices : Component
{
    static bool CanTell => UIManager.HasInstance && UIManager.Instance.WindowStack.Count > 0
        && !GameSystem.Instance.IsChangingScreen && !TutorialScreen.HasInstance;

    protected override void OnUpdate()
    {
        if (!CanTell || !Prefs.TryTakeNotice(out var notice))
            return;

        // A later version's save is of no use to this one: the player may rather go and play the later one.
        if (notice == SaveNotice.NewerVersion)
        {
            UIManager.Open(UIWindowType.YesNoPopup)?.Get<YesNoPopup>()?.SetData(Terms.Get("Save_Title"), Terms.Get($"Save_{notice}"),
                Terms.Get("Btn_Yes"), Terms.Get("Btn_No"), Device.Quit, null);
        }
        else
        {
            UIManager.Open(UIWindowType.OKPopup)?.Get<YesNoPopup>()
                ?.SetData(Terms.Get("Save_Title"), Terms.Get($"Save_{notice}"), null, null, null, null);
        }
    }
}
