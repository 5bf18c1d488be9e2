/*
 * Fills the popup from a unit row and, on closing, either resumes a running tutorial or tries to
 * start its fourth part. ShowUI stores the row before the base class goes on, and Refresh draws
 * from it. Both the close button and the back button end in OnClickClostBtn, so the tutorial steps
 * can't be bypassed by using one or the other.
 */
namespace Velmora.UI;

/// <summary>Introduces a normal zombie that the player has merged for the first time. Closing it lets the tutorial go on.</summary>
public sealed class GetUnitPopup() : ModelPopup(modelOrder: 1)
{
    /// <summary>The grade whose first zombie the tutorial asks the player to send into battle.</summary>
    const int LessonGrade = 4;

    static readonly int[] bg_1_Colors = [0xef5a28, 0xef5a28, 0x29b473, 0x404041, 0xff7200, 0xcdceb3, 0xb3f84e, 0xf42c35, 0x094370, 0x850dff];
    static readonly int[] bg_2_Colors = [0x277877, 0x277877, 0xfdfeff, 0xea5e9e, 0x243e77, 0x754b28, 0x375566, 0xc1b49a, 0xffffff, 0xe9e9de];

    public Label label_title = null!;
    public Label label_name = null!;
    public Label label_desc = null!;
    public SkeletonView? classIcon;
    public Sprite bg_1 = null!;
    public Sprite bg_2 = null!;

    UnitData? unitData;

    public override void ShowUI(params object?[] datas)
    {
        if (datas is [UnitData row, ..])
            unitData = row;
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        if (unitData is null)
            return;

        // Grades count from 1 and the tables from 0: grade 4 gives index 3, so 0x404041 and
        // 0xea5e9e. Grade 0 falls back to index 0, and grade 12 to index 9. Only bg_1_Colors sets
        // the limit, so both tables must keep the same length.
        var colours = Math.Clamp(unitData.grade - 1, 0, bg_1_Colors.Length - 1);
        (bg_1.Color, bg_2.Color) = (Color.Hex(bg_1_Colors[colours]), Color.Hex(bg_2_Colors[colours]));

        // Name, text, class and model come from the player's own unit if there is one, while the
        // title and colours use the grade of the given row.
        var shown = unitData.OwnedOrStandIn().unitData;
        label_title.Text = Terms.Format("GetUnitPopup_Title", unitData.grade);
        (label_name.Text, label_desc.Text) = (shown.name, shown.desc);
        classIcon?.ShowClass(shown.classType);
        ShowModel(shown.GetModelPrefab());
    }

    public override bool BackBtnAction()
    {
        OnClickClostBtn();
        return true;
    }

    public void OnClickClostBtn()
    {
        ClickToClose();
        var isInTutorial = TutorialScreen.HasInstance;
        if (isInTutorial)
        {
            TutorialScreen.Instance.contentShow();
            CutoutController.Instance.showMask();
        }

        var isLessonOpen = !TutorialPart.Over(TutorialPart.Type.four);
        // The lesson opens only with no tutorial on screen, a row of grade 4 and part four not yet
        // over. Otherwise the three values are logged.
        if (!isInTutorial && unitData?.grade == LessonGrade && isLessonOpen)
            StartLesson();
        else
            LogTool.DebugLog($"{!isInTutorial} {unitData?.grade} {isLessonOpen}");
    }

    static void StartLesson()
    {
        // The lesson needs a free slot to send the zombie to. Without one, the skip is saved in
        // Prefs and part four isn't opened.
        if (EquipSlots.Instance.Empty() is null)
        {
            Prefs.SetInt(TutorialProgress.FourSkippedKey, 1);
            LogTool.DebugLog("equipUnitSlot=null");
            return;
        }

        LogTool.DebugLog("展示新手引导 four 部分");
        TutorialProgress.Open(TutorialPart.Type.four);
    }
}
