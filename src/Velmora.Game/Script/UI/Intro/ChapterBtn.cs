namespace Velmora.UI;

/// <summary>Replays the story of a chapter that the player has reached.</summary>
public sealed class ChapterBtn : UIParts
{
    /// <summary>A chapter's row has this id plus the chapter's number.</summary>
    public const int ChapterIDBase = 6000;

    public const string LockedTerm = "Story_ChapterLocked";

    static readonly Color Silhouette = new(0.08f, 0.05f, 0.1f);

    public int chapter;
    public Label btnName = null!;
    public Sprite btnFrame = null!;

    /// <summary>The chapter's boss, who stays a shadow until the chapter is reached.</summary>
    public Sprite? portrait;

    /// <summary>Stands on the button until the chapter is reached.</summary>
    public SceneObject? lockObj;

    public ChapterData? chapterData => ChapterTable.GetData(ChapterIDBase + chapter);

    public bool isClear => chapter == 1 || chapterData is not { } row || ZNRecord.battleRecord.IsClearChapter(row);

    public override void Refresh()
    {
        btnFrame.SpriteName = isClear ? "btn_main_blue" : "btn_main_gray";
        btnName.Text = Terms.Get($"CHAPTER_{chapter}");
        portrait?.Color = isClear ? Color.White : Silhouette;
        lockObj?.SetActive(!isClear);
    }

    public void OnClickBtn()
    {
        // A chapter not yet reached opens nothing, but says which stage reaches it.
        if (!isClear)
        {
            LockedPress.Answer(LockedTerm, BattleRecord.FirstStageOfChapter(chapter));
            return;
        }

        SoundManager.Click();
        UIManager.OpenOnce(UIWindowType.Intro, chapter, false);
    }
}
