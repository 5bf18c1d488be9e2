/*
 * Builds the strip at the top of the lounge, with the player's plate, experience gauge and wallet
 * counters, and the folding menu with its drawer of shortcuts. Build in the same class calls
 * AddHeader on the layer of buttons and AddSubMenu later on the window's root. Each builder lays
 * out Kit pieces, adds a component such as WealthUI or SubMenu, and stores in its fields the
 * labels, icons and colliders that it works with. Clicks run the other way, as the pieces are
 * handed the component's own methods.
 */
using static Velmora.Record.ZNWealth;

namespace Velmora.Templates;

// The player, the wallet and the folding menu.
static partial class LoungeScreen
{
    /// <summary>
    /// From the top of one shortcut to the top of the next; a shortcut is 58 high, so 4 are left
    /// between two.
    /// </summary>
    const float SubButtonPitch = 62;

    /// <summary>Each with the product that its plus button sells.</summary>
    static readonly (WealthType Type, string Icon, int? ProductID)[] Currencies =
    [
        (WealthType.gold, "icon_gold_l", 509),
        (WealthType.cash, "icon_dia_l", 514),
        (WealthType.keyPiece, "key_peace", 502),
        (WealthType.powerStone, "powerstone", null),
    ];

    static void AddHeader(SceneObject parent)
    {
        // Its collider keeps clicks and drops from the battle beneath.
        parent.Put(Kit.Across(Kit.Frame("lounge_header", LoungeLayout.Header.Size)), LoungeLayout.Header).Node.Add<BoxCollider>();
        parent.Put(PlayerButton(), LoungeLayout.Player, "Player");

        var (gauge, _, label) = Kit.Gauge(LoungeLayout.Experience.Size, Color.Hex(0x8a5bd8));
        parent.Put(gauge, LoungeLayout.Experience, "Experience");
        label.FontSize = 13;
        gauge.Node.Add(new UserExpUI { gauge = gauge, expLabel = label });

        // The position in Currencies picks the place, so gold stands at Wallet(0) and powerStone
        // at Wallet(3); reordering the table moves the counters on screen.
        foreach (var (index, (type, icon, productID)) in Currencies.Index())
            parent.Put(WalletCounter(type, icon, productID), LoungeLayout.Wallet(index), $"Wallet {type}");
    }

    static UserInfoUI PlayerButton()
    {
        var plate = Kit.Frame(Kit.SpriteOf(Face.Brown), LoungeLayout.Player.Size);
        var player = plate.Node.Add<UserInfoUI>();
        Kit.Clickable(plate, player.OnClickInfo);
        plate.Node.Put(Kit.Icon("shuffler", 38), At.Left(4, 2));
        // The three pieces stand side by side around the plate's middle: the level spans -69 to
        // -3, the icon 1 to 25 and the power 27 to 105. Widening one runs it into its neighbour.
        player.label_lv = plate.Node.Put(Kit.Text(19, width: 66), At.Center(-36, 2));
        plate.Node.Put(Kit.Icon("icon_stats_att", 24), At.Center(13, 2));
        player.label_power = plate.Node.Put(Kit.Text(18, Ink.Gold, 78), At.Center(66, 2));
        return player;
    }

    static WealthUI WalletCounter(WealthType type, string icon, int? productID)
    {
        // Every counter takes the size of the first wallet place, whichever place it is then put
        // at.
        var size = LoungeLayout.Wallet(0).Size;
        var (back, _, value) = Kit.Counter(icon, size.X, size.Y);
        // A currency without a product gets the product number 0.
        var counter = back.Node.Add(new WealthUI { welthType = type, productId = productID ?? 0 });
        counter.lebel = Kit.RunningNumber(value);
        value.Width = size.X - 70;
        value.Node.LocalPosition -= new Vector3(22, 0, 0);
        if (productID is null)
        {
            // With no plus button to stand against, the count follows its icon, and leaves the plate's end clear beside the menu
            // button, where the menu's name stands on hover.
            value.Align = TextAlign.Left;
            value.Node.LocalPosition += new Vector3(4, 0, 0);
            return counter;
        }

        var plus = back.Node.Put(Kit.BareButton("wallet_plus", 30, counter.OnClickPlusBtn), At.Right(), "Plus");
        plus.Node.Tip("Tip_GetMore");
        // The badge hangs on the plus button, so a counter that returned above has no shortEffect.
        counter.shortEffect = plus.Node.Put(Kit.Icon("badge", 13), At.TopRight(-4, -4)).Node;
        return counter;
    }

    static void AddSubMenu(SceneObject root)
    {
        var place = LoungeLayout.SubMenu;
        var menu = root.Put(Kit.Layer(place.Size, LoungeLayout.SubMenuOrder, nameof(SubMenu)), place).Add<SubMenu>();

        // Wide enough to cover the offers under it whole, so that no tag of theirs peeks out at its edge.
        var drawer = menu.Node.Put(Kit.Plate(new(218, (3 * SubButtonPitch) + 16)), At.TopRight(0, place.Height + 6), "Drawer");
        drawer.Node.Add<BoxCollider>();
        var achievements = AddShortcut(drawer, 0, "Menu_Achievements", "menu_achievements", menu.OnClickAchievement);
        var library = AddShortcut(drawer, 1, "Menu_Library", "menu_library", menu.OnClickLib);
        AddShortcut(drawer, 2, "Menu_Settings", "menu_settings", menu.OnClcikSetting);
        // Laid out as row 3, with its top at 8 + 3 * 62 = 194, then moved under the node that
        // Kit.Unoffered gives. The drawer's height, 3 * 62 + 16 = 202, counts three rows and has
        // no room for this one.
        AddShortcut(drawer, 3, "Menu_Messages", "menu_messages", menu.OnClickMessage).SetParent(Kit.Unoffered(drawer.Node));
        menu.achievementNewIcon = achievements.Put(Kit.Badge(), At.TopRight(-3, -3));
        menu.libNewIcon = library.Put(Kit.Badge(), At.TopRight(-3, -3));

        // The buttons lie in the drawer and fade with it.
        drawer.Alpha = 0;
        menu.subBtns = [drawer];
        // Gathered after the shortcuts are in place, inactive nodes included. A shortcut added
        // below this line would be missing from the list and would take presses while the drawer
        // is faded out.
        menu.subBtnColliders = [.. drawer.Node.GetAllInChildren<BoxCollider>(includeInactive: true)];
        Array.ForEach(menu.subBtnColliders, collider => collider.Enabled = false);

        var button = menu.Node.Put(Kit.Button(null, Face.Brown, menu.OnClickMainBtn, place.Size), At.Center(), "Menu");
        button.Node.Tip("Tip_Menu");
        menu.mainBtn = button.Node.Put(Kit.Figure("menu_bars"), At.Center(y: 3));
        // Three orders stack up here: the menu's layer, the bars one above it, and a further layer
        // at two above, which keeps the badge in front of the bars.
        menu.mainBtn.SortingOrder = LoungeLayout.SubMenuOrder + 1;
        var above = button.Node.Put(Kit.Layer(place.Size, LoungeLayout.SubMenuOrder + 2), At.Center());
        menu.mainNewIcon = above.Put(Kit.Icon("badge", 16), At.TopRight(-3, -1));
    }

    static SceneObject AddShortcut(Sprite drawer, int row, string term, string icon, Action clicked)
    {
        // The width leaves 8 at either side of the drawer. Row 2, for one, starts at 8 + 2 * 62 =
        // 132 and ends at 190.
        var button = drawer.Node.Put(Kit.Button(term, Face.Brown, clicked, new(drawer.Width - 16, 58)), At.Top(8 + (row * SubButtonPitch)));
        // AddSubMenu switches the shortcuts on and off by their colliders, so one must exist
        // whether or not the button brought its own.
        button.Node.GetOrAdd<BoxCollider>();
        button.Node.Put(Kit.Icon(icon, 40), At.Left(8, 3));
        (button.Label.FontSize, button.Label.Width) = (18, 118);
        button.Label.Node.LocalPosition += new Vector3(21, 0, 0);
        return button.Node;
    }
}
