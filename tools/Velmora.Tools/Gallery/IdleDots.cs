namespace Velmora.Tools.Gallery;

/// <summary>
/// Walks the shop's tabs by the pointer and holds each red dot against what the shelves behind it draw: a dot says that the player can
/// act there now, so a dot over shelves with nothing to take or buy is a fault, and so is a shelf that offers something with no dot on
/// its way. A shelf offers something when a card with an enabled button reads free, or bears the new mark and the wallet pays for it.
/// </summary>
static class IdleDots
{
    /// <summary>Enough notches to bring every row of the longest shelf into view.</summary>
    const int ScrollNotches = -3;

    const int MostScrolls = 8;

    /// <summary>Visits each tab in turn, so the seen marks move on; this comes after every other reading of the frame.</summary>
    public static IEnumerable<string> In(Player player)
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
        var anyOffer = false;

        foreach (var tab in tabs.OrderBy(tab => tab.productGroup != start))
        {
            if (tab.productGroup != shop.currentGroup)
            {
                player.Click(tab.frame);
                player.Wait(Habits.WindowSeconds);
            }

            var offers = Offers(player, shop);
            anyOffer |= offers.Count > 0;
            var name = tab.Node.Path;
            if (tab.productGroup == start)
            {
                if (lit[tab.productGroup])
                    faults.Add($"{name} carries a dot while its shelves are in view.");
            }
            else if (lit[tab.productGroup] && offers.Count == 0)
            {
                faults.Add($"{name} carries a dot, but its shelves offer nothing to take or buy now.");
            }
            else if (!lit[tab.productGroup] && offers.Count > 0)
            {
                faults.Add($"{name} carries no dot, yet its shelves offer {string.Join(", ", offers)} now.");
            }
        }

        if (bagLit && !anyOffer)
            faults.Add($"{bag.Node.Path} carries a dot, but no shelf of the shop offers anything to take or buy now.");
        else if (!bagLit && anyOffer)
            faults.Add($"{bag.Node.Path} carries no dot, yet the shop's shelves offer something to take or buy now.");

        player.Hover(away);
        return faults;
    }

    /// <summary>The names of the cards of the shelves in view that a press would take or buy now, scrolled through to the last row.</summary>
    static List<string> Offers(Player player, ShopWindow shop)
    {
        var found = new SortedSet<string>(StringComparer.Ordinal);
        for (var scrolls = 0; scrolls < MostScrolls; scrolls++)
        {
            var before = found.Count;
            foreach (var card in Scene.FindAll<ShopItem>().Where(static card => card.Node.IsActiveInScene && card.buyBtn.Interactable))
            {
                var isFree = card.adObj.IsActiveInScene;
                var isNewAndPaid = card.newIcon is { IsActiveInScene: true } && card.productData is { } product && product.IsCanBuy();
                if (isFree || isNewAndPaid)
                    found.Add(Markup.Strip(card.nameLabel.Text));
            }

            if (scrolls > 0 && found.Count == before)
                break;
            player.Wheel(shop.scrollView.Node, ScrollNotches);
            player.Wait(Habits.WindowSeconds);
        }

        return [.. found];
    }

    static bool IsLit(SceneObject dot) => dot.IsActiveInScene && dot.Get<Sprite>() is not { Alpha: <= 0 };
}
