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

    /// <summary>
    /// The battle's controls keep to its edges, so that the fighters' bodies have the strip between: a compact row under the header,
    /// drawn at this share of its parts' own size, and a low one between the strip's lower edge and the front lane's ground.
    /// </summary>
    public const float TopRowScale = 0.7f;

    /// <summary>The smallest style of a text in the top row: at the row's scale it is drawn at 13 px or more, as every text must be.</summary>
    public const float TopRowText = 19;

    /// <summary>The middle of the top row, and the lowest that a control of it reaches.</summary>
    public const float TopRowY = 251, TopRowFoot = 230;

    /// <summary>The middle of the low row, and how far above the strip's lower edge the front lane's ground lies, clear of it.</summary>
    public const float LowRowY = 76, LaneMargin = 26;

    // In the top row, from the left. The places give the parts' own sizes; they are drawn at the row's scale.
    public static readonly Place QuestButton = new(-548, TopRowY, 54, 54);
    public static readonly Place QuestBar = new(-440, TopRowY, 250, 54);
    public static readonly Place Repeat = new(-336, TopRowY, 46, 46);

    /// <summary>Shows only during a dungeon or challenge run.</summary>
    public static readonly Place Exit = new(-272, TopRowY, 136, 46);

    public static readonly Place SpeedBoost = new(-174, TopRowY, 140, 44);
    public static readonly Place StageInfo = new(0, TopRowY, 300, 60);
    public static readonly Place Wheel = new(502, TopRowY, 58, 58);
    public static readonly Place Chest = new(546, TopRowY, 58, 58);

    // Left of the offers, at their own size.
    public static readonly Place ZoomOut = new(310, TopRowY, 24, 24);
    public static readonly Place ZoomIn = new(336, TopRowY, 24, 24);

    // In the low row, under the fighters' feet, at their own size.
    public static readonly Place Buffs = new(-394, LowRowY, 340, 20);
    public static readonly Place GoldBoost = new(-150, LowRowY, 96, 30);

    /// <summary>The time left of a revive's invincibility, right of the boosts.</summary>
    public static readonly Place InvincibleTime = new(40, LowRowY, 180, 22);

    /// <summary>
    /// The gold bird walks along the top row, over the fighters' heads at every zoom, drawn under the row's controls so that it
    /// hides none of them: this is where its feet go, a little above the row's foot so that its glow keeps within the row too.
    /// </summary>
    public static readonly At BirdLane = At.Center(0, TopRowFoot + 8) with { Follows = Side.Top };

    /// <summary>The bird's size, as tall as the row's buttons.</summary>
    public const float BirdScale = 40;

    /// <summary>Under the buttons' layer, over the battle.</summary>
    public const int BirdOrder = ButtonOrder - 1;

    /// <summary>
    /// Where the bird waits, in sight and free to be pressed: the row's gap between the stage and the summon buttons, which a run's
    /// exit button leaves alone too.
    /// </summary>
    public static readonly Place BirdPerch = new(128, TopRowY, 0, 0);

    /// <summary>Draws a part of the top row at the row's scale.</summary>
    public static T InTopRow<T>(T piece) where T : Component
    {
        piece.Node.LocalScale = new Vector3(TopRowScale);
        return piece;
    }

    /// <summary>Four counters, from the left.</summary>
    public static Place Wallet(int index) => new(-26 + (index * 153), 297, 138, 32) { Follows = Side.TopRight };

    /// <summary>Up to three offers, leftward from the wheel.</summary>
    public static Place Offer(int index) => new(458 - (index * 44), TopRowY, 58, 58);

    /// <summary>For the summon slots 1 to 3, right of the stage.</summary>
    public static Place SummonButton(int slot) => new(129 + (slot * 41), TopRowY, 54, 54);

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
