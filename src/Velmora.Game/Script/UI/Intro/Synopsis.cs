/*
 * Opens a chapter's dialogue window and leaves the line-by-line work to a SynopsisPage loaded from
 * the chapter's template. ShowUI settles the chapter, loads the page on first use, fills the
 * titles and hands the callback to the page, which calls back into HideUI when it ends. Back
 * counts as a click on the page, while skip goes straight to its ending.
 */
namespace Velmora.UI;

/// <summary>The exchange of words between the two sides that follows a chapter's comic.</summary>
public sealed class Synopsis : StoryScreen<Synopsis>, UIScreen
{
    public Label chapterLabel = null!;
    public Label cahpterNameLabel = null!;

    public SynopsisPage? synopsisPage { get; private set; }

    public int chapterID { get; private set; }

    public static string PagePath(int chapter) => $"UI/Intro/synopsis_{chapter}";

    /// <param name="param">What to call once the screen has cleared again, and the chapter if it is not the current one.</param>
    public override void ShowUI(params object?[] param)
    {
        base.ShowUI(param);
        SoundManager.instance.PlayBgm("chap_1");
        var callback = param.FirstOrDefault() as Action;
        // Without a chapter parameter, the number is the current chapter's id modulo
        // ChapterIDBase.
        chapterID = param is [_, int chapter, ..] ? chapter : ZNRecord.battleRecord.currentChapterData.id % ChapterBtn.ChapterIDBase;
        synopsisPage ??= LoadPage();
        if (synopsisPage is null)
        {
            // A chapter without a template closes the window and calls back at once, so the caller
            // still moves on.
            HideUI();
            callback?.Invoke();
            return;
        }

        chapterLabel.Text = Terms.GetOrEmpty($"CHAPTER_{chapterID}");
        cahpterNameLabel.Text = Terms.GetOrEmpty($"chapter_name_{chapterID}");
        synopsisPage.Show(callback);
    }

    public bool BackBtnAction()
    {
        synopsisPage?.OnClickBG();
        return true;
    }

    public void OnClickSkip()
    {
        // The pattern also fails when no page was loaded.
        if (synopsisPage is not { isEnd: false })
            return;

        SoundManager.Click();
        synopsisPage.EndSynopsis();
    }

    SynopsisPage? LoadPage()
    {
        if (BuildPage<SynopsisPage>(PagePath(chapterID)) is not { } page)
            return null;

        // Init reads the parent's layer while creating models, so the parent is set first.
        page.parentSynopsis = this;
        page.Init();
        AddPage(page.Node);
        page.Node.SetActive(true);
        return page;
    }
}
