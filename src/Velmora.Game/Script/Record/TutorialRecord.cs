/*
 * Remembers finished tutorials as a list of enum numbers, in the order in which they were
 * completed, and saves that list as it stands.
 */
namespace Velmora.Record;

/// <summary>The tutorials that the player has been through, in order.</summary>
public sealed class TutorialRecord : ZNEntity
{
    /// <summary>
    /// The numbers go into the save, so reordering or inserting members would change what existing
    /// saves mean.
    /// </summary>
    public enum TutorialType
    {
        None,
        StartTutorial,
        ItemTutorial,
        ChestTutorial,
        EquipTutorial,
        DungeonTutorial,
        SummonTutorial,
        SelectStageTutorial,
        ChallengeTutorial,
    }

    List<int> completeList = [];

    public TutorialRecord() => key = "TutorialRecord";

    public bool IsCompleteTutorial(TutorialType tutorialType) => completeList.Contains((int)tutorialType);

    public void TutorialComplete(TutorialType tutorialType)
    {
        if (!IsCompleteTutorial(tutorialType))
            completeList.Add((int)tutorialType);
    }

    public override JSONObject ExportData() => SaveJson.Object(("completeList", SaveJson.Array(completeList)));

    /// <summary>
    /// Without data, or without a list in it, the present list stays.
    /// </summary>
    public override void ImportData(JSONObject? data) => completeList = data?.GetIntList("completeList") ?? completeList;
}
