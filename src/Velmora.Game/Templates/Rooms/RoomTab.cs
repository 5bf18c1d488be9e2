namespace Velmora.Templates;

/// <summary>The main screen's Room tab: the two rooms and the bar of controls along their foot.</summary>
static class RoomTab
{
    const int BarOrder = LoungeLayout.ButtonOrder;

    /// <summary>The tab's area on the layout's own screen, in design pixels from its centre. A larger screen makes it wider and taller.</summary>
    public static readonly Rect Area = new(-568, -320, RoomWindow.RoomWidth, 314);

    const int RoomOrder = 1;
    const float ButtonHeight = 54;
    const float EmptyNoticeY = -186;
    const float BarLift = 5;
    const float WebSize = 62;

    /// <summary>Keeps a broad zombie at the edge of its room from showing in the other one.</summary>
    const float SideGap = 28;

    /// <summary>Less the room's margins, this leaves y -250 to -135 for feet, so that the tallest head stays in the room.</summary>
    static readonly Rect RoomOutline = new(SideGap - (Area.Width / 2), -292, Area.Width - (2 * SideGap), 335);

    /// <summary>By the room's picture: the shaded front of its floor, for below it on a taller screen.</summary>
    static readonly Dictionary<string, Color> Fronts = new()
    {
        ["room_laboratory"] = Color.Hex(0x342849),
        ["room_hall"] = Color.Hex(0x362646),
    };

    /// <summary>The rooms that have cobwebs in their upper corners.</summary>
    static readonly HashSet<string> Webbed = ["room_laboratory"];

    /// <summary>The tab keeps to the screen's lower left corner; a larger screen gives the rooms its growth, and gives them no more.</summary>
    public static Rect AreaOnScreen => Area with { Width = Area.Width + Screen.Growth.X, Height = Area.Height + Screen.Growth.Y };

    public static RoomWindow Build()
    {
        var window = new RoomWindow().OnOwnObject(nameof(RoomWindow)).Hidden();
        var view = window.Node.Put(new Panel { SortingOrder = RoomOrder, ClipSize = Area.Size, ClipOffset = new(0, Area.Center.Y) }, At.Center(Area.Center.X), "Rooms");
        window.offset = view.Node.AddChild("Strip");
        window.rooms = [AddRoom(window.offset, Room.RoomType.Normal, "room_laboratory"), AddRoom(window.offset, Room.RoomType.Hero, "room_hall")];
        window.rooms[1].emptyObj = EmptyHallNotice(window.rooms[1].Node);

        var bar = window.uiPanel = window.Node.Put(ScreenBox.Growing(Area.Size, Vector2.UnitX).On(Kit.Box(Area.Size, "RoomBar")).Node, At.Center(Area.Center.X, Area.Center.Y));
        bar.Add(new Panel { Depth = BarOrder, SortingOrder = BarOrder });
        window.Node.Add(new ScreenFit(() => FitRooms(window, view.Node, bar)));
        AddGround(bar);
        window.dungeonBtn = AddDoor(bar, "Room_Dungeon", "door_dungeon", window.OnClickDungeonBtn, -426);
        window.challengeBtn = AddDoor(bar, "Room_Challenge", "door_challenge", window.OnClickChallengeBtn, -286);
        AddSwitch<AutoUsePotionBtn>(bar, "switch_potion", ("Room_AutoPotionHelp", "Room_AutoPotionOn", "Room_AutoPotionOff"), -160);
        AddSwitch<AutoMergeBtn>(bar, "switch_merge", ("Room_AutoMergeHelp", "Room_AutoMergeOn", "Room_AutoMergeOff"), 228);
        AddPotionButton(bar);
        AddRoomChange(bar);
        var help = new RoomHelpBtn();
        bar.Put(Kit.HelpButton(help.OnClickBtn, 40), At.BottomRight(10, 12), "RoomHelp").Node.Add(help);
        return window;
    }

    static Room AddRoom(SceneObject strip, Room.RoomType type, string picture)
    {
        var room = strip.Put(new Room { roomType = type }, At.Center((int)type * RoomWindow.RoomWidth), $"{type}Room");
        room.Node.Put(Kit.Fill(new(Area.Width, 0), Fronts[picture]), At.Center(y: Area.Bottom), "Front");
        room.Node.Put(Kit.Frame(picture, Area.Size), At.Center(y: Area.Center.Y), "Picture");
        room.Node.Put(Band($"{picture}_left", faces: -1), At.Center(-Area.Width / 2, Area.Center.Y), "LeftBand");
        room.Node.Put(Band($"{picture}_right", faces: 1), At.Center(Area.Width / 2, Area.Center.Y), "RightBand");
        if (Webbed.Contains(picture))
        {
            room.Node.Put(Kit.Frame("room_cobweb", new(WebSize)), At.Center(WebSize / 2, Area.Top - (WebSize / 2)), "LeftWeb");
            room.Node.Put(Kit.Frame("room_cobweb", new(WebSize)), At.Center(-WebSize / 2, Area.Top - (WebSize / 2)), "RightWeb").FlipX = true;
        }

        room.boxCollider = room.Node.Put(new BoxCollider { Size = RoomOutline.Size, Offset = RoomOutline.Center }, At.Center(), "Floor");
        (room.boxCollider.Node.Layer, room.boxCollider.Node.Tag) = (Room.AreaLayer, Room.Tag);
        return room;
    }

    /// <summary>
    /// What runs on beside the picture on a wider screen: a band that tiles outward from the picture's side, to the left or the right.
    /// The left one is drawn mirrored and flipped back, so that its last tile, the one cut short, lies at the room's edge as well.
    /// </summary>
    static Sprite Band(string sprite, int faces)
    {
        var band = Kit.Frame(sprite, new(0, Area.Height));
        (band.Mode, band.FlipX, band.Pivot) = (SpriteMode.Tile, faces < 0, faces < 0 ? Side.Right : Side.Left);
        return band;
    }

    /// <summary>
    /// On a larger screen the tab stands in its lower left corner, and the rooms take the growth. The picture keeps to the top of the
    /// room, under the slots; the room's wall and floor run on beside it in bands and, shaded, in front of it; the cobwebs keep to the
    /// room's corners; the collider, and so the walking area, grows with the floor; and the strip spaces the rooms a room apart.
    /// </summary>
    static void FitRooms(RoomWindow window, SceneObject view, SceneObject bar)
    {
        var (area, growth) = (AreaOnScreen, Screen.Growth);
        var corner = -growth / 2;
        view.LocalPosition = new Vector3(area.Center.X + corner.X, 0, 0);
        var clip = view.Require<Panel>();
        (clip.ClipSize, clip.ClipOffset) = (area.Size, new(0, area.Center.Y + corner.Y));
        bar.LocalPosition = (new Vector2(area.Center.X, Area.Center.Y) + corner).WithZ();
        bar.Find("Land")!.Require<Widget>().Width = area.Width;

        foreach (var room in window.rooms)
        {
            room.Node.LocalPosition = new Vector3((int)room.roomType * area.Width, corner.Y, 0);
            var side = growth.X / 2;
            foreach (var (name, x, y, width, height) in (ReadOnlySpan<(string, float, float, float, float?)>)[
                ("Picture", 0, Area.Center.Y, Area.Width, null),
                ("LeftBand", -Area.Width / 2, Area.Center.Y, side, null),
                ("RightBand", Area.Width / 2, Area.Center.Y, side, null),
                ("LeftWeb", (WebSize - area.Width) / 2, Area.Top - (WebSize / 2), WebSize, null),
                ("RightWeb", (area.Width - WebSize) / 2, Area.Top - (WebSize / 2), WebSize, null),
                ("Front", 0, Area.Bottom - (growth.Y / 2), area.Width, growth.Y)])
            {
                if (room.Node.Find(name) is not { } piece)
                    continue;

                piece.LocalPosition = new Vector3(x, y + growth.Y, 0);
                var widget = piece.Require<Widget>();
                widget.Width = width;
                widget.Height = height ?? widget.Height;
            }

            room.emptyObj?.LocalPosition = room.emptyObj.LocalPosition with { Y = EmptyNoticeY + growth.Y };
            room.boxCollider.Size = RoomOutline.Size + growth;
            room.boxCollider.Offset = RoomOutline.Center + (growth with { X = 0 } / 2);
            room.FitArea();
        }

        window.Settle();
    }

    static SceneObject EmptyHallNotice(SceneObject room)
    {
        var notice = room.Put(Kit.Inset(new(460, 76)), At.Center(y: EmptyNoticeY)).Node;
        notice.Put(Kit.Paragraph(new(430, 64), "HeroRoom_Empty"), At.Center());
        return notice;
    }

    static void AddGround(SceneObject bar)
    {
        var land = bar.Put(Kit.Fill(new(Area.Width, 3), Color.Hex(0x5f8f4a)), At.Bottom(), "Land");
        land.Node.Add(new LandUI { land = land });
    }

    static SkeletonView AddDoor(SceneObject bar, string term, string skeleton, Action clicked, float x)
    {
        var door = bar.Put(Kit.Button(term, Face.Brown, clicked, new(136, ButtonHeight)), At.Bottom(BarLift, x));
        (door.Label.FontSize, door.Label.Width) = (17, 84);
        door.Label.Node.LocalPosition += new Vector3(19, 0, 0);
        return AddIcon(door.Node, skeleton, At.Left(26, 2));
    }

    static SkeletonView AddIcon(SceneObject button, string skeleton, At at)
    {
        var icon = button.Put(Kit.Figure(skeleton, animation: "lock"), at);
        icon.SortingOrder = BarOrder;
        return icon;
    }

    /// <summary>A switch of the room, with its lock's help and its names on hover while it is on and while it is off.</summary>
    static void AddSwitch<T>(SceneObject bar, string skeleton, (string Help, string On, string Off) terms, float x) where T : AutoSwitchBtn, new()
    {
        var part = new T();
        var button = bar.Put(Kit.Button("Room_Auto", Face.Brown, part.OnClickBtn, new(102, ButtonHeight)), At.Bottom(BarLift, x), typeof(T).Name);
        button.Label.FontSize = 16;
        button.Label.Node.LocalPosition = new Vector3(18, 9, 0);
        button.Node.Add(part);
        (part.face, part.onFace, part.offFace) = (button.Face, Kit.SpriteOf(Face.Green), Kit.SpriteOf(Face.Brown));
        part.icon = AddIcon(button.Node, skeleton, At.Left(24, 2));
        // Gold on the green face of a switch that is on, where a green bar would not show.
        part.slider = button.Node.Put(Kit.Gauge(new(48, 13), Ink.Gold), At.Center(18, -8)).Slider;
        part.lamp = button.Node.Put(Kit.Frame("pill", new(44, 22)), At.TopRight(-4, -10), "Lamp");
        part.lampLabel = part.lamp.Node.Put(Kit.Text(15, Ink.White, 40), At.Center(y: 1));
        (part.lampOn, part.lampOff) = (Color.Hex(0x4fd12a), Color.Hex(0x4a4150));
        part.tip = button.Node.Tip(terms.Off).Get<Tip>();
        (part.onTip, part.offTip) = (terms.On, terms.Off);
        part.helpMessage = button.Node.Put(Kit.Plate(new(330, 64)), At.Top(-88), "Help").Hidden();
        part.helpMessage.Node.Put(Kit.Paragraph(new(306, 50), terms.Help, 17), At.Center(y: 2));
    }

    static void AddPotionButton(SceneObject bar)
    {
        var potion = new PotionUI();
        var button = bar.Put(Kit.Button(null, Face.Green, potion.OnClickPotion, new(204, 72)), At.Bottom(4), "Potion");
        button.Node.Add(potion);
        potion.potionQuantity = button.Label;
        button.Label.Node.LocalPosition = new Vector3(30, 13, 0);
        button.Node.Put(Kit.Icon("potion_empty", 62), At.Left(10, 5));
        potion.potionSprite = button.Node.Put(Kit.Icon("potion_piece", 62), At.Left(10, 5));
        potion.potionSprite.Fill = FillDirection.Up;
        potion.createSlider = button.Node.Put(Kit.Gauge(new(112, 18), Color.Hex(0xffe98a)), At.Center(30, -12)).Slider;
        potion.fullLabel = button.Node.Put(Kit.Caption("Room_PotionsFull", 13), At.Center(30, -12));
        potion.tutorial = GuideOverlay.TappingHand().Hidden().Node;
        bar.Put(BoostParts.Potions(new(62, ButtonHeight), potion.tutorial), At.Bottom(BarLift, 140));
        bar.Put(potion.tutorial, At.Bottom(ButtonHeight, 140));
    }

    static void AddRoomChange(SceneObject bar)
    {
        var change = new RoomChangeBtn();
        var button = bar.Put(Kit.Button(null, Face.Blue, change.OnClick, new(154, ButtonHeight)), At.Bottom(BarLift, 364), "RoomChange");
        button.Node.Add(change);
        change.roomName = button.Label;
        (button.Label.FontSize, button.Label.Width) = (18, 100);
        change.leftArrow = button.Node.Put(Kit.Icon("icon_previous", 20), At.Left(7, 3)).Node;
        change.rightArrow = button.Node.Put(Kit.Icon("icon_next", 20), At.Right(7, 3)).Node;
    }
}
