using static Velmora.Record.ZNRecord;

namespace Velmora.Game.Tests;

public class RedDotTests
{
    const int FirstItem = 7201, BasicChest = 7001;
    const int OpeningStage = 20;
    const int FreeKeys = 508, FreeDiamonds = 507;

    [Fact]
    public void NewsOnALockedControlWaitsForTheLockToGo() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen();
        itemIven.AddItem((ItemData)ItemTable.GetItem(FirstItem)!, 1, isSave: false);
        itemIven.AddChest((ItemData)ItemTable.GetItem(BasicChest)!, 1, isSave: false);
        Lounge.Instance.Refresh_TapMenu();
        player.Step();
        var (itemTab, chests) = (player.Find("ItemTab").Get<LoungeTap>()!, player.Find("Chests").Get<ChestUI>()!);
        Assert.Equal((true, false, false), (itemIven.isNew, itemTab.newIcon.IsActive, chests.badge.IsActive));

        player.Click("ItemTab");
        player.Wait(Habits.WindowSeconds);
        Assert.Equal(Lounge.LoungeType.Room, Lounge.Instance.currentType);

        while (battleRecord.GetClearStage(BattleRecord.StageType.Normal) < OpeningStage)
            battleRecord.ClearStage(0);
        player.Step();
        Assert.Equal((true, true), (itemTab.newIcon.IsActive, chests.badge.IsActive));
    });

    [Fact]
    public void AShopDotStandsOnlyWhereAPressShowsSomethingNew() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen(static () =>
        {
            MidGame.Arrange();
            Take(FreeKeys, FreeDiamonds);
        });
        player.ClickAndWait("ShopTab");
        player.Wait(Habits.WindowSeconds);
        var tabs = Scene.FindAll<ShopTap>().ToDictionary(static tab => tab.productGroup);
        var shopTab = player.Find("ShopTab").Get<LoungeTap>()!;
        bool Lit(ProductData.ProductGroup group) => tabs[group].badge!.IsActive;
        Assert.True(Lit(ProductData.ProductGroup.eventPackage) && Lit(ProductData.ProductGroup.package), "New offers wait on two tabs.");

        // The tab in view shows its news on the shelves, not on itself.
        player.Click("Shop_eventPackage");
        player.Wait(Habits.WindowSeconds);
        Assert.False(Lit(ProductData.ProductGroup.eventPackage));

        // The later steps of a chain can't be seen before the first is bought, so they light nothing.
        player.Click("Shop_package");
        player.Wait(Habits.WindowSeconds);

        Assert.Equal((false, false), (Lit(ProductData.ProductGroup.eventPackage), Lit(ProductData.ProductGroup.package)));
        Assert.True(shopTab.newIcon.IsActive, "The packages in view have not been left yet.");

        // Leaving the shop is moving on, as choosing another group is.
        player.ClickAndWait("RoomTab");
        player.Wait(Habits.WindowSeconds);
        Assert.False(shopTab.newIcon.IsActive);
    });

    [Fact]
    public void NewOffersLightNoDotUntilOneCanBePaidFor() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen(static () => Take(FreeKeys, FreeDiamonds));
        var shopTab = player.Find("ShopTab").Get<LoungeTap>()!;
        var cheapest = BuyRecord.ShopGroups.SelectMany(static group => ProductTable.GetProductList(group, isParent: true))
            .Select(static shelf => shelf.GetCurrentProduct()).Where(static product => product.isNewProduct).MinBy(static product => product.GetPrice())!;
        wealth.SetWealth(ZNWealth.WealthType.cash, cheapest.GetPrice() - 1);
        player.Step();
        Assert.False(shopTab.newIcon.IsActive, "The shop's dot stands for offers that none can pay for.");

        player.ClickAndWait("ShopTab");
        player.Wait(Habits.WindowSeconds);
        Assert.False(Holding().badge!.IsActive);

        // A diamond more, and the news can be acted on.
        player.ClickAndWait("RoomTab");
        wealth.SetWealth(ZNWealth.WealthType.cash, cheapest.GetPrice());
        player.Step();
        Assert.True(shopTab.newIcon.IsActive);
        player.ClickAndWait("ShopTab");
        player.Wait(Habits.WindowSeconds);
        Assert.True(Holding().badge!.IsActive);

        ShopTap Holding() => Scene.FindAll<ShopTap>().Single(tab => tab.productGroup == cheapest.productGroup);
    });

    /// <summary>
    /// The shop's dots, by what its shelves hold: free keys on Goods, free diamonds on Riches, the limited offers at 50 diamonds and up.
    /// The shop opens on Goods, whose own tab carries no dot while it is in view.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0, "cash", true)]
    [InlineData(new[] { FreeDiamonds }, 0, "", true)]
    [InlineData(new[] { FreeKeys }, 0, "cash", true)]
    [InlineData(new[] { FreeKeys, FreeDiamonds }, 0, "", false)]
    [InlineData(new[] { FreeKeys, FreeDiamonds }, 50, "eventPackage", true)]
    public void TheShopsDotsStandWhereAFreeOrANewOfferCanBeTakenNow(int[] taken, int diamonds, string litTabs, bool bagLit) => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen(() =>
        {
            Take(taken);
            wealth.SetWealth(ZNWealth.WealthType.cash, diamonds);
        });
        Assert.Equal(bagLit, player.Find("ShopTab").Get<LoungeTap>()!.newIcon.IsActive);

        player.ClickAndWait("ShopTab");
        player.Wait(Habits.WindowSeconds);
        Assert.Equal(litTabs, LitTabs());
    });

    [Fact]
    public void TakingTheLastFreeOfferByPointerPutsOutItsDotsAllTheWayToTheBag() => Fresh.Run(() =>
    {
        // The offers seen already, so that the diamonds taken light nothing new.
        using var player = Player.OnMainScreen(static () =>
        {
            Take(FreeKeys);
            foreach (var product in BuyRecord.ShopGroups.SelectMany(static group => ProductTable.GetProductList(group, isParent: false)))
                buyRecord.ShowProduct(product.id, cached: false);
        });
        var bag = player.Find("ShopTab").Get<LoungeTap>()!;
        player.ClickAndWait("ShopTab");
        player.Wait(Habits.WindowSeconds);
        Assert.Equal((true, "cash"), (bag.newIcon.IsActive, LitTabs()));

        player.Click("Shop_cash");
        player.Wait(Habits.WindowSeconds);
        var card = Scene.FindAll<ShopItem>().Single(static cell => cell.productData?.id == FreeDiamonds);
        for (var take = 0; take < ProductTable.GetProductData(FreeDiamonds)!.chargedQuantity; take++)
        {
            Assert.True(bag.newIcon.IsActive, $"The bag went dark with {take} free diamonds taken.");
            player.Click(card.buyBtn);
            player.WaitUntil(() => ProductTable.GetProductData(FreeDiamonds)!.GetBuyCount() > take, VideoCard.Seconds + 3);
            player.Wait(Habits.WindowSeconds);
            player.PressKey(Key.Escape);
            player.Wait(Habits.WindowSeconds);
        }

        Assert.True(ProductTable.GetProductData(FreeDiamonds)!.isSoldOut);
        Assert.False(bag.newIcon.IsActive, "The bag keeps its dot with nothing free left.");
        player.Click("Shop_normal");
        player.Wait(Habits.WindowSeconds);
        Assert.Equal("", LitTabs());
    });

    [Theory]
    [InlineData(2, "Clear stage 51 to reach this chapter")]
    [InlineData(10, "Clear stage 451 to reach this chapter")]
    public void APressOnAChapterNotYetReachedSaysWhichStageReachesIt(int chapter, string line) => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen();
        UIManager.Open(UIWindowType.StoryPopup);
        player.Wait(Habits.WindowSeconds);
        Assert.False(player.Reads(line));

        player.Click($"Chapter{chapter}");
        Assert.True(IsRefusing(), "A press on the locked chapter made no sound of refusal.");
        player.Wait(Habits.WindowSeconds);
        Assert.True(player.Reads(line), $"The player read only: {string.Join(" | ", player.Texts.Where(text => text.Length > 0).Take(12))}");
        Assert.False(Intro.HasInstance);
    });

    [Theory]
    [InlineData("UnitSlot5", "This slot opens at level")]
    [InlineData("ItemSlot1", "This slot opens after stage")]
    public void APressOnALockedSlotSaysWhatOpensIt(string slot, string line) => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen(static () =>
        {
            while (battleRecord.GetClearStage(BattleRecord.StageType.Normal) < OpeningStage)
                battleRecord.ClearStage(0);
        });
        if (slot.StartsWith("Item", StringComparison.Ordinal))
        {
            player.ClickAndWait("ItemTab");
            player.Wait(Habits.WindowSeconds);
            Assert.False(player.Find(slot).Get<EquipCardSlot>()!.isOpen);
        }

        Assert.False(player.Reads(line));
        player.Click(slot);
        player.Wait(Habits.WindowSeconds);
        Assert.True(player.Reads(line), $"The player read only: {string.Join(" | ", player.Texts.Where(text => text.Length > 0).Take(12))}");
    });

    [Fact]
    public void TheAchievementsDotLeadsToAReadyRewardOutOfSightAndGoesOutOnceItIsTaken() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen();
        var last = questRecord.achievements[^1];
        ZNRecord.IncreaseRecord(last.data!.recordType, last.checkCount);
        Assert.True(last.isAcceptReward && questRecord.achievements.Count(static goal => goal.isAcceptReward) == 1);
        var menu = player.Find<SubMenu>();
        Assert.True(menu.achievementNewIcon.Node.IsActive);

        player.Click("Menu");
        player.Wait(1);
        player.ClickAndWait("Menu_Achievements");
        player.Wait(Habits.WindowSeconds);
        Assert.True(player.Sees("MoreBelow"), "Nothing points to the reward below the rows in view.");
        Assert.Empty(DrawnOver(player, player.Find("MoreBelow").Find("Text Achievement_MoreBelow")!));

        player.Click("MoreBelow");
        player.Wait(1);
        Assert.False(player.Sees("MoreBelow"));
        var row = Scene.FindAll<AchievementScrollObject>().Single(row => row.achievement == last);
        player.Click(row.btnSprite.Node);
        player.Wait(0.2f);
        Assert.False(last.isAcceptReward);
        Assert.False(menu.achievementNewIcon.Node.IsActive);
    });

    /// <summary>Uses up today's takes of the products.</summary>
    static void Take(params int[] products)
    {
        foreach (var id in products)
        {
            var product = ProductTable.GetProductData(id)!;
            buyRecord.IncreaseBuyCount(product, product.chargedQuantity);
        }
    }

    /// <summary>The groups whose tabs carry a dot, in the order of the tabs.</summary>
    static string LitTabs() => string.Join(",", Scene.FindAll<ShopTap>().Where(static tab => tab.badge!.IsActive).Select(static tab => tab.productGroup));

    static bool IsRefusing() => SoundManager.instance.soundSourcePool.GetAllInChildren<SoundObject>()
        .Any(voice => voice.isPlaying && voice.audioSource!.Clip?.Path == "effect/btn_fail");

    /// <summary>The opaque pictures and the labels drawn after a label, over its middle: what hides it from a player.</summary>
    static List<string> DrawnOver(Player player, SceneObject label)
    {
        var witness = new DrawOrder();
        player.World.Draw(new DrawList { Witness = witness });
        var index = witness.Parts.FindIndex(part => part.Node == label);
        Assert.True(index >= 0, $"{label.Path} is not drawn.");
        var middle = witness.Parts[index].Area.Center;
        return [.. witness.Parts.Skip(index + 1).Where(part => part.Area.Contains(middle)).Select(part => part.Node.Path)];
    }

    sealed class DrawOrder : IDrawWitness
    {
        public List<(SceneObject Node, Rect Area)> Parts { get; } = [];

        public void Drew(Component part, in Matrix3x2 toScreen, Rect clip, Color tint)
        {
            var isShown = part switch
            {
                Label label => Markup.Strip(label.Text).Trim() != "",
                Sprite sprite => sprite.Image is not null && tint.A >= 0.9f,
                _ => false,
            };
            if (isShown && ((Widget)part).Bounds.Transform(toScreen).Intersect(clip) is { IsEmpty: false } area)
                Parts.Add((part.Node, area));
        }
    }
}
