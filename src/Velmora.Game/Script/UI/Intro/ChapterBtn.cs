namespace Velmora.UI;

/// <summary>
/// Replays the story of a chapter that the player has reached. A chapter not yet reached keeps still at a press: its boss stays a
/// shadow and a padlock stands on its button.
/// </summary>
public sealed class ChapterBtn : UIParts, IKeepsStillWhileLocked
{
    /// <summary>A chapter's row has this id plus the chapter's number.</summary>
    public const int ChapterIDBase = 6000;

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
        if (!isClear)
            return;

        SoundManager.Click();
        UIManager.OpenOnce(UIWindowType.Intro, chapter, false);
    }
}
