/*
 * Drives the game through a simulated player in windows of several sizes and measures where nodes
 * land on the screen. Each test runs inside Fresh.Run and creates its own player there, either in
 * a window of the given size or in the default one, which some tests then resize. OnScreen turns a
 * node's box into a screen rectangle through the camera that shows it, so parts drawn by different
 * cameras can be compared in one space. For the room, WalkingArea works out the expected floor
 * from the collider, and Rounded evens out float noise before the two are compared.
 */
using static Velmora.Record.ZNRecord;

namespace Velmora.Game.Tests;

/// <summary>The main screen in windows of every shape: what stands on which edge, and what the pointer reaches and drags.</summary>
public class ScreenFitTests
{
    /// <summary>
    /// Unit id handed to Give; the id one above it, 1002, gives a zombie of the second grade.
    /// </summary>
    const int GradeOne = 1001;

    static RoomWindow Rooms => Lounge.Instance.roomWindow!;

    /// <summary>The design's own shape, the smallest window, and screens taller and wider than it.</summary>
    public static TheoryData<int, int> EveryShape => new() { { 1136, 640 }, { 800, 600 }, { 1280, 1024 }, { 1920, 1200 }, { 2560, 1080 } };

    [Theory]
    [MemberData(nameof(EveryShape))]
    public void EveryPartStandsOnItsEdgeAndThePointerReachesTabsAndCloseButtons(int width, int height) => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen(computer: new Computer { Window = (width, height) });
        var screen = Screen.Bounds;

        Assert.Equal(screen.Top, OnScreen(player.Find("lounge_header")).Top, 0.5f);
        Assert.Equal(Across(screen), Across(OnScreen(player.Find("lounge_header"))));
        var column = OnScreen(player.Find("lounge_column"));
        Assert.Equal(screen.Right, column.Right, 0.5f);

        // The tabs share the column's height: no stretch of it, between them or at its ends, is as tall as a tab.
        var tabs = Enum.GetValues<Lounge.LoungeType>().Where(type => type < Lounge.LoungeType.OutOfIndex)
            .Select(type => OnScreen(player.Find($"{type}Tab"))).OrderBy(tab => tab.Min.Y).ToList();
        // Lists the column's lower end, then each tab's lower and upper edge going up, then the
        // column's upper end. Taken in pairs these are the gaps: column to first tab, first tab's
        // top to second tab's bottom, and so on to the column's end.
        var edges = tabs.SelectMany(tab => new[] { tab.Min.Y, tab.Max.Y }).Prepend(column.Min.Y).Append(column.Max.Y).ToList();
        var stretches = edges.Chunk(2).Select(pair => pair[1] - pair[0]).ToList();
        // A gap below 0 would mean that two tabs overlap or that one sticks out of the column; a
        // gap as tall as a tab would look like a missing one.
        Assert.All(stretches, stretch => Assert.InRange(stretch, 0, tabs[0].Height - 1));
        Assert.Equal(screen.Bottom, OnScreen(player.Find("RoomBar")).Bottom, 0.5f);
        var battle = StageCamera.Instance.ingameCamera.ScreenArea;
        // The battle keeps a height of 256 in every shape, so whatever a taller window adds must
        // go to the parts below it.
        Assert.Equal((screen.Top, screen.Width, 256f), (battle.Top, battle.Width, battle.Height));

        // The room's picture hangs from the slots, and its floor, and with it the walking area, takes the rest of the height.
        var room = Rooms.currentRoom;
        Assert.Equal(OnScreen(player.Find("lounge_bar")).Bottom, OnScreen(room.Node.Find("Picture")!).Top, 0.5f);
        Assert.Equal(Rounded(WalkingArea(room)), Rounded(room.roomRect));
        // The floor is 115 high at the design's own shape and takes the whole of the added height:
        // with a growth of 200 it is 315.
        Assert.Equal(115 + Screen.Growth.Y, room.roomRect.Height, 0.5f);

        player.Click("ShopTab");
        Assert.Equal(Lounge.LoungeType.Shop, Lounge.Instance.currentType);
        player.Click("RoomTab");
        Assert.Equal(Lounge.LoungeType.Room, Lounge.Instance.currentType);

        UIManager.Open(UIWindowType.SettingPopup);
        player.Wait(Habits.WindowSeconds);
        player.ClickAndWait("Close");
        Assert.False(player.Sees(nameof(UIWindowType.SettingPopup)));
    });

    [Theory]
    [InlineData(1136, 640)]
    [InlineData(1280, 1024)]
    [InlineData(2560, 1080)]
    public void DamageNumbersAndHPBarsStandOverWhatTheyBelongTo(int width, int height) => Fresh.Run(() =>
    {
        using var player = Player.InMidGame(new Computer { Window = (width, height) });
        // The fight needs time to bring a unit on, and a dead one would give no steady point to
        // measure.
        player.WaitUntil(() => Scene.Find<StageUnit>() is { isDie: false });
        var fighter = Scene.Find<StageUnit>()!;
        var (battle, ui) = (StageCamera.Instance.ingameCamera, UIManager.Instance.uiCamera);

        // Read once, so that the label and the check below use the same point even if the fighter
        // moves.
        var struck = fighter.hitPos;
        UIManager.Instance.damageUI!.ShowDamageUI_WorldPos("7", Color.White, struck, DamageUI.AnimationType.Up, DamageUI.PopDir.Left);
        // The battle may show numbers of its own, so the label is picked by its text as well as by
        // its status; Single fails if a second "7" is playing.
        var number = Scene.FindAll<DamageUI>().Single(label => label.status == DamageUI.Status.Play && label.m_damageLabel!.Text == "7");
        // The point lies in the battle camera's world and the label in the UI camera's, so their
        // world positions can't be compared directly. Each goes through its own camera, and the
        // two must meet within 1 on the screen.
        Assert.InRange(Vector2.Distance(battle.WorldToScreen(struck), ui.WorldToScreen(number.Node.Position)), 0, 1);

        var gauge = FollowHPManager.Instance.ShowHPGauge(fighter.Node, fighter, 3, true, true, null)!;
        // One frame passes before the gauge is measured against the fighter, whose position is
        // read after that same frame.
        player.Step();
        Assert.InRange(Vector2.Distance(battle.WorldToScreen(fighter.Node.Position), ui.WorldToScreen(gauge.Node.Position)), 0, 1);
    });

    [Theory]
    [MemberData(nameof(EveryShape))]
    public void TheTitlePictureCoversTheScreenWithoutCuttingItsSides(int width, int height) => Fresh.Run(() =>
    {
        using var player = Player.Start(new Computer { Window = (width, height) });
        player.WaitForTitle();
        var (screen, picture) = (Screen.Bounds, OnScreen(player.Find("Start")));

        // The chapel and the belfry stand at the picture's sides: a taller screen shows more sky and turf instead of cutting them.
        Assert.Equal(screen.Left, picture.Left, 1f);
        Assert.Equal(screen.Right, picture.Right, 1f);
        // Only a lower bound: the picture may be taller than the screen and run over its top and
        // bottom, but may not leave a strip bare. The 1 allows for rounding.
        Assert.InRange(picture.Height, screen.Height - 1, float.MaxValue);
        Assert.Equal(screen.Center.Y, picture.Center.Y, 1f);
    });

    [Theory]
    [InlineData(1136, 640)]
    [InlineData(1280, 1024)]
    public void TheLessonLightsTheLabTabWhereItStands(int width, int height) => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen(() =>
        {
            // The lesson is set as not yet over and a unit is created before the main screen
            // opens, so that the lesson can be started and followed by hand below.
            new TutorialPart(TutorialPart.Type.upgrade).over = 0;
            unitIven.CreateUnit(4);
        }, new Computer { Window = (width, height) });
        TutorialProgress.Open(TutorialPart.Type.upgrade);
        player.Wait(0.6f);
        // Pages before the one under test are played through as a player would, so the mask and
        // the spot are in the state that the real sequence leaves them in.
        while (TutorialScreen.Instance.currentPage.pageType != TutorialPage.TutorialPageType.GoToTemple)
            player.FollowTutorialPage();
        player.Wait(0.2f);

        // The mask's light and the spot that takes the click, with the tapping hand on it, stand over the tab.
        var tab = OnScreen(player.Find("TempleTab")).Center;
        // The page names its hole in the mask by index; the light belongs to the shared
        // controller, while the spot that takes the click is a child of the page. They are placed
        // separately, which is why both are measured.
        var light = CutoutController.Instance.cutouts[TutorialScreen.Instance.currentPage.cutoutNum];
        var spot = TutorialScreen.Instance.currentPage.Node.Find("Next")!;
        Assert.True(light.IsLive);
        Assert.All([light.Node, spot], hole => Assert.InRange(Vector2.Distance(tab, OnScreen(hole).Center), 0, 1));
    });

    [Fact]
    public void ASynopsisStandsOnTheScreensFootWithItsSkyUpToTheTopThroughResizes() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen();
        UIManager.Open(UIWindowType.Synopsis, [() => { }, 1]);
        player.Wait(0.5f);
        var (page, ui) = (Synopsis.Instance.synopsisPage!.Node, UIManager.Instance.uiCamera);

        // The road stands 100 above the screen's foot and the words 14, as at 16:9; the sky covers all that lies above the road.
        foreach (var (width, height) in new[] { (1136, 640), (1280, 1024), (2560, 1080), (1024, 768) })
        {
            // The same open page goes through all four sizes in turn, so a place left over from
            // the size before would show up here.
            player.Resize(width, height);
            var (screen, sky, road) = (Screen.Bounds, OnScreen(page.Find("Stage/Scenery/Sky")!, ui), OnScreen(page.Find("Stage/Scenery")!, ui));
            Assert.Equal(screen.Bottom + 100, road.Bottom, 0.5f);
            Assert.Equal(screen.Bottom + 14, OnScreen(page.Find("Stage/Front/Message")!, ui).Bottom, 0.5f);
            Assert.True(sky.Top >= screen.Top - 0.5f && sky.Left <= screen.Left && sky.Right >= screen.Right, $"{sky} on {screen}");
            // The sky must reach down behind the scenery, to at most 32% of its height above its
            // bottom. With the scenery's bottom at 100 and a height of 200, the sky has to end at
            // 164 or lower, or a gap would show.
            Assert.InRange(sky.Bottom, float.MinValue, road.Bottom + (road.Height * 0.32f));
        }
    });

    [Fact]
    public void OnATallScreenADraggedZombieStopsAtATenthFromTheTopAndTheBottom() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen(() => Give(GradeOne, 1), new Computer { Window = (1280, 1024) });
        player.Wait(0.1f);
        var avatar = Assert.Single(Habits.Avatars);

        player.Press(avatar);
        // Pairs a pointer height near a screen edge with the share of the height where the feet
        // must stop. With a height of 900 the pointer goes to 899 and then 1, while the feet stop
        // at 810 and 90.
        foreach (var (towards, share) in new[] { (Screen.Height - 1, 0.9f), (1f, 0.1f) })
        {
            player.Glide(new Vector2(Screen.Width / 3, towards));
            Assert.Equal(share * Screen.Height, FeetOnScreen(avatar).Y, 0.5f);
        }

        player.Release();
        // A released zombie needs time to settle; its place on the floor counts only once it is at
        // ease.
        player.WaitUntil(() => avatar.IsAtEase);
        Assert.True(Rooms.currentRoom.roomRect.Contains(avatar.Node.LocalPosition.XY()));
    });

    [Fact]
    public void AResizeInTheMiddleOfADragKeepsTheZombieInHandAndTheMergeGoesThrough() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen(() => Give(GradeOne, 2));
        player.Wait(0.1f);
        var (first, second) = (Habits.Avatars[0], Habits.Avatars[1]);

        player.Press(first);
        player.Glide(Pointer.Position + new Vector2(0, 40));
        // The distance from feet to pointer when the zombie is in hand. It has to survive the
        // resize, so it is taken before it and checked again after the next glide.
        var grip = Pointer.Position - FeetOnScreen(first);
        player.Resize(1280, 1024);

        Assert.Same(first, RoomUnit.dragUnit);
        Assert.Equal(Rounded(WalkingArea(Rooms.currentRoom)), Rounded(Rooms.currentRoom.roomRect));
        // The zombie that is not held must be inside the new floor at once, or it could not be
        // reached for the merge.
        Assert.True(Rooms.currentRoom.roomRect.Contains(second.Node.LocalPosition.XY()));

        player.Glide(Pointer.Position with { Y = Screen.Height / 2 });
        Assert.InRange(Vector2.Distance(FeetOnScreen(first), Pointer.Position - grip), 0, 1);
        // Aims the held zombie's centre, not the pointer, at the second one. If the pointer is 10
        // above the first one's centre, it goes to 10 above the second one's point.
        player.Glide(player.PointOf(second) + (Pointer.Position - first.ScreenCenter));
        player.Release();
        player.Wait(0.4f);

        // Two zombies of grade 1 have become a single one of grade 2; a failed merge would leave
        // [1, 1].
        Assert.Equal([2], unitIven.hasUnits.Select(unit => unit.grade));
        Assert.Null(RoomUnit.dragUnit);
    });

    [Fact]
    public void AResizeKeepsEveryZombieWhereItStoodAsAShareOfTheFloorSoATallerRoomIsPeopledAllOver() => Fresh.Run(() =>
    {
        // Zombies of the second grade stand anywhere on the floor; those of the first keep to its front rows.
        using var player = Player.OnMainScreen(() => Give(GradeOne + 1, 12));
        player.Wait(0.1f);
        var room = Rooms.currentRoom;
        var avatars = room.Avatars.ToList();
        var walker = avatars[0];
        walker.SetNextAction(RoomUnit.ActionType.Move);
        // The destination means something only once the walk has begun and the search for a stroll
        // is done, so the goal is read after both.
        player.WaitUntil(() => walker.currentAction == RoomUnit.ActionType.Move && !walker.IsLookingForStroll);
        var goal = ShareOf(walker.Destination);

        foreach (var (width, height) in new[] { (1280, 1024), (2560, 1080), (1136, 640), (1920, 1200) })
        {
            // The walker goes on walking meanwhile: each resize is weighed from where everyone stood just before it.
            var shares = avatars.Select(Share).ToList();
            player.Resize(width, height);
            Assert.Equal(Rounded(WalkingArea(room)), Rounded(room.roomRect));
            // Looser than the check on the destination below: the walker may take steps during the
            // resize, while its goal must keep its share of the floor.
            Assert.All(avatars.Zip(shares), pair => Assert.InRange(Vector2.Distance(Share(pair.First), pair.Second), 0, 0.01f));
            Assert.Equal(RoomUnit.ActionType.Move, walker.currentAction);
            Assert.InRange(Vector2.Distance(ShareOf(walker.Destination), goal), 0, 0.001f);
        }

        // The upper half of the taller floor has its share of the zombies, as the lower half does.
        Assert.Contains(avatars, avatar => avatar.Node.LocalPosition.Y > room.roomRect.Center.Y);
        Assert.Contains(avatars, avatar => avatar.Node.LocalPosition.Y < room.roomRect.Center.Y);

        Vector2 Share(RoomUnit avatar) => ShareOf(avatar.Node.LocalPosition.XY());
        // Maps the floor to 0..1 on both axes, so places on floors of different size compare. On a
        // floor from (-100, 0) with size (200, 100), the spot (0, 25) becomes (0.5, 0.25).
        Vector2 ShareOf(Vector2 spot) => (spot - room.roomRect.Min) / room.roomRect.Size;
    });

    /// <summary>The collider's box, 30 in from its sides, 42 up from its bottom and 220 less high, in the room's space.</summary>
    static Rect WalkingArea(Room room)
    {
        // Only the corner is carried from the collider's space through the world into the room's.
        // Width and height are used as they are, which holds while the two nodes share one scale.
        // A collider 600 by 335 gives a floor of 540 by 115.
        var collider = room.boxCollider.Bounds;
        var corner = room.Node.ToLocal(room.boxCollider.Node.ToWorld(collider.Min.WithZ())).XY();
        return new Rect(corner.X + 30, corner.Y + 42, collider.Width - 60, collider.Height - 220);
    }

    /// <summary>
    /// Rounds both corners to a tenth, so 12.34 becomes 12.3, because the two ways of reaching the
    /// floor differ by float error.
    /// </summary>
    static Rect Rounded(Rect area) => Rect.Between(Vector2.Round(area.Min * 10) / 10, Vector2.Round(area.Max * 10) / 10);

    /// <summary>
    /// The node's own position serves as the feet, seen through the camera for the avatar's layer.
    /// </summary>
    static Vector2 FeetOnScreen(RoomUnit avatar) => Camera.Showing(avatar.Node.Layer)!.WorldToScreen(avatar.Node.Position);

    static Rect OnScreen(SceneObject node, Camera? camera = null)
    {
        // A collider with a size wins, as it is what the pointer hits; otherwise the node must
        // carry a widget. Two opposite corners are enough as long as the node is not turned, and
        // Between takes them after they have passed from node to world to screen.
        var box = node.Get<BoxCollider>() is { Size: not null } collider ? collider.Bounds : node.Require<Widget>().Bounds;
        camera ??= Camera.Showing(node.Layer)!;
        return Rect.Between(camera.WorldToScreen(node.ToWorld(box.Min.WithZ())), camera.WorldToScreen(node.ToWorld(box.Max.WithZ())));
    }

    /// <summary>
    /// Rounding a small negative such as -0.3 gives negative zero; adding 0 makes it a plain 0.
    /// </summary>
    static (float, float) Across(Rect area) => (MathF.Round(area.Left) + 0, MathF.Round(area.Right));

    static void Give(int id, int count)
    {
        // The id must be in the unit table. Units are added one by one without saving.
        for (var i = 0; i < count; i++)
            unitIven.AddUnit(BODataTable.GetUnitData(id)!, 1, isSave: false);
    }
}
