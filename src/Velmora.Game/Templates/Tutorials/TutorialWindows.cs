/*
 * Registers the tutorial windows and scripts their pages. Register stores a factory for each
 * window, and the factory runs one of the methods below on a new Lesson, which appends pages in
 * the order of the calls. That order is therefore the order of the page numbers. The start
 * tutorial's pages have no mask of their own and name holes of the shared GuideOverlay through
 * Lights, while the other tutorials' pages mask themselves and call no Lights.
 */
using static Velmora.Record.TutorialRecord;
using static Velmora.Templates.GuideOverlay;
using static Velmora.UI.TutorialPage.TutorialPageType;

namespace Velmora.Templates;

/// <summary>What the Professor teaches, and in which order.</summary>
static class TutorialWindows
{
    /// <summary>The floor of the rooms, without the controls along their foot; and the same with the slots above it.</summary>
    static readonly Rect Floor = Rect.Between(new(-568, -240), new(432, -6)), FloorAndSlots = Floor.Union(UnitSlots.Area);

    /// <summary>
    /// The tutorial type passed to Add does more than label the window: it becomes the screen's
    /// completeType, and Lesson leaves out the pages' own masks for StartTutorial alone.
    /// </summary>
    public static void Register(ResourceStore store)
    {
        store.AddTemplate(TutorialScreen.SkipTemplate, Lesson.SkipButton);
        Add(UIWindowType.StartTutorial, TutorialType.StartTutorial, Start);
        Add(UIWindowType.ItemTutorial, TutorialType.ItemTutorial, Items);
        Add(UIWindowType.ChestTutorial, TutorialType.ChestTutorial, Chests);
        Add(UIWindowType.EquipTutorial, TutorialType.EquipTutorial, lesson => lesson.Say("Tutorial_Equip"));
        Add(UIWindowType.DungeonTutorial, TutorialType.DungeonTutorial, Dungeon);
        Add(UIWindowType.SummonTutorial, TutorialType.SummonTutorial, Summons);
        Add(UIWindowType.SelectStageTutorial, TutorialType.SelectStageTutorial, StageSelect);
        Add(UIWindowType.ChallengeTutorial, TutorialType.ChallengeTutorial, Challenges);

        void Add(UIWindowType window, TutorialType type, Action<Lesson> write) => store.AddWindow(window, () => Lesson.Window(type, write));
    }

    /// <summary>
    /// Parts of this tutorial begin at page numbers fixed in TutorialPart, so SkipTo pads the gaps
    /// with empty pages. It can't remove any: a part that grows past the next start index pushes
    /// the later pages off their numbers. FirstFight now fills pages 0 to 8.
    /// </summary>
    static void Start(Lesson lesson)
    {
        FirstFight(lesson);
        lesson.SkipTo(TutorialPart.upgradePartStartIndex);
        Upgrading(lesson);
        lesson.SkipTo(TutorialPart.fourPartStartAndEndIndex);
        lesson.Await(UnitEquip_Empty, "Tutorial_SecondSlot", FloorAndSlots, withRoom: true).Lights(Cutout.Room, Cutout.Slots);
    }

    /// <summary>Four potions and three merges make the grade 3 zombie that wins the first stage.</summary>
    static void FirstFight(Lesson lesson)
    {
        // These pages end by a click on the potion control itself, whereas the merges below wait
        // for the game to report them.
        foreach (var term in new[] { "Tutorial_Potion1", "Tutorial_Potion2", "Tutorial_Potion3", "Tutorial_Potion4" })
            lesson.Point(PotionUse, term, "RoomBar/Potion").Lights(Cutout.Room);

        lesson.Await(MergeUnit, "Tutorial_Merge1", Floor, withRoom: true).Lights(Cutout.Room).setMoveStep = 1;
        lesson.Await(MergeUnit, "Tutorial_Merge2", Floor, withRoom: true).Lights(Cutout.Room).setMoveStep = 2;
        var lastMerge = lesson.Await(MergeUnit, "Tutorial_Merge3", Floor, withRoom: true).Lights(Cutout.Room);
        (lastMerge.setMoveStep, lastMerge.pageToCallback) = (3, TutorialScreen.EndsHandGuide);

        // The open area takes in the slots as well as the floor, because the unit is carried from
        // one to the other. For this step Await also adds a moving hand.
        lesson.Await(UnitEquip, "Tutorial_FirstSlot", FloorAndSlots, withRoom: true).Lights(Cutout.Room, Cutout.FirstSlot);
        lesson.Say("Tutorial_Fight", Lesson.Low).Lights(Cutout.Battle).isGreenGuideFinish = true;
    }

    static void Upgrading(Lesson lesson)
    {
        lesson.Say("Tutorial_Defeats");
        lesson.Point(GoToTemple, "Tutorial_GoToLab", "TempleTab").Lights(Cutout.LabTab);
        // The shields leave open the same rectangle that the mask's hole shows, and both keep to
        // the top of the screen, so what is lit is also what can be pressed.
        Lesson.AddNextButton(lesson.Await(UnitLevelUP, "Tutorial_LevelUp", AreaOf(Cutout.FirstUpgrade)).Lights(Cutout.FirstUpgrade));
        lesson.Say("Tutorial_LabGroups").Lights(Cutout.Room);
        lesson.Point(GoToRoom, "Tutorial_BackToRoom", "RoomTab").Lights(Cutout.RoomTab);
    }

    static void Items(Lesson lesson)
    {
        lesson.Say("Tutorial_Item1");
        lesson.PassOn("Tutorial_Item2", "ItemTab");
        // Without a term the page has no text, arrow or mask, but a click anywhere still ends it
        // and does the EquipGuide step.
        lesson.Say(null, step: EquipGuide);
    }

    static void Chests(Lesson lesson)
    {
        lesson.Say("Tutorial_Chest1");
        lesson.Point(ChestPopupOpen, "Tutorial_Chest2", "Chests", Lesson.Low);
        // The sign of the height also picks the screen edge that the text keeps to: -220 follows
        // the bottom, and 220 on the next page follows the top.
        lesson.Point(KeyPopupOpen, "Tutorial_Chest3", "Chest0/MakeKeys", -220);
        lesson.Point(CreateKey, "Tutorial_Chest4", "Key_Make", 220);
        lesson.Point(OpenChest, "Tutorial_Chest5", "Chest0/Chest_Open", -230);
    }

    static void Summons(Lesson lesson)
    {
        lesson.Say("Tutorial_Summon1");
        lesson.PassOn("Tutorial_Summon2", "SummonTab");
        lesson.Say("Tutorial_Summon3");
    }

    static void Dungeon(Lesson lesson)
    {
        lesson.Say("Tutorial_Dungeon1");
        lesson.Say("Tutorial_Dungeon2");
        lesson.Point(DungeonPopupOpen, "Tutorial_Dungeon3", "Room_Dungeon");
        lesson.Say("Tutorial_Dungeon4", -240, DungeonStart);
    }

    static void Challenges(Lesson lesson)
    {
        // A click anywhere does the GoToRoom step here, so the player needn't find the room's tab
        // as in the start tutorial.
        lesson.Say("Tutorial_Challenge1", step: GoToRoom);
        lesson.Say("Tutorial_Challenge2");
        lesson.Point(ChallengePopupOpen, "Tutorial_Challenge3", "Room_Challenge");
    }

    static void StageSelect(Lesson lesson)
    {
        lesson.Say("Tutorial_Stages1", Lesson.Low);
        lesson.PassOn("Tutorial_Stages2", "SelectStage", Lesson.Low);
    }

    /// <summary>
    /// Stores the holes by their enum value, which is also their index in the overlay's list: Room
    /// with Slots gives 0 and 2. A missing second hole is stored as 0, the number of Room, so Room
    /// goes first when two are named. A page that never comes here keeps -1.
    /// </summary>
    static TutorialPage Lights(this TutorialPage page, Cutout hole, Cutout? second = null)
    {
        (page.cutoutNum, page.cutoutNum2) = ((int)hole, (int?)second ?? 0);
        return page;
    }
}
