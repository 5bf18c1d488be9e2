namespace Velmora.UI;

/// <summary>One step of a tutorial.</summary>
public sealed class TutorialPage : UIParts
{
    public TutorialPageType pageType;

    public enum TutorialPageType
    {
        None = 0,
        PotionUse = 1,
        MergeUnit = 2,
        UnitEquip = 3,
        AcceptQuest = 4,
        GoToTemple = 5,
        UnitLevelUP = 6,
        ChangeTempleTap = 7,
        RoomLevelUP = 8,
        ChestPopupOpen = 9,
        KeyPopupOpen = 10,
        CreateKey = 11,
        OpenChest = 12,
        DungeonPopupOpen = 13,
        DungeonStart = 14,
        GoToRoom = 15,
        RoomGuide = 16,
        EquipGuide = 17,
        ChallengePopupOpen = 18,
        UnitEquip_Empty = 19,
    }
}
