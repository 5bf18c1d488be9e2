using static Velmora.Record.ZNRecord;

namespace Velmora.Game.Tests;

public class RoomTests
{
    const int GradeOne = 1001, GradeTen = 1010;

    /// <summary>Design pixels between two figures' feet, a step in depth counting 1.8 times a step across, at which both can be told apart.</summary>
    const float Apart = 40;

    static RoomWindow Rooms => Lounge.Instance.roomWindow!;

    [Fact]
    public void PotionsMakeZombiesThatShowTheirMatchesAndMerge() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen(() => Give(1003, 1));
        player.Click("Potion");
        player.Click("Potion");
        player.Wait(0.5f);
        var (first, second, other) = (Habits.Avatars[0], Habits.Avatars[1], Habits.Avatars[2]);
        Assert.All(Habits.Avatars, avatar => Assert.True(Rooms.currentRoom.roomRect.Contains(avatar.Node.LocalPosition.XY())));

        player.Press(first);
        player.Glide(Target.At(500, -100));
        Assert.Equal((true, false), (second.arrowObj!.IsActive, other.arrowObj!.IsActive));
        player.Release();
        player.WaitUntil(() => first.IsAtEase);
        Assert.Null(RoomUnit.dragUnit);

        player.Carry(first, second);
        Assert.Equal([2, 3], unitIven.hasUnits.Select(unit => unit.grade).Order());
        Assert.True(player.Sees("GetUnitPopup"));
        Assert.Equal(2, Rooms.currentRoom.Avatars.Count);
    });

    [Theory]
    [InlineData(10, true)]
    [InlineData(20, false)]
    [InlineData(31, false)]
    public void InACrowdAPressOnAHeadTakesTheZombieWhoseHeadItIs(int count, bool huddled) => Fresh.Run(() =>
    {
        // A press and release in place may merge two of a grade that stand close; two of the top grade would make a hero and slide
        // the view to the hero room, so a large crowd has none.
        using var player = Player.OnMainScreen(() =>
        {
            for (var i = 0; i < count; i++)
                Give(GradeOne + (i % (count > 10 ? 9 : 10)), 1);
        });
        player.Wait(0.1f);
        var crowd = Habits.Avatars;
        var floor = Rooms.currentRoom.roomRect;
        var pressed = 0;
        foreach (var avatar in crowd)
        {
            // Each walks back to its own place once put down in the huddle: the huddle is made again before each press.
            for (var i = 0; huddled && i < crowd.Count; i++)
            {
                if (crowd[i].Node.IsActiveInScene && crowd[i].IsAtEase)
                    crowd[i].PlaceAt(new Vector3(floor.Center.X + (i * 24) - 108, floor.Bottom + 30 + (i % 3 * 14), 0));
            }

            player.Step();

            // A zombie put back in place may have merged with one of its grade, into one the player meets for the first time.
            if (player.Sees("GetUnitPopup"))
            {
                player.Wait(Habits.WindowSeconds);
                player.ClickAndWait("GetUnitPopup/btn_confirm");
            }

            // The crown of the head, unless a figure drawn in front of this one covers it.
            var head = avatar.model!.Node.ToWorld(Crown(avatar.model).WithZ());
            if (!avatar.Node.IsActiveInScene || !avatar.IsAtEase || crowd.Any(other => other != avatar && other.Node.Position.Z < avatar.Node.Position.Z && other.model!.Covers(other.model.Node.ToLocal(head).XY())))
                continue;

            player.Press(UIManager.Instance.uiCamera.WorldToScreen(head));
            player.Glide(Pointer.Position + new Vector2(0, -40));
            Assert.Same(avatar, RoomUnit.dragUnit);
            player.Glide(Pointer.Position + new Vector2(0, 40));
            player.Release();
            player.WaitUntil(() => !avatar.Node.IsActiveInScene || avatar.IsAtEase);
            pressed++;
        }

        Assert.True(pressed >= count * 0.6f, $"Only {pressed} heads of {count} were in sight.");
    });

    [Theory]
    [InlineData(20, 0, 0)]
    [InlineData(20, 11, 0)]
    [InlineData(0, 0, 31)]
    public void NewZombiesAndWalkersStandApart(int atStart, int reward, int horde) => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen(() =>
        {
            Give(GradeOne, atStart * 3 / 5);
            Give(GradeOne + 2, atStart * 2 / 5);
        });
        player.Wait(0.1f);

        // A reward that takes a full room over its limit, or a horde that comes in at once over an empty one, all fresh from the potion.
        Give(GradeOne, reward);
        Give(GradeOne, horde);
        player.Step();
        var crowd = Rooms.currentRoom.Avatars.ToList();
        Assert.Equal(atStart + reward + horde, crowd.Count);
        Assert.True(Closest(crowd) >= Apart, $"Two new zombies stand {Closest(crowd):0} px apart.");

        // Over a full room, one that came in head to head with another steps on within moments.
        player.Wait(3);
        player.WaitUntil(() => crowd.All(avatar => avatar.currentAction == RoomUnit.ActionType.Idle), 10);
        Check("Two new zombies stand");

        foreach (var walker in crowd.Take(10))
            walker.SetNextAction(RoomUnit.ActionType.Move);
        player.Step();
        player.WaitUntil(() => crowd.All(avatar => avatar.currentAction == RoomUnit.ActionType.Idle), 60);
        Check("Two walkers stopped");

        // One put down on another's feet steps aside within moments, not at its next stroll; so does one put down beside another, head
        // to head, with room enough between their feet.
        crowd[0].Node.LocalPosition = crowd[1].Node.LocalPosition + new Vector3(6, 0, 0);
        crowd[2].Node.LocalPosition = crowd[3].Node.LocalPosition + new Vector3(46, 0, 0.001f);
        for (var look = 0; look < 3; look++)
        {
            player.Wait(2);
            player.WaitUntil(() => crowd.All(avatar => avatar.currentAction == RoomUnit.ActionType.Idle), 10);
        }

        Check("Two put down on each other still stand");

        // Every head shows nearly whole: a head covered by a tenth is two standing glued.
        void Check(string what)
        {
            Assert.True(Closest(crowd) >= Apart, $"{what} {Closest(crowd):0} px apart.");
            var (hidden, _, head) = Sight(Rooms.currentRoom).MinBy(figure => figure.Head);
            Assert.True(head >= 0.9f, $"{what} so that {1 - head:P0} of the head of one at {hidden.Node.LocalPosition.XY()} is hidden.");
        }

        // Across, as a body is wide; in depth, as far as a head shows over the one in front.
        static float Closest(List<RoomUnit> avatars) => avatars.SelectMany(a => avatars.Where(b => b != a), (a, b) => a.Node.LocalPosition.XY() - b.Node.LocalPosition.XY())
            .Min(apart => MathF.Sqrt((apart.X * apart.X) + (apart.Y * apart.Y * 3.24f)));
    });

    /// <summary>
    /// A minute of a room's life, with strolls sent off every few seconds, and a fighter sent back by a swap: in no frame does a body,
    /// shovel and staff with it, reach past the room's walls. Over the limit the rewarded ones come in on top of a full room.
    /// </summary>
    [Theory]
    [InlineData(10, 1136, 640)]
    [InlineData(20, 1136, 640)]
    [InlineData(25, 1136, 640)]
    [InlineData(20, 1920, 1080)]
    [InlineData(25, 1280, 1024)]
    public void EveryFigureStaysWithinTheRoomsWalls(int count, int width, int height) => Fresh.Run(() =>
    {
        using var player = Crowd(count, width, height);
        player.Wait(0.1f);

        var room = Rooms.currentRoom;
        var walls = Walls(room);
        Assert.Equal(count, room.Avatars.Count);
        for (var second = 0; second < 60; second++)
        {
            SendStrollers(room, second);

            // A fighter sent back by a swap comes in where the room finds it room.
            if (second == 30)
            {
                var fighter = unitIven.hasUnits.First(unit => unit.grade == 3);
                unitIven.Equip(0, fighter);
                player.Wait(0.2f);
                unitIven.Equip(0, unitIven.hasUnits.First(unit => unit.grade == 1 && !unitIven.isEquip(unit)));
            }

            for (var frame = 0; frame < 60; frame++)
            {
                player.Step();
                foreach (var avatar in room.Avatars.Where(avatar => avatar.Node.Parent == room.Node))
                {
                    var body = Body(room, avatar);
                    Assert.True(walls.Contains(body.Min) && walls.Contains(body.Max), $"{avatar.unit!.unitData.name}'s body {body} reaches past the walls {walls}.");
                }
            }
        }
    });

    [Theory]
    [InlineData("locked slot", "This slot opens at level")]
    [InlineData("other grade", "Grade 1 merges only with grade 1")]
    [InlineData("full team", "Every slot is taken")]
    [InlineData("fallen in the slot", null)]
    public void ADropThatIsNotTakenSaysWhyAtOnce(string onto, string? line) => Fresh.Run(() =>
    {
        using var player = WithGradesOneAndTwo();
        var (dragged, other) = (Habits.Avatars[0], Habits.Avatars[1]);
        var unit = dragged.unit!;
        if (onto is "full team" or "fallen in the slot")
        {
            var fighter = other.unit!;
            player.Carry(other, "UnitSlot0");
            Assert.True(unitIven.isEquip(fighter));
            fighter.SetState(BOUnit.UnitState.Die);
        }

        Target target = onto switch
        {
            "locked slot" => "UnitSlot5",
            "other grade" => other,
            "full team" => Target.At(100, 150),
            _ => "UnitSlot0",
        };
        if (onto == "full team")
        {
            foreach (var slot in unitIven.equipSlots.Where(slot => slot.isOpen && slot.unit is null))
                slot.EquipUnit(unitIven.equipSlots[0].unit);
        }

        var takenFrom = dragged.Node.LocalPosition.XY();
        player.Press(dragged);
        var grip = Pointer.Position - dragged.ScreenCenter;
        player.Hover(Pointer.Position + new Vector2(0, 20));
        player.Glide(player.PointOf(target) + grip);
        player.Release();

        // The figure shakes and the refusal sounds in the moments after the release, and only for a drop that is not taken.
        var (swing, refused) = (0f, false);
        for (var frame = 0; frame < 30; frame++)
        {
            swing = MathF.Max(swing, MathF.Abs(dragged.model!.Node.LocalPosition.X));
            refused |= SoundManager.instance.soundSourcePool.GetAllInChildren<SoundObject>()
                .Any(voice => voice.isPlaying && voice.audioSource!.Clip?.Path == "effect/btn_fail");
            player.Step();
        }

        Assert.Equal((line is not null, line is not null), (swing > 2, refused));
        if (line is null)
        {
            Assert.Equal(0, unitIven.GetEquipedSlotIndex(unit));
            return;
        }

        Assert.True(player.Reads(line), $"The player read only: {string.Join(" | ", player.Texts.Where(text => text.Length > 0).Take(12))}");
        Assert.False(unitIven.isEquip(unit));
        player.WaitUntil(() => dragged.IsAtEase);
        var backAt = dragged.Node.LocalPosition.XY();
        Assert.True(Vector2.Distance(takenFrom, backAt) < 12, $"Taken from {takenFrom}, the zombie went to {backAt}, not back.");
    });

    [Fact]
    public void ALevelUpWaitsUntilTheZombieInHandIsLetGo() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen(() => Give(GradeOne, 2));
        player.Wait(0.1f);
        var (first, second) = (Habits.Avatars[0], Habits.Avatars[1]);
        var user = userInfo;
        user.userLv = Enumerable.Range(1, 50).First(level => LevelUpRewardTable.GetRewardData(level + 1) is not null);

        player.Press(first);
        player.Glide(Pointer.Position + new Vector2(0, -60));
        user.IncreaseExp(user.needUserExp);
        player.Wait(1);
        Assert.False(player.Sees("UserLevelUPPopup"), "The level-up opened under the zombie in hand.");
        Assert.Same(first, RoomUnit.dragUnit);

        player.Glide(second.ScreenCenter + (Pointer.Position - first.ScreenCenter));
        player.Release();

        // The new zombie that the merge made is shown first, and the level waits for it.
        player.WaitFor("GetUnitPopup");
        player.Wait(1.5f);
        Assert.False(player.Sees("UserLevelUPPopup"), "The level-up opened over the new zombie.");
        player.ClickAndWait("GetUnitPopup/btn_confirm");
        player.WaitFor("UserLevelUPPopup");
        Assert.Equal([2], unitIven.hasUnits.Select(unit => unit.grade));
    });

    [Fact]
    public void TwoOfTheTopGradeMakeAHeroWhoMovesIntoTheHall() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen(() => Give(GradeTen, 2));
        player.Wait(0.1f);

        Assert.True(player.TryMerge());
        Assert.True(player.Sees("MergeEffectPopup"));
        player.PressKey(Key.Escape);
        player.WaitFor("HeroPopup");
        player.WaitUntil(() => RoomUnit.dragUnit is null);
        player.Wait(3);

        Assert.Equal(Room.RoomType.Hero, Rooms.currentType);
        Assert.Equal(Rarity.Hero, Assert.Single(Habits.Avatars).unit!.rarity);
    });

    [Theory]
    [InlineData(1, "HeroPopup")]
    [InlineData(30, "GetRarePopup")]
    public void AHeroWhoIsOwnedAlreadyIsReinforcedOrPaidFor(int copies, string popup) => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen(() =>
        {
            BODataTable.GetUnitDatas_Grade(RaceType.Human, 11, 19).ForEach(hero => Give(hero.id, copies));
            Give(GradeTen, 2);
        });
        player.Wait(0.1f);

        player.TryMerge();
        player.WaitFor(popup);
        player.Wait(1);

        Assert.Null(RoomUnit.dragUnit);
        Assert.Empty(Rooms.GetRoom(Room.RoomType.Normal).Avatars);
        Assert.Equal(unitIven.hasUnits.Count, Habits.Avatars.Count);
    });

    [Fact]
    public void AZombieThatArrivesInMidMergeWaitsForTheHeroToAppear() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen(() => Give(GradeTen, 2));
        player.Wait(0.1f);

        player.TryMerge();
        Give(GradeOne, 1);
        player.WaitFor("HeroPopup");

        Assert.Equal(1, Assert.Single(Rooms.GetRoom(Room.RoomType.Normal).Avatars).unit!.grade);
    });

    [Fact]
    public void AZombieThatIsBeingMergedCannotBeMergedAgain() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen(() => Give(GradeOne, 3));
        player.Wait(0.1f);
        var (first, second, third) = (Habits.Avatars[0], Habits.Avatars[1], Habits.Avatars[2]);
        third.Node.Position += new Vector3(0, 1, 0);

        foreach (var dragged in new[] { first, third })
        {
            dragged.DragStart();
            dragged.Node.Position = dragged == first ? second.Node.Position : first.Node.Position;
            dragged.DragEnd();
        }

        Assert.Equal([1, 2], unitIven.hasUnits.Select(unit => unit.grade).Order());
    });

    [Fact]
    public void AZombieOnItsWayBackIntoTheRoomIsNoMergeTarget() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen(() =>
        {
            Give(GradeOne, 2);
            Give(GradeOne + 1, 1);
        });
        player.Wait(0.1f);
        var twin = Habits.Avatars.First(avatar => avatar.unit!.grade == 2);
        var (first, second) = (Habits.Avatars[0], Habits.Avatars[1]);

        first.DragStart();
        player.Step(2);
        first.Node.Position = second.Node.Position;
        first.DragEnd();
        player.WaitUntil(() => first.nextAction == RoomUnit.ActionType.Drop);

        twin.DragStart();
        twin.Node.Position = first.Node.Position;
        twin.Drag();
        twin.Node.Position += new Vector3(2, 0, 0);
        twin.Drag();
        twin.DragEnd();
        player.Wait(2);

        Assert.Equal(2, first.unit!.grade);
        Assert.True(first.IsAtEase);
        Assert.True(first.Node.IsWithin(Rooms.currentRoom.Node), "The merged zombie was left outside the room.");
    });

    [Theory]
    [InlineData("UnitSlot0", 0)]
    [InlineData("BattleArea", 0)]
    [InlineData("UnitSlot2", 2)]
    public void AZombieTakenByItsHatGoesWhereThePointerLetsGoOfIt(string onto, int slot) => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen(() => Give(GradeOne + 2, 1));
        player.Wait(0.1f);
        var (avatar, unit) = (Habits.Avatars[0], Habits.Avatars[0].unit);
        var hat = UIManager.Instance.uiCamera.WorldToScreen(avatar.model!.Node.ToWorld(Crown(avatar.model).WithZ()));

        // Held by the hat, the figure hangs below the pointer: its middle is over the room while the pointer is on the slot.
        player.Press(hat);
        player.Glide(player.PointOf(onto));
        if (onto != "BattleArea")
            Assert.NotSame(player.Find(onto), Picker.Nearest(avatar.ScreenCenter, Room.AreaLayer, UIRoot.DefaultLayer)?.Node);
        player.Release();
        Assert.Equal(slot, unitIven.GetEquipedSlotIndex(unit));

        // And back out of the slot, by the pointer too.
        player.Drag(player.PointOf($"UnitSlot{slot}"), Target.At(0, -150));
        Assert.False(unitIven.isEquip(unit));
    });

    [Fact]
    public void ADropOnATeamZombieOfItsGradeSwapsAndSaysWhyItDidNotMerge() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen(() => Give(GradeOne, 2));
        player.Wait(0.1f);
        var (fighter, newcomer) = (Habits.Avatars[0].unit!, Habits.Avatars[1].unit!);
        player.Carry(Habits.Avatars[0], "UnitSlot0");
        Assert.Equal(0, unitIven.GetEquipedSlotIndex(fighter));

        player.Carry(Habits.Avatars.Single(avatar => avatar.unit == newcomer), "UnitSlot0");

        Assert.Equal((0, false), (unitIven.GetEquipedSlotIndex(newcomer), unitIven.isEquip(fighter)));
        Assert.True(player.Reads("bring both to the room"), $"The player read only: {string.Join(" | ", player.Texts.Where(text => text.Length > 0).Take(12))}");
    });

    /// <summary>The line stays long enough to be read to its end, also while the game runs at double speed.</summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void ADropOnATakenSlotSaysWhoGoesBackToTheRoom(bool fallen, bool doubleSpeed) => Fresh.Run(() =>
    {
        var (started, fighter, newcomer) = AGradeThreeAndAGradeOne();
        using var player = started;
        player.Carry(Habits.Avatars.Single(avatar => avatar.unit == fighter), "UnitSlot0");
        Assert.Equal(0, unitIven.GetEquipedSlotIndex(fighter));
        if (fallen)
            fighter.SetState(BOUnit.UnitState.Die);
        if (doubleSpeed)
            boostRecord.remainTime = 600;
        player.Wait(0.2f);
        Assert.Null(DropRefusal.Instance!.Shown);

        player.Carry(Habits.Avatars.Single(avatar => avatar.unit == newcomer), "UnitSlot0");

        // The swap stays what it was; the player is told of it at once, by name and grade.
        Assert.Equal((0, false), (unitIven.GetEquipedSlotIndex(newcomer), unitIven.isEquip(fighter)));
        var line = $"{fighter.unitData.name}, grade 3, goes back to the room";
        Assert.Equal(line, DropRefusal.Instance!.Shown);
        Assert.True(player.Reads(line), $"The player read only: {string.Join(" | ", player.Texts.Where(text => text.Length > 0).Take(12))}");

        // It stands on the room's floor, under the team's row and the room's count, so it cuts neither.
        var refusal = DropRefusal.Instance!;
        var lineTop = refusal.Node.ToWorld(refusal.panel.Node.LocalPosition + new Vector3(0, refusal.line.Size.Y / 2, 0)).Y;
        foreach (var label in new[] { player.Find(nameof(PopulationUI)), player.Find("UnitSlot0") })
            Assert.True(lineTop < label.ToWorld(Vector3.Zero).Y, $"The line reaches up to {lineTop}, over {label.Name} at {label.ToWorld(Vector3.Zero).Y}.");
        player.Wait(2.5f);
        Assert.Equal(line, DropRefusal.Instance!.Shown);
        player.Wait(2.5f);
        Assert.Null(DropRefusal.Instance!.Shown);
    });

    /// <summary>A line about the room goes with the room: the tab that takes the room's place shows none of it.</summary>
    [Fact]
    public void ARoomsLineGoesWhenAnotherTabTakesTheRoomsPlace() => Fresh.Run(() =>
    {
        var (started, fighter, newcomer) = AGradeThreeAndAGradeOne();
        using var player = started;
        player.Carry(Habits.Avatars.Single(avatar => avatar.unit == fighter), "UnitSlot0");
        player.Carry(Habits.Avatars.Single(avatar => avatar.unit == newcomer), "UnitSlot0");
        Assert.NotNull(DropRefusal.Instance!.Shown);

        player.Click("TempleTab");
        player.Wait(0.2f);
        Assert.Equal(Lounge.LoungeType.Temple, Lounge.Instance.currentType);
        Assert.Null(DropRefusal.Instance!.Shown);

        player.Click("RoomTab");
        player.Wait(0.2f);
        Assert.Null(DropRefusal.Instance!.Shown);
    });

    /// <summary>
    /// A player who empties the team slot after slot, each hero going back to the Hero Hall with its message, has no press taken by the
    /// message: it stands clear of the slots, a press beside its plate reaches what lies there, and a hero carried over its plate, as
    /// where a defeat over the battle sends it into the room, lands in the room under it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EmptyingTheTeamSlotBySlotLosesNoPressToTheMessageThatEachSwapOpens(bool underADefeat) => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen(LateGame.Arrange);
        player.Wait(0.5f);
        if (underADefeat)
            StageManager.Instance.GameOver(false);
        var room = player.PointOf("NormalRoom/Floor");
        var messages = 0;
        for (var slot = 0; slot < UnitInventory.MAX_EQUIP_SLOT; slot++)
        {
            if (unitIven.equipSlots[slot].unit is null)
                continue;

            // Pressed where the slot is drawn, at once: no waiting for the message of the swap before to go. Under a defeat, the hero
            // is let go over the message's plate, which then stands in the room.
            var message = player.FindAll("TextMessagePopup").Select(window => window.Require<TextMessagePopup>().frame).FirstOrDefault();
            messages += message is null ? 0 : 1;
            player.Drag(player.PointOf($"UnitSlot{slot}"), underADefeat && message is not null ? player.PointOf(message) : room);
            Assert.True(unitIven.equipSlots[slot].unit is null, $"The press on slot {slot} did not take its hero to the room.");
            Assert.True(player.Reads("gone back to the Hero Hall"), $"Slot {slot}'s hero went back without a word.");
        }

        Assert.True(messages >= 4, $"Only {messages} slots were pressed while a message was up.");

        // A press beside the plate passes too: the room's potion brews while the message is up.
        var zombies = unitIven.hasUnits.Count;
        Assert.True(player.Sees("TextMessagePopup"));
        player.Click(player.PointOf("Potion"));
        Assert.True(player.Sees("TextMessagePopup"), "The press on the potion closed the message rather than brew.");
        player.WaitUntil(() => unitIven.hasUnits.Count > zombies, seconds: 2);
    });

    [Fact]
    public void AUnitFightsFromASlotOrTheBattleAndCanBeDraggedBack() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen(() => Give(GradeOne + 4, 1));
        player.Wait(0.1f);
        var unit = unitIven.hasUnits[0];

        player.Carry(Habits.Avatars[0], "UnitSlot5");
        player.WaitUntil(() => Habits.Avatars.Count == 1);
        Assert.False(unitIven.isEquip(unit), "The slot is still locked.");

        player.Carry(Habits.Avatars[0], "UnitSlot2");
        Assert.Equal(2, unitIven.GetEquipedSlotIndex(unit));
        player.RightClick("UnitSlot2");
        player.WaitFor("StatusPopup");
        player.PressKey(Key.Escape);
        player.Wait(0.5f);

        player.Drag("UnitSlot2", Target.At(-100, -200));
        player.WaitUntil(() => Habits.Avatars.Count == 1);
        Assert.False(unitIven.isEquip(unit));

        player.Carry(Habits.Avatars[0], Target.At(100, 150));
        Assert.Equal(0, unitIven.GetEquipedSlotIndex(unit));
    });

    [Fact]
    public void ADungeonSwapIsSpentOnlyWhenTheUnitGoesIn() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen(() => Give(GradeOne, 1));
        battleRecord.ChangeStageType(BattleRecord.StageType.Dungeon);
        player.Wait(0.1f);

        player.Carry(Habits.Avatars[0], "UnitSlot5");
        player.WaitUntil(() => Habits.Avatars.Count == 1);
        Assert.Equal(10, battleRecord.dungeonRemainChangeCount);

        player.Carry(Habits.Avatars[0], "UnitSlot0");
        Assert.Equal(9, battleRecord.dungeonRemainChangeCount);
    });

    [Fact]
    public void AFullRoomRefusesPotionsAndALockedSwitchOnlyExplainsItself() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen(() => Give(GradeOne, unitIven.maxPopulation));
        var potions = factory.potionQuantity;

        player.Click(nameof(AutoMergeBtn));
        Assert.True(factory.isOnAutoMerge);
        Assert.True(player.Reads(Terms.Get("Room_AutoMergeHelp")));
        Assert.Equal("btn_main_brown", player.Find(nameof(AutoMergeBtn)).Get<AutoMergeBtn>()!.face!.SpriteName);

        // The other switch's explanation takes the place of the first, instead of standing over it.
        player.Click(nameof(AutoUsePotionBtn));
        Assert.True(player.Reads(Terms.Get("Room_AutoPotionHelp")));
        Assert.False(player.Reads(Terms.Get("Room_AutoMergeHelp")));

        player.Click("Potion");
        Assert.Equal(potions, factory.potionQuantity);
        Assert.True(player.Reads(Terms.Get("MaxPopulationMessage")));
    });

    /// <summary>
    /// Each press flips the switch, and its face, its lamp's word and its name on hover all tell the new state at once, in the player's
    /// language.
    /// </summary>
    [Theory]
    [InlineData("en", "ON", "OFF", "Auto-pour is on: press to stop it", "Auto-pour is off: press to start it")]
    [InlineData("zh", "开", "关", "自动倒药已开启：点击关闭", "自动倒药已关闭：点击开启")]
    public void AnOpenSwitchWearsItsStateOnItsFaceItsLampAndItsName(string language, string onWord, string offWord, string onName, string offName) => Fresh.Run(() =>
    {
        using var player = Player.InMidGame(new Computer { Language = language });
        var button = player.Find(nameof(AutoUsePotionBtn)).Get<AutoUsePotionBtn>()!;
        Assert.True(factory.isOpenAutoPosition);
        Assert.True(factory.isOnAutoPostion);

        foreach (var on in new[] { false, true, false })
        {
            player.Click(nameof(AutoUsePotionBtn));
            Assert.Equal(on, factory.isOnAutoPostion);
            Assert.Equal(on ? "btn_main_green" : "btn_main_brown", button.face!.SpriteName);
            Assert.Equal(on ? onWord : offWord, button.lampLabel!.Text);
            Assert.True(button.lampLabel.IsLive, "The lamp is not in sight.");

            // The name waits for the pointer to leave the button it pressed, and then says what the next press does.
            player.Hover(Target.At(0, -150));
            player.Hover(nameof(AutoUsePotionBtn));
            player.Wait(2 * Tooltip.Delay);
            Assert.Equal(on ? onName : offName, Tooltip.Instance!.Shown);
        }
    });

    /// <summary>On several worlds, whose figures stroll and pose each their own way.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void ARefusalByTheRoomsEdgeStaysOverTheRoom(int seed) => Fresh.Run(() =>
    {
        using var player = WithGradesOneAndTwo(seed);
        var (dragged, other) = (Habits.Avatars[0], Habits.Avatars[1]);
        var room = Rooms.currentRoom;

        // The player puts the other by the room's right wall, where it takes the place nearest the wall.
        player.Press(other);
        player.Glide(UIManager.Instance.uiCamera.WorldToScreen(room.Node.ToWorld(new Vector3(room.roomRect.Right - 10, other.Node.LocalPosition.Y, 0))) + (Pointer.Position - UIManager.Instance.uiCamera.WorldToScreen(other.Node.Position)));
        player.Release();
        player.WaitUntil(() => room.Avatars.All(avatar => avatar.currentAction == RoomUnit.ActionType.Idle));
        player.Wait(0.5f);
        Assert.True(other.Node.LocalPosition.X > room.roomRect.Right - 100, $"The other stands at {other.Node.LocalPosition.X}, off the wall at {room.roomRect.Right}.");

        player.Carry(dragged, other);

        var refusal = DropRefusal.Instance!;
        Assert.NotNull(refusal.Shown);
        // What is drawn: the plate, and the letters on it; the label's box is wider than a short text and draws nothing past it.
        var end = refusal.Node.ToLocal(room.Node.ToWorld(new Vector3(room.roomRect.Right, 0, 0))).X;
        var letters = refusal.panel.Node.LocalPosition.X + refusal.line.PrintedBounds.Right;
        Assert.True(refusal.Box.Right <= end && letters <= refusal.Box.Right, $"The line ends at {refusal.Box.Right} and its letters at {letters}, past the room's floor at {end}.");
    });

    #region The line of a refused drop

    /// <summary>
    /// Each drop that is refused, or swaps, says so over the room, by what it is about: the slot that refused, the figure that a swap sent
    /// back, the one a figure was let go on, or the one that flies back. Once the figures it names have landed, its plate stands within a
    /// glance of that, and it never covers a part of a figure that it names where it stands or lands, wherever that figure comes in; a
    /// line about a slot points at it, its middle nearer that slot than any other. Whenever the figures it names stand at rest, it covers
    /// the head of no other figure while a place within reach leaves every head clear, in an empty room, a room of 8 and a crowd of 24;
    /// with space to spare, one that walks in under it moves it. Once shown it stays where it is read: it moves only to a place that
    /// covers no more than where it stood, and over its first second only for something that came under it or a figure it names that
    /// went out of its reach. The plate stays within the room and the window, clear of the team's row and the room's buttons. A few cases
    /// run on other worlds too, whose figures stroll and pose each their own way.
    /// </summary>
    [Theory]
    [InlineData("other grade", "en", 1136, 640)]
    [InlineData("full team", "en", 1136, 640)]
    [InlineData("locked slot", "en", 1136, 640)]
    [InlineData("fallen in the slot", "en", 1136, 640)]
    [InlineData("twin in the slot", "en", 1136, 640)]
    [InlineData("other grade", "zh", 1900, 1000)]
    [InlineData("full team", "zh", 1900, 1000)]
    [InlineData("locked slot", "zh", 1280, 1024)]
    [InlineData("fallen in the slot", "zh", 1280, 1024)]
    [InlineData("twin in the slot", "zh", 1900, 1000)]
    [InlineData("other grade", "en", 1280, 1024)]
    [InlineData("fallen in the slot", "en", 1900, 1000)]
    [InlineData("other grade", "en", 1136, 640, "space")]
    [InlineData("full team", "en", 1136, 640, "space")]
    [InlineData("fallen in the slot", "zh", 1280, 1024, "space")]
    [InlineData("twin in the slot", "en", 1900, 1000, "space")]
    [InlineData("other grade", "zh", 1900, 1000, "space")]
    [InlineData("press on a locked slot", "en", 1136, 640, "space")]
    [InlineData("other grade", "en", 1136, 640, "8")]
    [InlineData("locked slot", "en", 1136, 640, "8")]
    [InlineData("fallen in the slot", "zh", 1136, 640, "8")]
    [InlineData("full team", "en", 1900, 1000, "8")]
    [InlineData("twin in the slot", "zh", 1900, 1000, "8")]
    [InlineData("press on a locked slot", "zh", 1136, 640, "8")]
    [InlineData("other grade", "en", 1136, 640, "24")]
    [InlineData("other grade", "zh", 1900, 1000, "24")]
    [InlineData("locked slot", "en", 1136, 640, "24")]
    [InlineData("locked slot", "zh", 1900, 1000, "24")]
    [InlineData("fallen in the slot", "en", 1136, 640, "24")]
    [InlineData("fallen in the slot", "zh", 1900, 1000, "24")]
    [InlineData("full team", "zh", 1136, 640, "24")]
    [InlineData("twin in the slot", "en", 1900, 1000, "24")]
    [InlineData("press on a locked slot", "en", 1900, 1000, "24")]
    [InlineData("full team", "en", 1136, 640, "space", 2)]
    [InlineData("full team", "en", 1136, 640, "space", 3)]
    [InlineData("other grade", "en", 1136, 640, "space", 4)]
    [InlineData("twin in the slot", "en", 1900, 1000, "space", 2)]
    [InlineData("other grade", "en", 1136, 640, "24", 2)]
    [InlineData("fallen in the slot", "en", 1136, 640, "24", 3)]
    [InlineData("locked slot", "zh", 1900, 1000, "24", 4)]
    [InlineData("fallen in the slot", "zh", 1136, 640, "8", 2)]
    [InlineData("locked slot LV.5", "en", 1136, 640, "8")]
    [InlineData("locked slot LV.5", "zh", 1900, 1000, "24")]
    [InlineData("press on a locked slot LV.5", "en", 1136, 640)]
    [InlineData("press on a locked slot LV.5", "zh", 1900, 1000, "24", 3)]
    public void ADropsLineStandsByWhatItIsAboutAndHidesNoFigureThatItNames(string drop, string language, int width, int height, string company = "a few", int seed = 1) => Fresh.Run(() =>
    {
        // Beside the three that the line speaks of: a few more strolling; none, and one of the three that the line does not name walks
        // in under it while it shows; or as many as make a room of 8 or a crowd of 24.
        var others = company switch { "space" => 0, "8" => 5, "24" => 21, _ => 5 };
        using var player = Player.OnMainScreen(
            () =>
            {
                // The one let go, grade 1; one of grade 2 to be let go on; the one in the first slot since the game began, so that the
                // room has no spare figure for it when it comes back; and a room about them.
                Give(GradeOne, 1);
                Give(GradeOne + 1, 1);
                Give(drop == "twin in the slot" ? GradeOne : GradeOne + 2, 1);
                if (drop != "other grade")
                    unitIven.Equip(0, unitIven.hasUnits[^1]);
                for (var i = 0; i < others; i++)
                    Give(GradeOne + 4 + (i % 5), 1);
            },
            new Computer { Language = language, Seed = seed });
        player.Resize(width, height);
        player.Wait(1);
        var avatars = Habits.Avatars;
        var dragged = avatars.First(avatar => avatar.unit!.grade == 1);
        var other = avatars.First(avatar => avatar.unit!.grade == 2);
        var fighter = unitIven.equipSlots[0].unit ?? avatars.Single(avatar => avatar.unit!.grade == 3).unit!;
        if (drop == "fallen in the slot")
            fighter.SetState(BOUnit.UnitState.Die);
        if (drop == "full team")
        {
            foreach (var slot in unitIven.equipSlots.Where(slot => slot.isOpen && slot.unit is null))
                slot.EquipUnit(fighter);
        }

        // What the line names, and what it is about: a slot, or the first of the figures named.
        var (target, named) = drop switch
        {
            "other grade" => ((Target)other, new[] { other.unit!, dragged.unit! }),
            "full team" => ("BattleArea", [dragged.unit!]),
            "locked slot" => ("UnitSlot5", [dragged.unit!]),
            "locked slot LV.5" => ("UnitSlot4", [dragged.unit!]),
            "press on a locked slot" => ("UnitSlot5", []),
            "press on a locked slot LV.5" => ("UnitSlot4", []),
            _ => ("UnitSlot0", [fighter]),
        };
        if (named.Length == 0)
            player.Click(target);
        else
            player.Carry(dragged, target);
        var refusal = DropRefusal.Instance!;
        Assert.NotNull(refusal.Shown);

        var camera = UIManager.Instance.uiCamera;
        var room = Rooms.currentRoom;
        var walls = OnScreen(room.boxCollider.Node, room.boxCollider.Bounds);
        var kept = Enumerable.Range(0, UnitInventory.MAX_EQUIP_SLOT).Select(slot => $"UnitSlot{slot}").Append("Potion").Append(nameof(PopulationUI))
            .Select(name => player.Find(name)).Select(node => (node.Name, Box: node.GetInChildren<BoxCollider>() is { } box ? OnScreen(box.Node, box.Bounds) : default))
            .Where(control => !control.Box.IsEmpty).ToList();
        var slotAbout = target.Name is { } slotName && slotName.StartsWith("UnitSlot", StringComparison.Ordinal) && drop != "fallen in the slot" && drop != "twin in the slot"
            ? kept.Single(control => control.Name == slotName).Box : (Rect?)null;
        var slots = kept.Where(control => control.Name.StartsWith("UnitSlot", StringComparison.Ordinal)).ToList();
        var (looks, settledLooks) = (0, 0);
        var (before, coverWhenTaken) = ((Rect?)null, (Named: 0, Heads: 0, Others: 0));
        while (refusal.Shown is not null && looks < 400)
        {
            looks++;
            var plate = OnScreen(refusal.Node, refusal.Box);
            if (slotAbout is { } slotBox)
            {
                // A line about a slot points at it: its middle stands nearer that slot than any other.
                var nearest = slots.MinBy(slot => Vector2.Distance(slot.Box.Center, plate.Center));
                Assert.True(nearest.Box == slotBox, $"{refusal.Shown} ({plate}), after {looks} looks, stands nearest {nearest.Name}, not the slot it is about ({slotBox}).");
            }

            // Once shown, the line stays where it was read: it moves only when something comes under it, and then to a place that
            // covers no more, never from clear to covered; over its first second it moves only for what came under it.
            var figuresNow = Scene.FindAll<RoomUnit>().Where(avatar => avatar.isShow && avatar.model is not null).ToList();
            if (before is { } was && Vector2.Distance(was.Min, plate.Min) > 0.5f)
            {
                var (left, went) = (Cover(was, figuresNow), Cover(plate, figuresNow));
                Assert.True(left.Named > 0 || went.CompareTo(left) <= 0, $"{refusal.Shown}, after {looks} looks, moved from {was} over {left} to {plate} over {went}.");
                // What came near enough to move it: a figure's box a step from the plate, or what it is about gone out of its reach.
                var gone = AboutNow(figuresNow) is { } now && DropRefusal.Distance(was, now) > DropRefusal.Reach;
                if (refusal.ShownFor < 1)
                    Assert.True(gone || Near(was, figuresNow).CompareTo(coverWhenTaken) > 0, $"{refusal.Shown}, after {looks} looks, moved from {was} to {plate}, though nothing came under it.");
            }

            if (before is not { } same || Vector2.Distance(same.Min, plate.Min) > 0.5f)
                coverWhenTaken = Near(plate, figuresNow);
            before = plate;
            Assert.True(Screen.Bounds.Contains(plate.Min) && Screen.Bounds.Contains(plate.Max), $"The line {plate} leaves the window {Screen.Bounds}.");
            Assert.True(walls.Contains(plate.Min) && walls.Contains(plate.Max), $"The line {plate} leaves the room {walls}.");
            foreach (var control in kept.Where(control => control.Box.Overlaps(plate)))
                Assert.Fail($"The line {plate} lies over {control.Name} {control.Box}.");

            var shown = Scene.FindAll<RoomUnit>().Where(avatar => avatar.isShow && avatar.model is not null).ToList();
            // A line about a slot stands under it while the figure leaves that slot under it, and never over where it lands.
            foreach (var figure in shown.Where(figure => named.Contains(figure.unit!) && Drawn(figure).Overlaps(plate) && (slotAbout is null || figure.IsAtEase)))
            {
                if (Points(plate, figure, Drawn(figure)).Take(1).ToList() is [var point])
                    Assert.Fail($"{refusal.Shown} ({plate}), after {looks} looks, covers {figure.unit!.unitData.name} (named) at {point}.");
            }

            var namedFigures = shown.Where(figure => named.Contains(figure.unit!)).ToList();
            if (namedFigures.Count == named.Length && namedFigures.TrueForAll(figure => figure.IsAtEase))
            {
                settledLooks++;
                var about = slotAbout ?? Drawn(namedFigures.First(figure => figure.unit == named[0]));
                var far = DropRefusal.Distance(plate, about);
                Assert.True(far <= DropRefusal.Reach + Slack, $"{refusal.Shown} ({plate}), after {looks} looks, stands {far:0} px from what it is about ({about}).");

                // Heads: the top share of what each other figure draws. A place within reach that clears every head by a margin, and
                // every named figure and control, shows that the line could have left them all clear.
                var heads = shown.Where(figure => !named.Contains(figure.unit!)).Select(figure => (Figure: figure, Head: Head(Drawn(figure)))).ToList();
                var covered = heads.Where(head => head.Head.Overlaps(plate) && Points(plate, head.Figure, head.Head).Any()).Select(head => head.Figure.unit!.unitData.name).ToList();
                if (covered.Count > 0)
                {
                    // A window that came by itself over the room, such as a new level's crest, takes presses where it stands: the line
                    // rightly keeps out from under it, so a place there is no place that the line could have taken.
                    var avoid = heads.Select(head => Wider(head.Head)).Concat(namedFigures.Select(figure => Wider(Drawn(figure))))
                        .Concat(kept.Select(control => Wider(control.Box))).Concat(Windows().Select(Wider)).ToList();
                    var clear = ClearPlace(plate.Size, about, avoid);
                    Assert.True(clear is null, $"{refusal.Shown} ({plate}), after {looks} looks, covers the heads of {string.Join(", ", covered)}, though {clear} within reach covers none.");
                }
            }

            if (company == "space" && looks == 5)
            {
                var walker = Scene.FindAll<RoomUnit>().First(avatar => avatar.isShow && avatar != dragged && !named.Contains(avatar.unit!));
                walker.PlaceAt(walker.Node.Parent!.ToLocal(camera.ScreenToWorld(new Vector2(plate.Center.X, plate.Bottom - 20))) with { Z = 0 });
            }

            player.Step(3);
        }

        Assert.True(looks > 20, $"The line showed for only {looks * 3} frames.");
        Assert.True(settledLooks > 5, $"The figures that the line names came to rest for only {settledLooks * 3} of its frames.");

        Rect OnScreen(SceneObject node, Rect box)
        {
            var (a, b) = (camera.WorldToScreen(node.ToWorld(box.Min.WithZ())), camera.WorldToScreen(node.ToWorld(box.Max.WithZ())));
            return Rect.Between(Vector2.Min(a, b), Vector2.Max(a, b));
        }

        Rect Drawn(RoomUnit figure) => OnScreen(figure.model!.Node, figure.model.DrawnBounds());

        // A window that came by itself over the room, such as a new level's crest, takes presses where it stands.
        IEnumerable<Rect> Windows() => UIManager.Instance.WindowStack.SelectMany(window => window.GetAllInChildren<BoxCollider>())
            .Where(box => box.Node.IsActiveInScene && !box.Bounds.IsEmpty).Select(box => OnScreen(box.Node, box.Bounds));

        // What is near a plate, as boxes: any figure named, window or control, the heads of the other figures, any other figure.
        (int Named, int Heads, int Others) Near(Rect plate, List<RoomUnit> figures)
        {
            var around = new Rect(plate.X - 8, plate.Y - 8, plate.Width + 16, plate.Height + 16);
            var boxes = Windows().Concat(kept.Select(control => control.Box));
            return (figures.Any(figure => named.Contains(figure.unit!) && Drawn(figure).Overlaps(around)) || boxes.Any(box => box.Overlaps(around)) ? 1 : 0,
                figures.Count(figure => !named.Contains(figure.unit!) && Head(Drawn(figure)).Overlaps(around)),
                figures.Any(figure => !named.Contains(figure.unit!) && Drawn(figure).Overlaps(around)) ? 1 : 0);
        }

        // What the line is about, where it is now: the slot, or the first figure it names while in sight.
        Rect? AboutNow(List<RoomUnit> figures) => slotAbout ?? (named.Length > 0 && figures.Find(figure => figure.unit == named[0]) is { } first ? Drawn(first) : null);

        // What a plate covers, weightiest first: any figure named, window or control, the heads of the other figures, any other figure.
        (int Named, int Heads, int Others) Cover(Rect plate, List<RoomUnit> figures) => (
            figures.Exists(figure => named.Contains(figure.unit!) && Points(plate, figure, Drawn(figure)).Any())
            || Windows().Concat(kept.Select(control => control.Box)).Any(box => box.Overlaps(plate)) ? 1 : 0,
            figures.Count(figure => !named.Contains(figure.unit!) && Points(plate, figure, Head(Drawn(figure))).Any()),
            figures.Any(figure => !named.Contains(figure.unit!) && Points(plate, figure, Drawn(figure)).Any()) ? 1 : 0);

        // The points of the plate, four pixels apart, where the figure draws within the part given of its box.
        IEnumerable<Vector2> Points(Rect plate, RoomUnit figure, Rect part)
        {
            var common = plate.Intersect(part);
            for (var x = common.Left; x <= common.Right; x += 4)
            {
                for (var y = common.Bottom; y <= common.Top; y += 4)
                {
                    var world = camera.ScreenToWorld(new Vector2(x, y), figure.model!.Node.Position.Z);
                    if (figure.model.Covers(figure.model.Node.ToLocal(world).XY()))
                        yield return new Vector2(x, y);
                }
            }
        }

        // A place for a plate of the size given, in the room below the team's row and within reach of what the line is about, that
        // meets none of the boxes given.
        Rect? ClearPlace(Vector2 size, Rect about, List<Rect> avoid)
        {
            var floor = (Left: OnScreen(room.Node, room.roomRect).Left, Right: OnScreen(room.Node, room.roomRect).Right);
            var top = Math.Min(walls.Top, kept.Where(control => control.Name.StartsWith("UnitSlot", StringComparison.Ordinal)).Min(control => control.Box.Bottom)) - Slack;
            for (var y = walls.Bottom + Slack; y + size.Y <= top; y += 4)
            {
                for (var x = floor.Left + Slack; x + size.X <= floor.Right - Slack; x += 4)
                {
                    var place = new Rect(x, y, size.X, size.Y);
                    if (DropRefusal.Distance(place, about) <= DropRefusal.Reach - Margin && !avoid.Exists(box => box.Overlaps(place)))
                        return place;
                }
            }

            return null;
        }
    });

    /// <summary>
    /// Design pixels of room that the line's search needs about a place to be sure to find it: the margins that it keeps, and a step of
    /// its search.
    /// </summary>
    const float Slack = 24, Margin = 16;

    // A head, with its hat above and its chin below: the big heads of the cast reach past the middle of what they draw.
    static Rect Head(Rect drawn) => drawn with { Y = drawn.Top - (drawn.Height * 0.55f), Height = drawn.Height * 0.55f };

    static Rect Wider(Rect box) => new(box.X - Margin, box.Y - Margin, box.Width + (2 * Margin), box.Height + (2 * Margin));

    #endregion

    [Fact]
    public void ARoomThatARewardTookOverItsLimitSaysBy() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen(() => Give(GradeOne, unitIven.maxPopulation));
        Assert.False(player.Reads("over the limit"));

        Give(GradeOne, 2);
        player.Wait(0.1f);
        Assert.True(player.Reads("2 over the limit"));
    });

    [Fact]
    public void TheRevealRunsItsSequelOnce() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen();
        var sequels = 0;
        UIManager.Open(UIWindowType.SummonGachaEffectPopup)!.Require<MergeEffectPopup>().SetCallBack(() => sequels++);

        player.Wait(2.3f);
        player.Click("Reveal_Skip");
        player.Wait(1);

        Assert.Equal(1, sequels);
    });

    /// <summary>
    /// The main screen with a room of so many in a window of that size: up to the limit given before the room is drawn, the rest over it
    /// by the free horde, whose five come in together.
    /// </summary>
    /// <param name="atFirst">How many stand in the room before it is drawn, when fewer than the limit: the rest come by hordes.</param>
    static Player Crowd(int count, int width, int height, int atFirst = int.MaxValue)
    {
        var limit = 0;
        var player = Player.OnMainScreen(() =>
        {
            limit = unitIven.maxPopulation;
            for (var i = 0; i < Math.Min(Math.Min(count, atFirst), limit); i++)
                Give(GradeOne + (i % 10), 1);
        });
        player.Resize(width, height);
        player.Wait(0.1f);
        while (Rooms.currentRoom.Avatars.Count < count)
        {
            player.ClickAndWait("HordeOffer/Button");
            player.Click("Shop_Buy");
            player.WaitUntil(() => UIManager.Instance.CheckCurrentWindow(UIWindowType.DropResultPopup));
            player.PressKey(Key.Escape);
            player.Wait(0.5f);
        }

        Assert.Equal(count, Rooms.currentRoom.Avatars.Count);
        return player;
    }

    /// <summary>Every fourth second two of every fifteen figures set off on a stroll, others each time.</summary>
    static void SendStrollers(Room room, int second)
    {
        if (second % 4 != 0)
            return;
        foreach (var walker in room.Avatars.Where((_, i) => i % 15 == second / 4 % 15 || i % 15 == (second / 4 + 7) % 15).ToList())
            walker.SetNextAction(RoomUnit.ActionType.Move);
    }

    /// <summary>
    /// What the player sees of a crowd as it comes in, after a minute of strolls, and after the fighters come back from their slots at
    /// once: on the whole most of every body, and of no one less than half the head; of a horde that takes a full room over its limit,
    /// more of the bodies and three quarters of every head. A thin room stays spread.
    /// </summary>
    [Theory]
    [InlineData(10, 1136, 640)]
    [InlineData(20, 1136, 640)]
    [InlineData(25, 1136, 640)]
    [InlineData(20, 1920, 1080)]
    [InlineData(25, 1920, 1080)]
    public void EveryFigureOfACrowdIsSeen(int count, int width, int height) => Fresh.Run(() =>
    {
        using var player = Crowd(count, width, height);

        var (room, faults) = (Rooms.currentRoom, new List<string>());
        Settle();
        Look("as it came in");
        for (var second = 0; second < 60; second++)
        {
            SendStrollers(room, second);
            player.Wait(1);
        }

        Settle();
        Look("after a minute of strolls");

        var team = unitIven.hasUnits.Where(unit => unit.grade > 1).Take(unitIven.equipSlots.Count(slot => slot.isOpen)).ToList();
        for (var i = 0; i < team.Count; i++)
            unitIven.Equip(i, team[i]);
        player.Wait(1);
        for (var i = 0; i < team.Count; i++)
            unitIven.Equip(i, null);
        Settle();
        Look("after the team came back");

        // They come back one after another, to spots of their own and not into one knot.
        var back = room.Avatars.Where(avatar => team.Contains(avatar.unit!)).Select(avatar => avatar.Node.LocalPosition.XY()).ToList();
        var closest = back.SelectMany(a => back.Where(b => b != a), (a, b) => a - b).Min(apart => MathF.Sqrt((apart.X * apart.X) + (apart.Y * apart.Y * 3.24f)));
        if (closest < Apart * 2)
            faults.Add($"two fighters came back {closest:0} px apart");
        Assert.True(faults.Count == 0, string.Join("; ", faults));

        void Settle()
        {
            player.WaitUntil(() => room.Avatars.All(avatar => avatar.currentAction == RoomUnit.ActionType.Idle), 30);
            player.Wait(2);
        }

        void Look(string when)
        {
            var seen = Sight(room);
            Assert.Equal(count, seen.Count);
            var (body, head) = (seen.Average(figure => figure.Body), seen.Min(figure => figure.Head));
            var (bodies, heads) = count switch { <= 10 => (0.9f, 0.75f), <= 20 => (0.72f, 0.5f), _ => (0.73f, 0.75f) };
            if (body < bodies)
                faults.Add($"{when}, {body:P0} of the bodies shows");
            if (head < heads)
                faults.Add($"{when}, {head:P0} of a head shows");
        }
    });

    /// <summary>
    /// A full room, and one that a free horde took over its limit, through half a minute of strolls, looked at in every frame: no head is
    /// ever hidden by more than a little, hardly any by more than a tenth, and most of the bodies show, while some walk to free places
    /// and the rest stand, not only once all have stopped.
    /// </summary>
    [Theory]
    [InlineData(20, 20, 1136, 640)]
    [InlineData(24, 19, 1136, 640)]
    [InlineData(23, 18, 1136, 640)]
    [InlineData(24, 19, 1900, 1000)]
    public void EveryHeadOfAFullRoomShowsInEveryFrameOfItsStrolls(int count, int atFirst, int width, int height) => Fresh.Run(() =>
    {
        using var player = Crowd(count, width, height, atFirst);
        var room = Rooms.currentRoom;
        var (frames, worstHead, worstBody, covered, walked) = (0, 1f, 1f, 0, 0);
        for (var second = 0; second < 30; second++)
        {
            foreach (var walker in room.Avatars.Where((_, i) => i % 8 == second % 8).ToList())
                walker.SetNextAction(RoomUnit.ActionType.Move);
            for (var frame = 0; frame < 60; frame++, frames++)
            {
                player.Step();
                var seen = Sight(room);
                Assert.Equal(count, seen.Count);
                walked += seen.Count(figure => figure.Figure.currentAction == RoomUnit.ActionType.Move) > 0 ? 1 : 0;
                worstHead = MathF.Min(worstHead, seen.Min(figure => figure.Head));
                worstBody = MathF.Min(worstBody, seen.Average(figure => figure.Body));
                covered += seen.Count(figure => figure.Head < 0.9f);
            }
        }

        Assert.True(walked > frames / 3, $"Figures walked in only {walked} of {frames} frames.");
        Assert.True(worstHead >= 0.7f, $"In some frame {1 - worstHead:P0} of a head was hidden.");
        Assert.True(worstBody >= 0.7f, $"In some frame only {worstBody:P0} of the bodies showed.");
        Assert.True(covered <= frames * count / 100, $"A head was hidden by more than a tenth {covered} times in {frames} frames of {count} figures.");
    });

    /// <summary>
    /// A zombie that a reward brings into a full room, by the wheel or by the quest bar, lands where the player sees its head whole and at
    /// least half of its body, between the others on a free place, and hides little of them: a room over its limit shows as much as the
    /// crowd of 20 does.
    /// </summary>
    [Theory]
    [InlineData("wheel")]
    [InlineData("quest")]
    public void AZombieThatARewardBringsLandsInSight(string way) => Fresh.Run(() =>
    {
        using var player = Crowd(20, 1136, 640);
        var room = Rooms.currentRoom;
        player.WaitUntil(() => room.Avatars.All(avatar => avatar.currentAction == RoomUnit.ActionType.Idle), 30);
        var before = room.Avatars.ToList();
        if (way == "wheel")
        {
            player.ClickAndWait("Wheel/Button");
            player.Click("Wheel_Spin");
            player.WaitUntil(() => player.Find<RouletteScreen>().isPlay);
            player.PressKey(Key.Escape);
            player.Click("Frame/Close");
            player.WaitUntil(() => UIManager.Instance.CheckCurrentWindow(UIWindowType.GetRoulettePopup));
        }
        else
        {
            // The quests of the bar come in turn: the player takes each one's reward until one gives a zombie.
            while (questRecord.currentQuest is { } quest && quest.reward.rewardType != RewardType.unit)
            {
                IncreaseRecord(quest.data!.recordType, quest.checkCount);
                player.Click("QuestBar");
                player.Wait(0.5f);
                UIManager.Instance.CloseAllPopup();
                player.Wait(0.5f);
            }

            IncreaseRecord(questRecord.currentQuest!.data!.recordType, questRecord.currentQuest.checkCount);
            player.Click("QuestBar");
        }

        player.WaitUntil(() => room.Avatars.Count > before.Count);
        UIManager.Instance.CloseAllPopup();
        player.WaitUntil(() => room.Avatars.All(avatar => avatar.currentAction == RoomUnit.ActionType.Idle), 30);
        player.Wait(1);

        var seen = Sight(room);
        var (newcomer, body, head) = seen.Single(figure => !before.Contains(figure.Figure));
        Assert.True(body >= 0.5f && head >= 0.95f, $"The new {newcomer.unit!.unitData.name} shows {body:P0} of its body, {head:P0} of its head.");
        Assert.True(seen.Average(figure => figure.Body) >= 0.72f, $"{seen.Average(figure => figure.Body):P0} of the bodies shows.");
        Assert.True(seen.Min(figure => figure.Head) >= 0.5f, $"{seen.Min(figure => figure.Head):P0} of a head shows.");
    });

    /// <summary>
    /// A figure let go on one that it can't merge with, or in a gap beside her, lies clear of her, or goes back, but is never drawn on her
    /// nor touches her: both show whole.
    /// </summary>
    [Theory]
    [InlineData(true, 8, 20)]
    [InlineData(false, 8, 20)]
    [InlineData(true, 75, 10)]
    [InlineData(false, -75, 10)]
    [InlineData(true, 70, 0)]
    [InlineData(true, -60, -4)]
    [InlineData(false, 60, 2)]
    public void ADropThatMergesNothingLeavesBothInSight(bool heroes, float across, float behind) => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen(() =>
        {
            if (heroes)
            {
                BODataTable.GetUnitDatas_Grade(RaceType.Human, 11, 19).Take(2).ToList().ForEach(hero => Give(hero.id, 1));
            }
            else
            {
                Give(GradeOne, 1);
                Give(GradeOne + 2, 1);
            }
        });
        if (heroes)
            Rooms.ChangeRoomType(Room.RoomType.Hero);
        player.Wait(1);
        var room = Rooms.currentRoom;
        var (dragged, onto) = (Habits.Avatars[0], Habits.Avatars[1]);

        // Let go with its feet a little behind hers or before, where the one in front would hide all but the other's head.
        player.Press(dragged);
        var grip = Pointer.Position - UIManager.Instance.uiCamera.WorldToScreen(dragged.Node.Position);
        player.Hover(Pointer.Position + new Vector2(0, 20));
        player.Glide(UIManager.Instance.uiCamera.WorldToScreen(onto.Node.Position) + grip + new Vector2(across, behind));
        player.Release();
        player.WaitUntil(() => room.Avatars.All(avatar => avatar.currentAction == RoomUnit.ActionType.Idle));
        player.Wait(0.5f);

        var seen = Sight(room);
        Assert.Equal(2, seen.Count);
        Assert.All(seen, figure => Assert.True(figure.Body >= 0.98f && figure.Head >= 0.98f, $"{figure.Figure.unit!.unitData.name} shows {figure.Body:P0} of its body, {figure.Head:P0} of its head."));
    });

    /// <summary>
    /// A zombie that a merge makes, or that the player takes out of a slot and lets go beside another, comes to stand clear of its
    /// neighbour: a merge's result, which appears where the two met, steps aside as a drop does, and so does one from a slot.
    /// </summary>
    [Theory]
    [InlineData("merge", 40, 0)]
    [InlineData("merge", -30, -6)]
    [InlineData("slot", 30, 0)]
    [InlineData("slot", -20, 6)]
    public void AZombieMadeOrBroughtBackStandsClearOfItsNeighbour(string way, float across, float behind) => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen(() =>
        {
            Give(GradeOne + 4, 1);
            Give(way == "merge" ? GradeOne : GradeOne + 5, way == "merge" ? 2 : 1);
        });
        player.Wait(1);
        var room = Rooms.currentRoom;
        var neighbour = room.Avatars.Single(avatar => avatar.unit!.grade == 5);
        var floor = room.roomRect;
        neighbour.Node.LocalPosition = new Vector3(floor.Center.X, floor.Bottom + 60, 0);
        neighbour.Node.LocalPosition = neighbour.Node.LocalPosition with { Z = (neighbour.Node.LocalPosition.Y / 100) - 10 };
        var beside = UIManager.Instance.uiCamera.WorldToScreen(neighbour.Node.Position) + new Vector2(across, behind);
        if (way == "merge")
        {
            var (dragged, target) = (room.Avatars.First(avatar => avatar.unit!.grade == 1), room.Avatars.Last(avatar => avatar.unit!.grade == 1));
            target.Node.LocalPosition = room.Node.ToLocal(UIManager.Instance.uiCamera.ScreenToWorld(beside, target.Node.Position.Z)) with { Z = neighbour.Node.LocalPosition.Z };
            player.Step();
            player.Carry(dragged, target);
            Assert.Equal([2, 5], unitIven.hasUnits.Select(unit => unit.grade).Order());
        }
        else
        {
            unitIven.Equip(0, room.Avatars.Single(avatar => avatar != neighbour).unit);
            player.WaitUntil(() => room.Avatars.Count == 1);
            player.Press("UnitSlot0");
            player.Hover(Pointer.Position + new Vector2(0, -20));
            player.Glide(beside);
            player.Release();
            player.WaitUntil(() => room.Avatars.Count == 2);
        }

        UIManager.Instance.CloseAllPopup();
        player.WaitUntil(() => room.Avatars.All(avatar => avatar.currentAction == RoomUnit.ActionType.Idle));
        player.Wait(0.5f);
        var seen = Sight(room);
        Assert.Equal(2, seen.Count);
        Assert.All(seen, figure => Assert.True(figure.Body >= 0.98f && figure.Head >= 0.98f, $"{figure.Figure.unit!.unitData.name} shows {figure.Body:P0} of its body, {figure.Head:P0} of its head."));
    });

    /// <summary>
    /// A full room where, as the automatic switches do, a merge and a potion come on one frame, again and again: each newcomer that came
    /// in after another, and each that changed places with another, is weighed against where the others stand now. The places are those
    /// that the room gave when it weighed every place afresh for each look.
    /// </summary>
    [Fact]
    public void NewcomersOfOneFrameAreSeatedByWhereTheOthersStandNow() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen(() =>
        {
            Give(GradeOne, unitIven.maxPopulation / 2);
            Give(GradeOne + 1, unitIven.maxPopulation - 1 - (unitIven.maxPopulation / 2));
        });
        player.Wait(0.5f);
        var room = Rooms.currentRoom;
        var homes = new List<string>();
        for (var round = 0; round < 8; round++)
        {
            var before = room.Avatars.Select(avatar => avatar.unit).ToHashSet();
            var (first, second) = unitIven.FindLowestPair()!.Value;
            unitIven.Merge(first, second, callEvent: true);
            Assert.True(unitIven.CreateUnit(1));
            player.Step();
            homes.AddRange(room.Avatars.Where(avatar => !before.Contains(avatar.unit)).Select(avatar => room.HomeOf(avatar)!.Value).Select(home => $"{home.X:F0},{home.Y:F0}"));
            player.Wait(0.2f);
        }

        Assert.Equal(
            "-21,-248 31,-188 365,-250 -311,-244 269,-250 -215,-245 75,-249 -118,-247 -413,-250 172,-250 -21,-248 365,-250 75,-249 269,-250 -21,-248 -398,-250",
            string.Join(" ", homes));
    });

    /// <summary>
    /// Of each figure that stands in the room, the share of its drawn body that no figure drawn over it covers, and the same of its head:
    /// the top third of what it draws.
    /// </summary>
    static List<(RoomUnit Figure, float Body, float Head)> Sight(Room room)
    {
        const int Across = 14, Up = 20;
        var figures = room.Avatars.Where(avatar => avatar.Node.Parent == room.Node && avatar.model is not null).ToList();
        var seen = new List<(RoomUnit, float, float)>();
        foreach (var figure in figures)
        {
            var model = figure.model!;
            var drawn = model.DrawnBounds();
            var over = figures.Where(other => other != figure && other.Node.Position.Z < figure.Node.Position.Z).ToList();
            var (body, bodyShown, head, headShown) = (0, 0, 0, 0);
            for (var i = 0; i < Across; i++)
            {
                for (var j = 0; j < Up; j++)
                {
                    var point = drawn.Min + (new Vector2((i + 0.5f) / Across, (j + 0.5f) / Up) * drawn.Size);
                    if (!model.Covers(point))
                        continue;

                    var world = model.Node.ToWorld(point.WithZ());
                    var shown = !over.Exists(other => other.model!.Covers(other.model.Node.ToLocal(world).XY()));
                    var isHead = j >= Up * 2 / 3;
                    (body, bodyShown) = (body + 1, bodyShown + (shown ? 1 : 0));
                    if (isHead)
                        (head, headShown) = (head + 1, headShown + (shown ? 1 : 0));
                }
            }

            seen.Add((figure, body == 0 ? 1 : (float)bodyShown / body, head == 0 ? 1 : (float)headShown / head));
        }

        return seen;
    }

    /// <summary>The box around what the figure draws now, in its room's space.</summary>
    static Rect Body(Room room, RoomUnit avatar)
    {
        var drawn = avatar.model!.DrawnBounds();
        var (a, b) = (room.Node.ToLocal(avatar.model.Node.ToWorld(drawn.Min.WithZ())).XY(), room.Node.ToLocal(avatar.model.Node.ToWorld(drawn.Max.WithZ())).XY());
        return Rect.Between(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>The room's outline, in its own space, a pixel wider for rounding.</summary>
    static Rect Walls(Room room)
    {
        var box = room.boxCollider.Bounds;
        var (a, b) = (room.Node.ToLocal(room.boxCollider.Node.ToWorld(box.Min.WithZ())).XY(), room.Node.ToLocal(room.boxCollider.Node.ToWorld(box.Max.WithZ())).XY());
        return Rect.Between(Vector2.Min(a, b) - Vector2.One, Vector2.Max(a, b) + Vector2.One);
    }

    /// <summary>A little below the highest point that the figure draws straight above its feet.</summary>
    static Vector2 Crown(SkeletonView figure)
    {
        var step = figure.Rig.Height * Rig.UnitSize / 100;
        var y = step * 200;
        while (y > 0 && !figure.Covers(new Vector2(0, y)))
            y -= step;
        return new Vector2(0, y - (step * 6));
    }

    static Player WithGradesOneAndTwo(int seed = 1)
    {
        var player = Player.OnMainScreen(
            () =>
            {
                Give(GradeOne, 1);
                Give(GradeOne + 1, 1);
            },
            new Computer { Seed = seed });
        player.Wait(0.1f);
        return player;
    }

    /// <summary>A grade 3 to fight and a grade 1 to come after it, both in the room.</summary>
    static (Player Player, BOUnit Fighter, BOUnit Newcomer) AGradeThreeAndAGradeOne()
    {
        var player = Player.OnMainScreen(() =>
        {
            Give(GradeOne + 2, 1);
            Give(GradeOne, 1);
        });
        player.Wait(0.1f);
        return (player, unitIven.hasUnits.Single(unit => unit.grade == 3), unitIven.hasUnits.Single(unit => unit.grade == 1));
    }

    static void Give(int id, int count)
    {
        for (var i = 0; i < count; i++)
            unitIven.AddUnit(BODataTable.GetUnitData(id)!, 1, isSave: false);
    }
}
