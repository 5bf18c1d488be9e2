/*
 * Collects one chapter for each kind of run by stepping through fixed ids.
 */
namespace Velmora.UI;

public sealed class DungeonScrollView : RedrawnList
{
    const int FirstChapterID = 6101;
    const int IDsPerType = 100;

    public static List<ListDataBase> GetList()
    {
        List<ListDataBase> chapters = [];
        // Tries 6101, 6201, 6301 and so on, and stops at the first id without a chapter, so a gap
        // hides all later kinds.
        for (var id = FirstChapterID; ChapterTable.GetData(id) is { } chapter; id += IDsPerType)
            chapters.Add(chapter);
        return chapters;
    }

    public void ShowUI() => UpdateData(GetList(), 0);
}
