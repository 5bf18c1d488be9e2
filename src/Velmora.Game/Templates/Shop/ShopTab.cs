/*
 * Builds the shop window: a scrolling list of products, the shopkeeper's picture with a remark
 * box, and a heading with one tab per entry of Groups. Build creates the window component first,
 * since the other parts are stored in it and the tabs hold a reference to it. A tab's click goes
 * to its ShopTap, which knows its group and the window. The list fills its rows through BuildRow,
 * which makes three cells with Cell.
 */
using static Velmora.Table.ProductData;

namespace Velmora.Templates;

/// <summary>The main screen's Shop tab: the groups along its top, the shopkeeper at the left, and the shelves.</summary>
static class ShopTab
{
    const int RowPitch = 150;
    const int CellPitch = 262;
    const float TextWidth = 152;

    /// <summary>
    /// Three cells of 262 make 786 across; 304 holds two rows of 150 with 4 to spare.
    /// </summary>
    static readonly Vector2 ListSize = new(3 * CellPitch, 304);

    /// <summary>
    /// The tabs are created in this order, and a group without an entry gets no tab.
    /// </summary>
    static readonly (ProductGroup Group, string Icon)[] Groups =
    [
        (ProductGroup.normal, "shop_zombie"), (ProductGroup.cash, "shop_diamonds"),
        (ProductGroup.package, "shop_package"), (ProductGroup.eventPackage, "icon_clock"),
    ];

    public static ShopWindow Build()
    {
        const int order = LoungeLayout.ContentOrder;
        var window = Kit.Layer(LoungeLayout.Content.Size, order, nameof(ShopWindow), LoungeLayout.ContentGrowth).Add(new ShopWindow());
        window.scrollView = window.Node
            .Put(Kit.List<ShopScrollView, ShopItems>(ListSize, RowPitch, BuildRow, order: order + 1, grow: LoungeLayout.ContentGrowth), At.Right(16)).List;
        window.shopIcon = window.Node.Put(Kit.Frame("shop_cha_etc", new(186, 296)), At.Left(9) with { Follows = Side.TopLeft });
        window.textBox = window.shopIcon.Node.Put(Kit.Frame("item_frame_large", new(174, 62)), At.Bottom(6), "Remark").Node;
        window.textBox.Put(Kit.Paragraph(new(156, 48), "Shop_WhileStocksLast", 16), At.Center());

        LoungeScreen.AddHeading(window.Node).PutRow([.. Groups.Select(tab => Tab(window, tab.Group, tab.Icon))], 244, At.Center());
        return window;
    }

    static SceneObject Tab(ShopWindow window, ProductGroup group, string icon)
    {
        var frame = Kit.Frame("shop_tap_off", new(236, 56));
        var tab = frame.Node.Add(new ShopTap { shopWindow = window, productGroup = group, frame = frame });
        // The name is taken from the enum member, as in Shop_normal, so renaming a member also
        // renames the node.
        tab.Node.Name = $"Shop_{group}";
        Kit.Clickable(frame, tab.OnClick);
        tab.Node.Put(Kit.Icon(icon, 42), At.Left(14, 3));
        tab.nameLabel = tab.Node.Put(Kit.Text(22, width: 160), At.Center(22, 3));
        tab.badge = tab.Node.Put(Kit.Badge(), At.TopRight(-2, -2)).Node;
        return tab.Node;
    }

    static void BuildRow(ShopItems shelf, SceneObject row) => shelf.items = Kit.Cells(row, 3, CellPitch, Cell);

    static ShopItem Cell()
    {
        // Six less than the pitch both ways, 256 by 144, so that neighbouring plates do not touch.
        var plate = Kit.Plate(new(CellPitch - 6, RowPitch - 6)).Node;
        var cell = plate.Add(new ShopItem());
        plate.Name = "Product";
        cell.icon = plate.Put(Kit.Cell(82), At.TopLeft(8, 8)).Icon;
        // The icon ends at 8 + 82 = 90, so the text starts at 96; being 152 wide, it ends at 248,
        // 8 short of the plate's edge.
        cell.nameLabel = plate.Put(Kit.Text(18, Ink.Gold, TextWidth), At.TopLeft(96, 10));
        cell.descLabel = plate.Put(Kit.Paragraph(new(TextWidth, 54), size: 15, align: TextAlign.Left), At.TopLeft(96, 34));
        cell.infoBtn = plate.Put(Kit.HelpButton(cell.OnClickInfoBtn, 28), At.TopLeft(2, 2)).Node;
        cell.newIcon = plate.Put(Kit.NewMark(40), At.TopLeft(2, -2)).Node;

        cell.dailyLimitInfo = plate.Put(Kit.Inset(new(112, 32)), At.BottomLeft(8, 15)).Node;
        cell.dailyLimitText = cell.dailyLimitInfo.Put(Kit.Text(15, Ink.Green, 102), At.Center());

        var buy = plate.Put(Kit.Button("ADFree", Face.Blue, cell.OnClickBuyBtn, new(126, 46)), At.BottomRight(7, 7), "Buy");
        (cell.buyBtn, cell.adObj, buy.Label.Color) = (buy.Button, buy.Label.Node, Ink.Green);
        buy.Button.DisabledTint = new(0.4f, 0.4f, 0.4f);
        // The button carries two contents, its own caption kept as adObj and this price group. As
        // separate nodes they can be shown in turn, and the icon and amount move with the group.
        cell.priceObj = buy.Node.Put(new SceneObject("Price"), At.Center(-10, 7.5f));
        cell.priceIcon = cell.priceObj.Put(Kit.Icon("", 28), At.Center(-20, -4.5f));
        cell.priceLabel = cell.priceObj.Put(Kit.Text(20, width: 65), At.Left(-2, -4.5f));
        return cell;
    }
}
