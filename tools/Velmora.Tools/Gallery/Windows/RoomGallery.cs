namespace Velmora.Tools.Gallery;

/// <summary>The windows of the rooms, the gravestones and the boosts.</summary>
sealed class RoomGallery : IWindowGallery
{
    const int BasicChest = (int)BOChest.LogType.Chest_BasicOpen;
    const int BasicKey = (int)BOKey.LogType.Chest_BasicKey_Make;

    public IEnumerable<Exhibit> Exhibits =>
    [
        Exhibit.Of(UIWindowType.RoomGuidePopup),
        Exhibit.Of(UIWindowType.MergeEffectPopup),
        Exhibit.Of(UIWindowType.SummonGachaEffectPopup),
        new(UIWindowType.ChestPopup, OpenAChest),
        new(UIWindowType.ChestInfoPopup, _ => UIManager.Open(UIWindowType.ChestInfoPopup, ItemTable.GetItem(BasicChest))),
        new(UIWindowType.KeyPopup, _ => UIManager.Open(UIWindowType.KeyPopup, ZNRecord.itemIven.FindKey(BasicKey))),
        Exhibit.Of(UIWindowType.SpeedPopup),
        Exhibit.Of(UIWindowType.PotionBoostPopup),
        Exhibit.Of(UIWindowType.GoldBoostPopup),
        Crowded("RoomCrowdHeld", 10, HoldTheOneBehind),
        Crowded("RoomOfTwenty", 20, _ => { }),
        Crowded("RoomOverItsLimit", 22, _ => { }),
        Crowded("RoomOverItsLimitByThree", 23, _ => { }),
        Crowded("RoomOfTwentyFour", 24, _ => { }),
        Crowded("RoomRefusedDrop", 2, DropOntoAnotherGrade) with { Seconds = 0.1f },
        new("LoungeTooltip", player => player.Hover("PotionBoost")) { Seconds = 1 },
        new("LoungeRepeating", player => player.Click("Repeat")) { Seconds = 1 },
    ];

    const int GradeOne = 1001;

    /// <summary>
    /// The room of a new player holding zombies of the first grades in turn. A room goes over its limit only by a reward, so those over it
    /// come as one comes, into the room that stands: each lands where the game lands a reward.
    /// </summary>
    static Exhibit Crowded(string name, int count, Action<Player> show) => new(name, show)
    {
        Start = computer =>
        {
            var limit = 0;
            var player = Player.OnMainScreen(() =>
            {
                limit = ZNRecord.unitIven.maxPopulation;
                for (var i = 0; i < Math.Min(count, limit); i++)
                    ZNRecord.unitIven.AddUnit(BODataTable.GetUnitData(GradeOne + (i % 10))!, 1, isSave: false);
            }, computer);
            player.Wait(0.1f);
            for (var i = limit; i < count; i++)
                ZNRecord.unitIven.AddUnit(BODataTable.GetUnitData(GradeOne + (i % 10))!, 1, isSave: false);
            return player;
        },
        Seconds = 1,
    };

    /// <summary>Ten zombies in a huddle, and the pointer holding one by the head where another stands in front of it.</summary>
    static void HoldTheOneBehind(Player player)
    {
        player.Wait(0.1f);
        var crowd = Habits.Avatars;
        var floor = Lounge.Instance.roomWindow!.currentRoom.roomRect;
        for (var i = 0; i < crowd.Count; i++)
        {
            var at = new Vector3(floor.Center.X + (i * 24) - 108, floor.Bottom + 30 + (i % 3 * 14), 0);
            crowd[i].Node.LocalPosition = at with { Z = (at.Y / 100) - 10 };
        }

        player.Step();
        var held = crowd[4];
        var head = held.model!.Node.ToWorld(new Vector3(0, held.model.Rig.Height * Rig.UnitSize * 0.9f, 0));
        player.Press(UIManager.Instance.uiCamera.WorldToScreen(head));
        player.Glide(Pointer.Position + new Vector2(0, 60));
    }

    static void DropOntoAnotherGrade(Player player)
    {
        player.Wait(0.1f);
        var (dragged, other) = (Habits.Avatars[0], Habits.Avatars[1]);
        player.Carry(dragged, other);
    }

    static void OpenAChest(Player player)
    {
        ZNRecord.itemIven.AddChest(ItemTable.GetItem(BasicChest)!, 2, false);
        ZNRecord.itemIven.AddKey(ItemTable.GetItem(BasicKey)!, 2, false);
        player.Click("Chests");
        player.Wait(1);
        player.Click("Chest0/Chest_Open");
        player.Wait(3);
    }
}
