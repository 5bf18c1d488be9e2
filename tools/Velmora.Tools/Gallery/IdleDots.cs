namespace Velmora.Tools.Gallery;

/// <summary>
/// Walks the shop's tabs by the pointer and holds each red dot against what the shelves behind it draw. A tab's dot stands exactly when
/// a card behind it bears the new mark and the wallet pays for it, and the shop's own tab does so for the packages: a dot over shelves
/// with no such card asks for a press that gives nothing, and such a card with no dot on its way is news the player is not told of.
/// The Lab's dots are held the same way against its rows: a dot on a group, or on the Lab's own tab, stands over a level-up button
/// that takes a press now.
/// </summary>
static class IdleDots
{
    /// <summary>Enough notches to bring every row of the longest shelf into view.</summary>
    const int ScrollNotches = -3;

    const int MostScrolls = 8;

    /// <summary>The group whose news the shop's own tab tells of.</summary>
    const ProductData.ProductGroup BagGroup = ProductData.ProductGroup.package;

    /// <summary>Visits each tab in turn, so the seen marks move on; this comes after every other reading of the frame.</summary>
    public static IEnumerable<string> In(Player player) => [.. InShop(player), .. InLab(player)];

    static IEnumerable<string> InShop(Player player)
    {
        if (Scene.Find<ShopWindow>() is not { Node.IsActiveInScene: true } shop
            || !Scene.FindAll<ShopTap>().All(tab => !tab.Node.IsActiveInScene || player.CanReach(tab.frame)))
        {
            return [];
        }

        var away = Pointer.Position;
        var faults = new List<string>();
        var start = shop.currentGroup;
        var bag = Scene.FindAll<LoungeTap>().Single(static tab => tab.tapType == Lounge.LoungeType.Shop);
        var bagLit = IsLit(bag.newIcon);
        var tabs = Scene.FindAll<ShopTap>().Where(static tab => tab.Node.IsActiveInScene).OrderBy(static tab => tab.productGroup).ToList();
        var lit = tabs.ToDictionary(static tab => tab.productGroup, tab => tab.badge is { } badge && IsLit(badge));
        var bagNews = new List<string>();

        // The group in view first: its new marks go once another is chosen.
        foreach (var tab in tabs.OrderBy(tab => tab.productGroup != start))
        {
            if (tab.productGroup != shop.currentGroup)
            {
                player.Click(tab.frame);
                player.Wait(Habits.WindowSeconds);
            }

            var news = News(player, shop);
            if (tab.productGroup == BagGroup)
                bagNews = news;
            var name = tab.Node.Path;
            if (lit[tab.productGroup] && news.Count == 0)
                faults.Add($"{name} carries a dot, but its shelves show nothing new that the wallet pays for.");
            else if (!lit[tab.productGroup] && news.Count > 0)
                faults.Add($"{name} carries no dot, yet its shelves show {string.Join(", ", news)} as new, and the wallet pays for it.");
        }

        if (bagLit && bagNews.Count == 0)
            faults.Add($"{bag.Node.Path} carries a dot, but the shop's packages show nothing new that the wallet pays for.");
        else if (!bagLit && bagNews.Count > 0)
            faults.Add($"{bag.Node.Path} carries no dot, yet the shop's packages show {string.Join(", ", bagNews)} as new, and the wallet pays for it.");

        player.Hover(away);
        return faults;
    }

    /// <summary>The names of the cards of the shelves in view that bear the new mark and can be bought now, scrolled to the last row.</summary>
    static List<string> News(Player player, ShopWindow shop)
    {
        var found = new SortedSet<string>(StringComparer.Ordinal);
        for (var scrolls = 0; scrolls < MostScrolls; scrolls++)
        {
            var before = found.Count;
            foreach (var card in Scene.FindAll<ShopItem>().Where(static card => card.Node.IsActiveInScene && card.buyBtn.Interactable))
            {
                if (card.newIcon is { IsActiveInScene: true } && card.productData is { } product && product.IsCanBuy())
                    found.Add(Markup.Strip(card.nameLabel.Text));
            }

            if (scrolls > 0 && found.Count == before)
                break;
            player.Wheel(shop.scrollView.Node, ScrollNotches);
            player.Wait(Habits.WindowSeconds);
        }

        return [.. found];
    }

    /// <summary>Visits each group whose tab carries a dot, and looks behind it for a level-up button that the pointer can press.</summary>
    static List<string> InLab(Player player)
    {
        if (Scene.Find<TempleWindow>() is not { Node.IsActiveInScene: true } lab)
            return [];

        var tabs = Scene.FindAll<TempleTap>().Where(tab => tab.Node.IsActiveInScene && tab.newIcon is { } dot && IsLit(dot)).ToList();
        var labTab = Scene.FindAll<LoungeTap>().Single(static tab => tab.tapType == Lounge.LoungeType.Temple);
        var labLit = IsLit(labTab.newIcon);
        if (!tabs.All(tab => player.CanReach(tab.frame)))
            return [];

        var away = Pointer.Position;
        var faults = new List<string>();
        var anyToPress = false;
        foreach (var tab in tabs)
        {
            if (tab.templeGroup != lab.currentGroup)
            {
                player.Click(tab.frame);
                player.Wait(Habits.WindowSeconds);
            }

            if (Pressable(player, lab))
                anyToPress = true;
            else
                faults.Add($"{tab.Node.Path} carries a dot, but no row behind it has a level-up button that takes a press.");
        }

        if (labLit && !anyToPress)
            faults.Add($"{labTab.Node.Path} carries a dot, but no group of the Lab that carries one has a level-up button that takes a press.");
        player.Hover(away);
        return faults;
    }

    /// <summary>Whether a row of the group in view, scrolled to its last, has a live level-up button within the pointer's reach.</summary>
    static bool Pressable(Player player, TempleWindow lab)
    {
        var list = lab.scrollView.Node;
        var seen = new HashSet<ListDataBase>();
        for (var scrolls = 0; scrolls < MostScrolls; scrolls++)
        {
            var before = seen.Count;
            foreach (var row in Scene.FindAll<TempleScrollObject>().Where(static row => row.Node.IsActiveInScene))
            {
                if (row.upgradeBtn.data is { } data)
                    seen.Add(data);
                if (row.upgradeBtn.isEnabled && player.CanReach(row.upgradeBtn))
                    return true;
            }

            if (scrolls > 0 && seen.Count == before)
                break;
            player.Wheel(list, ScrollNotches);
            player.Wait(Habits.WindowSeconds);
        }

        return false;
    }

    static bool IsLit(SceneObject dot) => dot.IsActiveInScene && dot.Get<Sprite>() is not { Alpha: <= 0 };
}
