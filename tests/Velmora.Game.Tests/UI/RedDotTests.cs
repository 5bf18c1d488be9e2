/*
 * Plays the game through a Player and checks when the dots and marks for news stand over tabs,
 * menus and slots, and what a press on something locked does. Each test starts the game inside
 * Fresh.Run, changes records such as wealth, itemIven or battleRecord directly or by clicks, then
 * steps or waits before it reads the screen. Those records are static members of ZNRecord, so a
 * change made in a test is the state the game itself reads. Helpers at the end use up products,
 * list lit tabs and sounding effects, and find what is drawn over a label.
 */
using static Velmora.Record.ZNRecord;

namespace Velmora.Game.Tests;

public class RedDotTests
{
    const int FirstItem = 7201, BasicChest = 7001;
    /// <summary>
    /// Clearing stages up to this one must unlock the Item tab and the chests yet leave ItemSlot1
    /// closed; two tests lean on that balance, so a change here has to suit both.
    /// </summary>
    const int OpeningStage = 20;
    const int FreeKeys = 508, FreeDiamonds = 507, KeyPieces = 502;

    [Fact]
    public void NewsOnALockedControlWaitsForTheLockToGo() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen();
        itemIven.AddItem((ItemData)ItemTable.GetItem(FirstItem)!, 1, isSave: false);
        itemIven.AddChest((ItemData)ItemTable.GetItem(BasicChest)!, 1, isSave: false);
        Lounge.Instance.Refresh_TapMenu();
        player.Step();
        var (itemTab, chests) = (player.Find("ItemTab").Get<LoungeTap>()!, player.Find("Chests").Get<ChestUI>()!);
        // The news is there, as isNew shows, but neither dot may stand while its control is
        // locked.
        Assert.Equal((true, false, false), (itemIven.isNew, itemTab.newIcon.IsActive, chests.badge.IsActive));

        player.Click("ItemTab");
        player.Wait(Habits.WindowSeconds);
        // The press on the locked tab has led nowhere: the lounge still shows the Room.
        Assert.Equal(Lounge.LoungeType.Room, Lounge.Instance.currentType);

        while (battleRecord.GetClearStage(BattleRecord.StageType.Normal) < OpeningStage)
            battleRecord.ClearStage(0);
        player.Step();
        // Nothing was added since the first check, so these dots come from the old news, which
        // waited for the lock to go.
        Assert.Equal((true, true), (itemTab.newIcon.IsActive, chests.badge.IsActive));
    });

    /// <summary>
    /// On a new save the Battle upgrades are all locked, so the Lab tells of Brewing alone; with no gold it tells of nothing. Once the
    /// Brewing tab has been visited the Lab's dot waits for a Battle upgrade to open, and goes for good when Battle is visited.
    /// </summary>
    [Fact]
    public void TheLabsDotsStandOnlyOverALevelThatCanBeBoughtNow() => Fresh.Run(() =>
    {
        // With gold at zero no level can be paid for, which leaves price as the reason for a dark
        // dot.
        using var player = Player.OnMainScreen(static () => wealth.SetWealth(ZNWealth.WealthType.gold, 0));
        var lab = player.Find("TempleTab").Get<LoungeTap>()!;
        Assert.False(lab.newIcon.IsActive, "The Lab's dot stands with no gold for any level.");

        wealth.SetWealth(ZNWealth.WealthType.gold, 1_000_000);
        player.Step();
        Assert.True(lab.newIcon.IsActive);

        player.ClickAndWait("TempleTab");
        player.Wait(Habits.WindowSeconds);
        // Looked up only now, since the tabs are found by a path inside the window that the click
        // has opened.
        var (brewing, battle) = (Tab(TempleData.TempleGroup.Create), Tab(TempleData.TempleGroup.Battle));
        Assert.Equal((true, false), (brewing.IsActive, battle.IsActive));

        player.Click("TempleWindow/Create");
        player.Wait(Habits.WindowSeconds);
        // Gold is still plentiful, so it is the visit that puts out Brewing's dot, and the Lab's
        // own with it while Battle is locked.
        Assert.Equal((false, false, false), (brewing.IsActive, battle.IsActive, lab.newIcon.IsActive));

        // Stops at the first open upgrade with an id from Atk upwards, so the dot is checked when
        // Battle has only just something to offer.
        while (!TempleTable.datas.Values.Any(static row => row.id >= (int)TempleData.TempleType.Atk && row.isOpen))
            battleRecord.ClearStage(0);
        player.Step();
        Assert.Equal((true, true), (battle.IsActive, lab.newIcon.IsActive));

        player.Click("TempleWindow/Battle");
        player.Wait(Habits.WindowSeconds);
        Assert.Equal((false, false), (battle.IsActive, lab.newIcon.IsActive));

        // The group's name is part of the path, so Create is sought at TempleWindow/Create.
        SceneObject Tab(TempleData.TempleGroup group) => player.Find($"TempleWindow/{group}").Require<TempleTap>().newIcon!;
    });

    [Fact]
    public void AShopDotStaysOnTheTabInViewForTheVisitAndGoesWhenThePlayerMovesOn() => Fresh.Run(() =>
    {
        using var player = Player.InMidGame();
        player.ClickAndWait("ShopTab");
        player.Wait(Habits.WindowSeconds);
        // Keyed by product group; two tabs of one group would throw here.
        var tabs = Scene.FindAll<ShopTap>().ToDictionary(static tab => tab.productGroup);
        var shopTab = player.Find("ShopTab").Get<LoungeTap>()!;
        bool Lit(ProductData.ProductGroup group) => tabs[group].badge!.IsActive;
        // The steps below need news on both tabs, for one dot must go out while the other stays.
        Assert.True(Lit(ProductData.ProductGroup.eventPackage) && Lit(ProductData.ProductGroup.package), "New offers wait on two tabs.");

        // The news in view is seen only once the player moves on: the tab keeps its dot as the shelves keep their marks.
        player.Click("Shop_eventPackage");
        player.Wait(Habits.WindowSeconds);
        Assert.True(Lit(ProductData.ProductGroup.eventPackage));

        // The later steps of a chain can't be seen before the first is bought, so they light nothing.
        player.Click("Shop_package");
        player.Wait(Habits.WindowSeconds);
        Assert.Equal((false, true), (Lit(ProductData.ProductGroup.eventPackage), Lit(ProductData.ProductGroup.package)));
        Assert.True(shopTab.newIcon.IsActive, "The packages in view have not been left yet.");

        // Leaving the shop is moving on, as choosing another group is.
        player.ClickAndWait("RoomTab");
        player.Wait(Habits.WindowSeconds);
        // The shop's own dot had stayed lit for the packages in view, and goes only with this
        // change of tab.
        Assert.False(shopTab.newIcon.IsActive);
    });

    [Fact]
    public void NewOffersLightNoDotUntilOneCanBePaidFor() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen();
        var shopTab = player.Find("ShopTab").Get<LoungeTap>()!;
        // The lowest price among the packages that shelves offer now and that are still new.
        // Reading it from the table keeps the test right when prices change.
        var cheapest = ProductTable.GetProductList(ProductData.ProductGroup.package, isParent: true)
            .Select(static shelf => shelf.GetCurrentProduct()).Where(static product => product.isNewProduct).Min(static product => product.GetPrice());
        // One diamond short of the cheapest, so that the single diamond added later is all that
        // differs.
        wealth.SetWealth(ZNWealth.WealthType.cash, cheapest - 1);
        player.Step();
        Assert.False(shopTab.newIcon.IsActive, "The shop's dot stands for bundles that none can pay for.");

        player.ClickAndWait("ShopTab");
        player.Wait(Habits.WindowSeconds);
        // The tab inside the shop must agree with the shop's tab on the main screen.
        Assert.False(Bundles().badge!.IsActive);

        // A diamond more, and the news can be acted on.
        player.ClickAndWait("RoomTab");
        wealth.SetWealth(ZNWealth.WealthType.cash, cheapest);
        player.Step();
        Assert.True(shopTab.newIcon.IsActive);
        player.ClickAndWait("ShopTab");
        player.Wait(Habits.WindowSeconds);
        Assert.True(Bundles().badge!.IsActive);

        // Searches again at each call, so no tab is held from one visit to the next; Single throws
        // unless exactly one matches.
        static ShopTap Bundles() => Scene.FindAll<ShopTap>().Single(static tab => tab.productGroup == ProductData.ProductGroup.package);
    });

    /// <summary>
    /// The shop's dots on a new save, by what the player can do: free keys wait on Goods and free diamonds on Riches, but a free offer is
    /// no news and lights nothing. The news is the packages, from 100 diamonds, and the limited offers, from 50; the shop's own tab tells
    /// of the packages alone.
    /// </summary>
    [Theory]
    [InlineData("free ready", 0, "", false)]
    [InlineData("free taken", 0, "", false)]
    [InlineData("new, unaffordable", 49, "", false)]
    [InlineData("new, one affordable", 50, "eventPackage", false)]
    [InlineData("new, all affordable", 100, "package,eventPackage", true)]
    [InlineData("nothing new", 1000, "", false)]
    public void TheShopsDotsStandExactlyOverNewsThatCanBePaidFor(string shelves, int diamonds, string litTabs, bool bagLit) => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen(() =>
        {
            // Only two of the case names change the records; the others differ just in their
            // diamonds.
            if (shelves == "free taken")
                Take(FreeKeys, FreeDiamonds);
            if (shelves == "nothing new")
            {
                // Marks all products as shown, so that in this case 1000 diamonds can buy plenty
                // and still light nothing.
                foreach (var product in ProductTable.products.Values)
                    buyRecord.ShowProduct(product.id, cached: false);
            }

            wealth.SetWealth(ZNWealth.WealthType.cash, diamonds);
        });
        // Read before the shop is opened, so that the visit can't change the answer. At 50
        // diamonds it is dark although a tab inside is lit, as limited offers don't count for it.
        Assert.Equal(bagLit, player.Find("ShopTab").Get<LoungeTap>()!.newIcon.IsActive);

        player.ClickAndWait("ShopTab");
        player.Wait(Habits.WindowSeconds);
        // Compares the whole list of lit tabs, so a dot too many fails as surely as one missing.
        Assert.Equal(litTabs, LitTabs());
    });

    /// <summary>With 100 diamonds the packages can be paid for; 20 spent on keys puts their dots out, and two takes of 10 free diamonds light them again.</summary>
    [Fact]
    public void TheShopsDotsFollowTheWalletAsThePlayerSpendsAndTakes() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen(static () => wealth.SetWealth(ZNWealth.WealthType.cash, 100));
        var bag = player.Find("ShopTab").Get<LoungeTap>()!;
        player.ClickAndWait("ShopTab");
        player.Wait(Habits.WindowSeconds);
        Assert.Equal((true, "package,eventPackage"), (bag.newIcon.IsActive, LitTabs()));

        var card = Scene.FindAll<ShopItem>().Single(static cell => cell.productData?.id == KeyPieces);
        player.Click(card.buyBtn);
        player.Wait(Habits.WindowSeconds);
        // The card's button only opens the popup; the purchase is confirmed there.
        player.Click(Scene.Find<BuyPopup>()!.buyBtn);
        // Waits for the diamonds to fall, not for a fixed time, before the dots are judged.
        player.WaitUntil(() => wealth.GetWealth(ZNWealth.WealthType.cash) < 100, 3, "the keys to be paid for");
        player.Wait(Habits.WindowSeconds);

        // The 80 diamonds left are too few for a package at 100 but enough for a limited offer at
        // 50, so just one of the two dots goes out.
        Assert.Equal((false, "eventPackage"), (bag.newIcon.IsActive, LitTabs()));

        // Closes what the purchase left open, so that the next click reaches the shop's tabs.
        player.PressKey(Key.Escape);
        player.Wait(Habits.WindowSeconds);
        player.Click("Shop_cash");
        player.Wait(Habits.WindowSeconds);
        var free = Scene.FindAll<ShopItem>().Single(static cell => cell.productData?.id == FreeDiamonds);
        for (var take = 1; take <= 2; take++)
        {
            // Checked before each take, at 80 and at 90 diamonds. Only the second take reaches
            // 100, so the bag must stay dark until the loop is over.
            Assert.False(bag.newIcon.IsActive, $"The bag lit with {take - 1} free diamonds taken.");
            player.Click(free.buyBtn);
            // The limit includes the length of a video card, as the take counts only after it. The
            // buy count is compared with the number of this take, so the first can't satisfy the
            // second wait.
            player.WaitUntil(() => ProductTable.GetProductData(FreeDiamonds)!.GetBuyCount() >= take, VideoCard.Seconds + 3, "the free diamonds");
            player.Wait(Habits.WindowSeconds);
            player.PressKey(Key.Escape);
            player.Wait(Habits.WindowSeconds);
        }

        Assert.Equal((true, "package,eventPackage"), (bag.newIcon.IsActive, LitTabs()));
    });

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(10, false)]
    public void AChapterNotYetReachedKeepsStillAtAPressAndAReachedOneReplaysItsStory(int chapter, bool isReached) => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen();
        UIManager.Open(UIWindowType.StoryPopup);
        player.Wait(Habits.WindowSeconds);
        var card = Scene.FindAll<ChapterBtn>().Single(button => button.chapter == chapter);
        // Makes sure that the case's premise holds: the lock is on show exactly for the chapters
        // not reached.
        Assert.Equal(!isReached, card.lockObj!.IsActiveInScene);
        // The state before the press, against which a locked chapter's silence is measured.
        var (texts, windows) = (player.Texts.ToList(), UIManager.Instance.WindowStack.Count);

        player.Click($"Chapter{chapter}");
        // Taken before the wait, since Playing lists only voices that still sound and a short
        // effect would be over by then.
        var sounds = Playing();
        player.Wait(Habits.WindowSeconds);
        if (isReached)
        {
            Assert.Contains("effect/btn_main", sounds);
            Assert.True(Intro.HasInstance, "The reached chapter did not replay its story.");
            return;
        }

        Assert.Empty(sounds);
        Assert.False(Intro.HasInstance);
        Assert.Equal(windows, UIManager.Instance.WindowStack.Count);
        // Leaves the lines that are new since the press and contain a letter, so a counter that
        // ticked meanwhile does not pass for an answer.
        var lines = player.Texts.Except(texts).Where(static text => text.Any(char.IsLetter)).ToList();
        Assert.True(lines.Count == 0, $"The locked chapter answered: {string.Join(" | ", lines)}");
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
        // Item slots are on another tab, which has to be opened first; the unit slot is pressed on
        // the main screen.
        if (slot.StartsWith("Item", StringComparison.Ordinal))
        {
            player.ClickAndWait("ItemTab");
            player.Wait(Habits.WindowSeconds);
            // The stages cleared opened the tab but must not have opened the slot, or the press
            // would have nothing to explain.
            Assert.False(player.Find(slot).Get<EquipCardSlot>()!.isOpen);
        }

        // The line must be absent beforehand, so that finding it later proves the press brought
        // it.
        Assert.False(player.Reads(line));
        player.Click(slot);
        player.Wait(Habits.WindowSeconds);
        Assert.True(player.Reads(line), $"The player read only: {string.Join(" | ", player.Texts.Where(text => text.Length > 0).Take(12))}");
    });

    [Fact]
    public void TheAchievementsDotLeadsToAReadyRewardOutOfSightAndGoesOutOnceItIsTaken() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen();
        // The last achievement is at the bottom of the list, which puts its row out of sight when
        // the window opens.
        var last = questRecord.achievements[^1];
        ZNRecord.IncreaseRecord(last.data!.recordType, last.checkCount);
        // Exactly one reward is ready, so the menu's dot hangs on this one alone and has to go out
        // when it is taken.
        Assert.True(last.isAcceptReward && questRecord.achievements.Count(static goal => goal.isAcceptReward) == 1);
        var menu = player.Find<SubMenu>();
        Assert.True(menu.achievementNewIcon.Node.IsActive);

        player.Click("Menu");
        player.Wait(1);
        player.ClickAndWait("Menu_Achievements");
        player.Wait(Habits.WindowSeconds);
        Assert.True(player.Sees("MoreBelow"), "Nothing points to the reward below the rows in view.");
        // Being active is not enough for a hint: no opaque picture or other label may be drawn
        // over its middle.
        Assert.Empty(DrawnOver(player, player.Find("MoreBelow").Find("Text Achievement_MoreBelow")!));

        player.Click("MoreBelow");
        player.Wait(1);
        // The press has brought the last rows into view, so there is nothing left to point to.
        Assert.False(player.Sees("MoreBelow"));
        var row = Scene.FindAll<AchievementScrollObject>().Single(row => row.achievement == last);
        player.Click(row.btnSprite.Node);
        player.Wait(0.2f);
        Assert.False(last.isAcceptReward);
        // The dot goes out while the window is still open, without the player having to leave it.
        Assert.False(menu.achievementNewIcon.Node.IsActive);
    });

    /// <summary>
    /// The book's new marks stay for the whole visit, an entry opened and left by Escape included, and go with the book when Escape closes
    /// it, together with the menu's dot that led there; the menu's own dot is left to the achievements.
    /// </summary>
    [Fact]
    public void TheLibrarysMarksLastTheVisitAndGoWhenEscapeClosesTheBook() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen();
        var hero = BODataTable.GetUnitData(1014)!;
        unitIven.AddUnit(hero, 1, isSave: false);
        player.Step();
        var menu = player.Find<SubMenu>();
        // The new unit lights the library's entry and also the menu button that leads to it.
        Assert.Equal((true, true), (menu.mainNewIcon.Node.IsActive, menu.libNewIcon.Node.IsActive));

        player.Click("Menu");
        player.Wait(1);
        player.ClickAndWait("Menu_Library");
        player.Wait(Habits.WindowSeconds);
        var marked = Marked();
        // One unit was added, so one mark is expected; the click below relies on there being one.
        Assert.Single(marked);
        player.Click(marked[0]);
        player.Wait(Habits.WindowSeconds);
        Assert.True(player.Sees(nameof(StatusPopup)));
        player.PressKey(Key.Escape);
        player.Wait(Habits.WindowSeconds);
        // The first Escape closes only the entry. The book is still open, and its mark outlasts
        // the look at the entry.
        Assert.Equal((true, 1), (player.Sees(nameof(LibraryPopup)), Marked().Count));

        player.PressKey(Key.Escape);
        player.Wait(Habits.WindowSeconds);
        Assert.False(player.Sees(nameof(LibraryPopup)));
        Assert.Equal((false, false), (unitIven.isNewUnit, menu.libNewIcon.Node.IsActive));
        // Compared with the achievements' dot and not with false, because a ready achievement may
        // rightly keep the menu's dot lit.
        Assert.Equal(menu.achievementNewIcon.Node.IsActive, menu.mainNewIcon.Node.IsActive);

        // Reads the cells anew at each call and takes only those on screen, so the count follows
        // the book as it opens and closes.
        List<LibraryItem> Marked() => [.. Scene.FindAll<LibraryItem>().Where(static cell => cell.Node.IsActiveInScene && cell.newIcon.IsActive)];
    });

    /// <summary>Uses up today's takes of the products.</summary>
    static void Take(params int[] products)
    {
        foreach (var id in products)
        {
            var product = ProductTable.GetProductData(id)!;
            // Adds the whole charged quantity at once: a product with two takes a day has its
            // count raised by 2.
            buyRecord.IncreaseBuyCount(product, product.chargedQuantity);
        }
    }

    /// <summary>The groups whose tabs carry a dot, in the order of the tabs.</summary>
    static string LitTabs() => string.Join(",", Scene.FindAll<ShopTap>().Where(static tab => tab.badge!.IsActive).Select(static tab => tab.productGroup));

    /// <summary>The effects that sound now.</summary>
    static List<string> Playing() => [.. SoundManager.instance.soundSourcePool.GetAllInChildren<SoundObject>()
        .Where(static voice => voice.isPlaying).Select(static voice => voice.audioSource!.Clip?.Path ?? "")];

    /// <summary>The opaque pictures and the labels drawn after a label, over its middle: what hides it from a player.</summary>
    static List<string> DrawnOver(Player player, SceneObject label)
    {
        var witness = new DrawOrder();
        // A full draw of the world into a throwaway list; only the order that the witness notes
        // down is wanted.
        player.World.Draw(new DrawList { Witness = witness });
        // FindIndex gives −1 for a label that was not noted, which the next line turns into a
        // failure that names it.
        var index = witness.Parts.FindIndex(part => part.Node == label);
        Assert.True(index >= 0, $"{label.Path} is not drawn.");
        var middle = witness.Parts[index].Area.Center;
        // What is drawn later lies on top, so only the parts after the label can hide it. A part
        // that covers an edge but not the middle is not reported.
        return [.. witness.Parts.Skip(index + 1).Where(part => part.Area.Contains(middle)).Select(part => part.Node.Path)];
    }

    /// <summary>
    /// Notes, in drawing order, the parts a player can see and the area each takes up on screen.
    /// </summary>
    sealed class DrawOrder : IDrawWitness
    {
        public List<(SceneObject Node, Rect Area)> Parts { get; } = [];

        public void Drew(Component part, in Matrix3x2 toScreen, Rect clip, Color tint)
        {
            // A label counts if text is left once its markup is stripped. A sprite needs an image
            // and a tint at least 0.9 opaque, so a veil at 0.5 is not taken to hide anything.
            var isShown = part switch
            {
                Label label => Markup.Strip(label.Text).Trim() != "",
                Sprite sprite => sprite.Image is not null && tint.A >= 0.9f,
                _ => false,
            };
            // The bounds are moved to screen space and cut to the clip, so a part scrolled out of
            // its panel leaves an empty area and is dropped. The cast is reached only for labels
            // and sprites, as isShown is false for the rest.
            if (isShown && ((Widget)part).Bounds.Transform(toScreen).Intersect(clip) is { IsEmpty: false } area)
                Parts.Add((part.Node, area));
        }
    }
}
