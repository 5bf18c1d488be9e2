/*
 * Carries out a tutorial page's step and moves the tutorial on. Both click handlers first check
 * that the page takes presses, then act, and call NextPage last, so the step runs while this page
 * is still current. TutorialComplete picks the action by page type, while OnClickAction leaves it
 * to the control under the pointer. Guide pages also depend on _guidePopup, which must be set
 * before they can complete.
 */
namespace Velmora.UI;

// A page's two kinds of button: one does the step for the player, the other hands the click to the real control beneath.
public sealed partial class TutorialPage
{
    const int FirstKey = (int)BOKey.LogType.Chest_BasicKey_Make;

    bool TakesPresses => parentScreen.currentPage == this && !isAnimated;

    /// <summary>
    /// Null means the page has no guide popup to wait for.
    /// </summary>
    UIWindowType? GuideWindow => pageType switch
    {
        TutorialPageType.RoomGuide => UIWindowType.RoomGuidePopup,
        TutorialPageType.EquipGuide => UIWindowType.EquipGuidePopup,
        _ => null,
    };

    public void TutorialComplete()
    {
        // A guide page stays put until its popup is held in _guidePopup; otherwise it would
        // advance with nothing to close.
        if (!TakesPresses || (GuideWindow is not null && _guidePopup is null))
            return;

        PerformStep();
        parentScreen.NextPage();
    }

    public void OnClickAction()
    {
        if (!TakesPresses)
            return;

        Picker.Nearest(Pointer.Position, UIRoot.DefaultLayer)?.Node.Send<IClickHandler>(static control => control.OnClick());
        parentScreen.NextPage();
    }

    static void CreateKey()
    {
        ZNRecord.itemIven.FindKey(FirstKey)?.Create(1);
        UIManager.Instance.CloseWindow(UIManager.Instance.FindWindow(UIWindowType.KeyPopup));
    }

    static void OpenChest()
    {
        // The pattern needs an open popup with at least one chest; failing that, nothing is
        // opened.
        if (UIManager.Instance.FindWindow(UIWindowType.ChestPopup)?.Get<ChestPopup>() is { chestInfos: [var first, ..] } popup)
            popup.ChestPopup_OnClick(first);
    }

    void PerformStep()
    {
        // A page type without a case does nothing here, so TutorialComplete merely advances.
        switch (pageType)
        {
            case TutorialPageType.PotionUse:
                PotionUI.Instance.OnClickPotion();
                break;
            case TutorialPageType.AcceptQuest:
                QuestUI.Instance.OnClickAcceptBtn();
                break;
            case TutorialPageType.GoToTemple:
                Lounge.Instance.ChangeType(Lounge.LoungeType.Temple);
                break;
            case TutorialPageType.GoToRoom:
                Lounge.Instance.ChangeType(Lounge.LoungeType.Room);
                break;
            case TutorialPageType.ChestPopupOpen:
                UIManager.Open(UIWindowType.ChestPopup);
                break;
            case TutorialPageType.KeyPopupOpen:
                UIManager.Open(UIWindowType.KeyPopup, ZNRecord.itemIven.FindKey(FirstKey));
                break;
            case TutorialPageType.CreateKey:
                CreateKey();
                break;
            case TutorialPageType.OpenChest:
                OpenChest();
                break;
            case TutorialPageType.DungeonPopupOpen:
                UIManager.Open(UIWindowType.DungeonEnterPopup);
                break;
            case TutorialPageType.DungeonStart:
                Runs.Enter(BattleRecord.StageType.Dungeon);
                break;
            case TutorialPageType.RoomGuide or TutorialPageType.EquipGuide:
                UIManager.Instance.CloseWindow(_guidePopup);
                // Once cleared, another press on this guide page stops at TutorialComplete's
                // check.
                _guidePopup = null;
                break;
            case TutorialPageType.ChallengePopupOpen:
                UIManager.Open(UIWindowType.ChallengeEnterPopup, true);
                break;
        }
    }
}
