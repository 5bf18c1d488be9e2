namespace Velmora.Templates;

/// <summary>Where everything on the main screen stands, so that nothing overlaps however much is unlocked.</summary>
static class LoungeLayout
{
    /// <summary>Below the content, so that a card tab can cover the unit slots with its own.</summary>
    public const int UnitSlotsOrder = 2;

    public const int ContentOrder = 3;
    public const int ButtonOrder = 6;

    /// <summary>For a skeleton on a button.</summary>
    public const int ButtonFigureOrder = 7;

    public const int ResultOrder = 9;
    public const int SubMenuOrder = 10;

    public static readonly Place Header = Place.Between(-568, 272, 568, 320);
    public static readonly Place Battle = Place.Between(-568, 64, 568, 272);

    /// <summary>The unit slots and the population; on the card tabs, their slots.</summary>
    public static readonly Place Slots = Place.Between(-568, -6, 432, 64);

    /// <summary>The window of the chosen tab.</summary>
    public static readonly Place Content = Place.Between(-568, -320, 432, -6);

    /// <summary>
    /// The share of the screen's growth that a tab's window and its list take: all of a taller screen's. On a wider screen they keep
    /// their width, in the middle of the wall, since their rows are laid out for it.
    /// </summary>
    public static readonly Vector2 ContentGrowth = Vector2.UnitY;

    /// <summary>The foot of the content, on the Room tab.</summary>
    public static readonly Place RoomBar = Place.Between(-568, -320, 432, -256);

    public static readonly Place Tabs = Place.Between(432, -320, 568, 64);

    // In the header.
    public static readonly Place Player = new(-452, 297, 224, 42);
    public static readonly Place Experience = new(-221, 297, 226, 26);
    public static readonly Place SubMenu = new(540, 297, 48, 42);

    // Along the top of the battle.
    public static readonly Place QuestButton = new(-536, 239, 54, 54);
    public static readonly Place QuestBar = new(-390, 239, 228, 54);
    public static readonly Place StageInfo = new(0, 240, 300, 60);
    public static readonly Place Wheel = new(470, 237, 58, 58);
    public static readonly Place Chest = new(534, 237, 58, 58);

    // Between the quests and the stage, above the heads of the front lane at every zoom, and clear of the menu's drawer.
    public static readonly Place Repeat = new(-250, 239, 46, 46);
    public static readonly Place ZoomIn = new(-207, 253, 28, 28);
    public static readonly Place ZoomOut = new(-207, 223, 28, 28);

    /// <summary>Shows only during a dungeon or challenge run.</summary>
    public static readonly Place Exit = new(-436, 184, 136, 46);

    // Along its lower edge, at the fighters' feet.
    public static readonly Place SpeedBoost = new(-503, 91, 120, 44);
    public static readonly Place GoldBoost = new(-384, 91, 110, 44);

    /// <summary>In one row under the front lane's feet, which stand 18 above the lower edge at any zoom.</summary>
    public static readonly Place Buffs = new(-158, 73, 332, 17);

    /// <summary>Where the gold bird walks, its feet on the lower edge.</summary>
    public static readonly Place BirdLane = Place.Between(-320, 68, 380, 140);

    /// <summary>The origin from which the bird's walk is measured.</summary>
    public static readonly At BirdParent = At.Center(0, -242) with { Follows = Side.Top };

    /// <summary>Four counters, from the left.</summary>
    public static Place Wallet(int index) => new(-26 + (index * 153), 297, 138, 32) { Follows = Side.TopRight };

    /// <summary>Up to four offers, leftward from the wheel.</summary>
    public static Place Offer(int index) => new(406 - (index * 64), 237, 58, 58);

    /// <summary>For the summon slots 1 to 3.</summary>
    public static Place SummonButton(int slot) => new(366 + (slot * 57), 95, 54, 54);

    /// <summary>
    /// A tab on the layout's own screen. The column keeps its middle where a taller screen grows it, and so do the tabs, which
    /// <see cref="SpreadTab"/> then moves apart.
    /// </summary>
    public static Place Tab(Lounge.LoungeType type) => new(Tabs.X + 1, Tabs.Y + ((2 - (int)type) * 75.5f), 126, 73) { Follows = Side.Right };

    /// <summary>
    /// Keeps a tab, or what stands over one, at its place in a column that a taller screen has grown: the five share the growth, so
    /// that they lie as far from each other as from the column's ends and leave no empty stretch above them.
    /// </summary>
    public static void SpreadTab(SceneObject node, Lounge.LoungeType type)
    {
        var shift = 0f;
        node.Add(new ScreenFit(() =>
        {
            var next = (2 - (int)type) * Screen.Growth.Y / 5;
            node.LocalPosition += new Vector3(0, next - shift, 0);
            shift = next;
        }));
    }
}
