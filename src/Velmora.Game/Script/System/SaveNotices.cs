namespace Velmora.Shell;

/// <summary>Tells the player of trouble with the save, at a moment when nothing will sweep the message away or cover it.</summary>
public sealed class SaveNotices : Component
{
    static bool CanTell => UIManager.HasInstance && UIManager.Instance.WindowStack.Count > 0
        && !GameSystem.Instance.IsChangingScreen && !TutorialScreen.HasInstance;

    bool toldOfWaiting;

    protected override void OnUpdate()
    {
        if (CanTell && !toldOfWaiting && GameSystem.Instance.gameStart && ZNRecord.unitIven.waitingUnits.Count is > 0 and var waiting)
        {
            // Once a run: zombies beyond what any room holds wait outside it, and the player should know where they went.
            toldOfWaiting = true;
            Tell(Terms.Format("Room_Waiting", UnitInventory.MostNormalUnits, waiting));
            return;
        }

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
            Tell(Terms.Get($"Save_{notice}"));
        }
    }

    static void Tell(string text) =>
        UIManager.Open(UIWindowType.OKPopup)?.Get<YesNoPopup>()?.SetData(Terms.Get("Save_Title"), text, null, null, null, null);
}
