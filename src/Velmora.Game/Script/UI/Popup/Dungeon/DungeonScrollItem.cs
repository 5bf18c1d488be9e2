/*
 * Fills one row of the run list from its ChapterData and opens the dungeon's entry popup on a
 * press. A row holding other data keeps what it last showed.
 */
namespace Velmora.UI;

public sealed class DungeonScrollItem : ListObjectBase
{
    public Sprite bg = null!;
    public Label titleLabel = null!;
    public Label descLabel = null!;
    public Label needKeyLabel = null!;

    public ChapterData? chapterData => data as ChapterData;

    public override void setLoad()
    {
        if (chapterData is not { } chapter)
            return;

        bg.SpriteName = chapter.icon;
        // An empty title falls back to the chapter's name; any other is a key to be looked up.
        titleLabel.Text = chapter.title is "" ? chapter.name : Terms.Get(chapter.title);
        descLabel.Text = chapter.desc;
        needKeyLabel.Text = $"{chapter.needKeyPiece}";
    }

    public void OnClickEnter()
    {
        SoundManager.Click();
        UIManager.Open(UIWindowType.DungeonEnterPopup, chapterData);
    }

    public void OnClickLeaderboard()
    {
    }
}
