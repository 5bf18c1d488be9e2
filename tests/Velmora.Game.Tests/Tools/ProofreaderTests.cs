/*
 * Plants faults in small scenes or in the running game and checks that the lint readers report
 * each of them once, at the right place. The Proofreader cases build a bare scene under a UIRoot,
 * read it clean, plant, step the player and read again. The other theories open a real screen with
 * Player, alter the live scene as planting says, and pass it to ShortCloseButtons, DeafLocks,
 * IdleDots or StrayTips. Their unplanted cases guard against false alarms. The expected messages
 * hold object paths, so renaming a planted node breaks its case.
 */
using Velmora.Tools.Gallery;
using Velmora.Tools.Lint;

namespace Velmora.Game.Tests;

/// <summary>A small screen with one planted fault must give that fault and no other; the same screen without it gives none.</summary>
public sealed class ProofreaderTests
{
    /// <summary>
    /// These are the only terms the reader knows, and the cases lean on them. "LV." is the same in
    /// both languages, so the "LV. 7" of the sound screen passes in zh, where "SPEED X2" is
    /// reported as untranslated. Speed_Title is a key listed here, while Boost_Speed_Free is not,
    /// yet it must be reported as a key too.
    /// </summary>
    const string Terms = "key|en|zh\nSpeed_Title|Double speed|双倍速度\nCard_Level|LV.|LV.";

    /// <summary>A plate with a label that fits on it, away from everything else.</summary>
    static readonly Action<SceneObject> Sound = root =>
    {
        // The plate covers x from -450 to -150 and y from 160 to 240, and the other label stands
        // at 300, 200. That leaves the middle and the lower part of the screen free for the
        // planted objects, which would otherwise touch the sound ones and raise a second fault.
        var plate = root.AddChild("Plate", Plate(300, 80), x: -300, y: 200);
        plate.Node.AddChild("Title", new Label { Text = "LV. 7", Size = new(260, 30) });
        root.AddChild("Best", new Label { Text = "+10", FontSize = 14 }, x: 300, y: 200);
    };

    /// <summary>
    /// Each row holds the language to read in, a piece of the expected message, and the action that
    /// plants the fault on the root. Sizes in the messages count the scale of the node: a label of
    /// font size 14 scaled by 0.7 is reported at 14 × 0.7 = 9.8 px. A new row must raise exactly
    /// one fault, or the Assert.Single of the test fails.
    /// </summary>
    public static TheoryData<string, string, Action<SceneObject>> Plantings => new()
    {
        { "en", "leaves its box", root => root.AddChild("Name", new Label { Text = "Automatic", Size = new(20, 8) }) },
        { "en", "leaves its clip", root => root.AddChild("Name", new Label { Text = "Walking speed", Pivot = Side.Left }, x: (Screen.Width / 2) - 40) },
        {
            "en", "lies over the label \"Double\"", root =>
            {
                root.AddChild("First", new Label { Text = "Double" });
                root.AddChild("Second", new Label { Text = "Speed" }, x: 10);
            }
        },
        {
            "en", "is cut off by the plate at UI Root/Lock", root =>
            {
                root.AddChild("Status", new Label { Text = "Time between attacks", Pivot = Side.Left });
                // The plate is 200 wide around x = 200, so it begins at 100. The status text
                // starts at 0 and runs on below it, because the plate is added later.
                root.AddChild("Lock", Plate(200, 52), x: 200);
            }
        },
        {
            "en", "runs over the edge of the plate at UI Root/Button", root =>
            {
                root.AddChild("Button", Plate(100, 40));
                // The plate ends at x = 50 and the text starts at 20, which leaves it only 30
                // units before it crosses the edge.
                root.AddChild("Price", new Label { Text = "Level up now", Pivot = Side.Left }, x: 20);
            }
        },
        {
            "en", "lies under the guiding hand at UI Root/Bar/Hand", root =>
            {
                root.AddChild("Count", new Label { Text = "10/10" }, y: -200);
                var bar = root.AddChild(new SceneObject("Bar"));
                // The hand's box of 64 around 20, -170 reaches from -12 to 52 across and down to
                // -202, so it covers part of the count that stands at 0, -200.
                bar.AddChild("Hand", Hand(), x: 20, y: -170);
            }
        },
        { "en", "the tooltip \"Details\" lies over the label \"1,250\" at UI Root/Row/Health", root =>
            {
                var row = root.AddChild("Row", Plate(500, 60), y: -150);
                row.Node.AddChild("Health", new Label { Text = "1,250" }, x: 100);
                // The tooltip's plate is 100 by 30, so here it spans x from 60 to 160 and lies
                // across the number at 100.
                TooltipAt(root, "Details", 110, -150);
            }
        },
        {
            "en", "the tooltip \"Summons\" lies over the button at UI Root/Stage", root =>
            {
                root.AddChild("Stage", Plate(120, 50), x: 200, y: -200).Node.Add(new Button());
                // The stage button spans x from 140 to 260 and y from -225 to -175. The tooltip
                // spans 180 to 280 and -205 to -175, so the two overlap without sharing a centre.
                TooltipAt(root, "Summons", 230, -190);
            }
        },
        { "en", "shrinks to", root => root.AddChild("Name", new Label { Text = "Automatically", FontSize = 30, Size = new(90, 80) }) },
        {
            "en", "of its size while its kin keep theirs", root =>
            {
                // The cells stand at x = -300, -80 and 140. Each is 200 wide, so a gap of 20 keeps
                // them from touching and raising another fault. Only the longest name has to
                // shrink to fit its box of 100, and it is the difference from the other two that
                // is reported.
                foreach (var (index, name) in new[] { "Gift", "Grant", "Warm Coffin" }.Index())
                    root.AddChild("Cell", Plate(200, 60), x: (index * 220) - 300, y: -100).Node.AddChild("Title", new Label { Text = name, Size = new(100, 30) });
            }
        },
        { "en", "is written at 12 px, below the 13 px", root => root.AddChild("Buff", new Label { Text = "Attack", FontSize = 12 }) },
        { "en", "is written at 9.8 px, below the 13 px", root => root.AddChild("Row", new Label { Text = "+10", FontSize = 14 }).Node.LocalScale = new Vector3(0.7f) },
        {
            "en", "shrinks to 49 % of its size", root =>
            {
                // Before any fitting the text measures 20 × 0.7 = 14 px, above the 13 px named in
                // the cases on small type. What is left to report is how far it shrinks for its
                // box of 60.
                var row = root.AddChild("Row", new Label { Text = "LV. 7 +10", FontSize = 20, Size = new(60, 30) });
                row.Node.LocalScale = new Vector3(0.7f);
            }
        },
        { "en", "ends in a stranded \"fast\"", root => root.AddChild("Hint", new Label { Text = "Merge two zombies of a kind\nfast", Size = new(400, 60) }) },
        { "zh", "ends in a stranded \"的\"", root => root.AddChild("Hint", new Label { Text = "合成两个同样僵尸\n的", Size = new(400, 60) }) },
        { "zh", "parts the number \"5\" from the word that it counts", root => root.AddChild("Gift", new Label { Text = "礼物1/4：5\n只僵尸和金币", Size = new(400, 60) }) },
        { "en", "is a term key", root => root.AddChild("Title", new Label { Text = "Speed_Title" }) },
        { "en", "is a term key", root => root.AddChild("Title", new Label { Text = "Boost_Speed_Free" }) },
        { "zh", "is not translated (\"SPEED\")", root => root.AddChild("Timer", new Label { Text = "SPEED X2" }) },
        { "en", "gives a zero a sign (\"-0%\")", root => root.AddChild("Status", new Label { Text = "Time between attacks [b3f84e]-0%[-]" }) },
        { "zh", "gives a zero a sign (\"+0%\")", root => root.AddChild("Status", new Label { Text = "攻击力+0%" }) },
        { "zh", "has Latin punctuation (\",\")", root => root.AddChild("Bonus", new Label { Text = "攻击力+5%, 生命+3%" }) },
        { "zh", "has Latin punctuation (\"!\")", root => root.AddChild("Notice", new Label { Text = "获得了5,000金币!" }) },
    };

    [Theory]
    [MemberData(nameof(Plantings))]
    public void EachPlantedFaultIsFoundWithWhereItIs(string language, string fault, Action<SceneObject> plant) => Fresh.Run(() =>
    {
        using var player = Player.Backstage();
        var root = Scene.Add(UIRoot.Create().Node);
        // The sound screen is read first and must give nothing, so whatever the second read finds
        // comes from the planting alone. The same reader serves both reads, and the player steps
        // before each so that the scene has been run with its new objects.
        Sound(root);
        player.Step();
        var reader = new Proofreader(language, TermRows());
        Assert.Empty(reader.Read(player.World));

        plant(root);
        player.Step();
        // Assert.Single also fails on a second fault, so a planting that sets off two rules is
        // caught here as well as one that sets off none.
        var found = Assert.Single(reader.Read(player.World));
        Assert.StartsWith("UI Root/", found, StringComparison.Ordinal);
        Assert.Contains(fault, found, StringComparison.Ordinal);
    });

    [Fact]
    public void WhatAWindowCoversWholeIsNotRead() => Fresh.Run(() =>
    {
        using var player = Player.Backstage();
        var root = Scene.Add(UIRoot.Create().Node);
        // Uncovered, these two labels would give faults, since one shows a term key and the other
        // lies over it. The plate of 400 by 200 is added last and hides both, so the reader must
        // stay silent.
        root.AddChild("Under", new Label { Text = "Speed_Title" });
        root.AddChild("Over", new Label { Text = "Double" }, x: 10);
        root.AddChild("Window", Plate(400, 200));
        player.Step();

        Assert.Empty(new Proofreader("en", TermRows()).Read(player.World));
    });

    /// <summary>A name standing as the tooltip's does, over every window.</summary>
    static void TooltipAt(SceneObject root, string name, float x, float y)
    {
        // No real Tooltip is made. The layer only bears the template's name, which is what makes
        // the reader treat it as the tooltip. The layer itself is not moved, so x and y give the
        // centre of the plate, and the name rides on the plate as its child.
        var layer = root.AddChild(new SceneObject(Tooltip.TemplateName));
        layer.AddChild("Back", Plate(100, 30), x, y).Node.AddChild("Name", new Label { Text = name, FontSize = 16 });
    }

    static Sprite Hand() => new() { SpriteName = "guide_hand", Mode = SpriteMode.Fit, Size = new(64) };

    static Sprite Plate(float width, float height) => new() { Image = SpriteImage.Solid, Size = new(width, height) };

    /// <summary>
    /// The rows come from a table held in memory under the term folder, so changes to the shipped
    /// terms cannot alter the outcome of these cases.
    /// </summary>
    static IEnumerable<SourceRow> TermRows() =>
        new Sources(new Dictionary<string, string> { ["content/terms/a.tsv"] = FixtureGame.Table(Terms) }).Rows(Sources.TermFolder);

    /// <summary>A close button whose live area is smaller than its drawn X, or one that another box covers in part, is found; the
    /// sound one is not.</summary>
    [Theory]
    [InlineData("sound")]
    [InlineData("small live area")]
    [InlineData("covered in part")]
    public void ACloseButtonThatItsDrawnXDoesNotAnswerEverywhereIsFound(string planting) => Fresh.Run(() =>
    {
        using var player = Player.InMidGame();
        UIManager.Open(UIWindowType.InfoChestPopup);
        player.Wait(0.8f);
        var close = player.Find("InfoChestPopup/Close");
        // Halving both sides leaves the live area a quarter of what is drawn, so a press near the
        // rim of the X gets no answer.
        if (planting == "small live area")
            close.Require<BoxCollider>().Size = close.Require<Widget>().Size / 2;
        if (planting == "covered in part")
        {
            var lid = close.Parent!.AddChild("Lid");
            // The lid is a sibling of the button, so their local positions can be compared. It is
            // as wide as the button and moved by two thirds of that width: over a button 60 wide
            // it starts 40 in and covers the last 20. The other two thirds still answer, which
            // makes this a partial cover.
            lid.LocalPosition = close.LocalPosition + new Vector3(close.Require<Widget>().Width * 2 / 3, 0, 0);
            lid.Add(new Widget { Size = close.Require<Widget>().Size, Depth = 50 });
            lid.Add<BoxCollider>();
        }

        var faults = ShortCloseButtons.In(Scene.TopLevel).ToList();
        if (planting == "sound")
            Assert.Empty(faults);
        else
            Assert.Contains("InfoChestPopup", Assert.Single(faults), StringComparison.Ordinal);
    });

    /// <summary>
    /// Every lock of a frame is pressed by the pointer: the main screen's own locks answer or keep to their rule, a planted padlock
    /// that answers nothing is found, and one that says what opens it is not.
    /// </summary>
    [Theory]
    [InlineData("none")]
    [InlineData("mute")]
    [InlineData("refusing")]
    public void ALockThatAnswersAPressWithNothingIsFound(string planting) => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen();
        if (planting != "none")
        {
            var planted = player.Find("Lounge").AddChild("Planted");
            planted.Add(new Widget { Size = new(60), Depth = 50 });
            planted.Add<BoxCollider>();
            // The mute button does have a handler, but one that does nothing. A reader that only
            // asked whether a handler exists would miss it, so the press must be judged by its
            // effect.
            if (planting == "mute")
                planted.Add(new Button { Clicked = () => { } });
            else
                planted.Add(new LockedPress { term = "DungeonLock" });
            // The padlock picture sits one depth above the pressable box. The fault is expected
            // under the path of this picture, not under that of the button which holds it.
            planted.AddChild("icon_lock").Add(new Sprite { SpriteName = "icon_lock", Size = new(40), Depth = 51 });
            player.Step();
        }

        var faults = DeafLocks.In(player).ToList();
        if (planting == "mute")
            Assert.Contains("Lounge/Planted/icon_lock", Assert.Single(faults), StringComparison.Ordinal);
        else
            Assert.Empty(faults);
    });

    /// <summary>
    /// With the limited offers' first step left unseen and 50 diamonds, their tab alone carries a dot, and rightly. A dot planted on the
    /// packages, whose news is seen, or the limited offers' dot put out, is found.
    /// </summary>
    [Theory]
    [InlineData("none", null)]
    [InlineData("idle dot", "Shop_package carries a dot, but its shelves show nothing new")]
    [InlineData("missing dot", "Shop_eventPackage carries no dot, yet its shelves show")]
    public void ADotThatDisagreesWithTheShelvesIsFound(string planting, string? fault) => Fresh.Run(() =>
    {
        const int FirstLimitedStep = 523, Diamonds = 50;
        using var player = Player.OnMainScreen(static () =>
        {
            // Each product but the first limited step is marked as shown, so that step is the only
            // news left in the shop and a single tab has reason to carry a dot.
            foreach (var product in ProductTable.products.Values.Where(static product => product.id != FirstLimitedStep))
                ZNRecord.buyRecord.ShowProduct(product.id, cached: false);
            ZNRecord.wealth.SetWealth(ZNWealth.WealthType.cash, Diamonds);
        });
        player.ClickAndWait("ShopTab");
        player.Wait(Habits.WindowSeconds);
        // ToDictionary throws on a repeated key, so this also demands that no two tabs share a
        // product group.
        var tabs = Scene.FindAll<ShopTap>().ToDictionary(static tab => tab.productGroup);
        Assert.True(tabs[ProductData.ProductGroup.eventPackage].badge!.IsActive);
        // The badge is switched directly while the buy record stays as it was. That makes the dot
        // and the shelves disagree, and no step follows that could let the game set the badge
        // again before it is read.
        if (planting == "idle dot")
            tabs[ProductData.ProductGroup.package].badge!.SetActive(true);
        if (planting == "missing dot")
            tabs[ProductData.ProductGroup.eventPackage].badge!.SetActive(false);

        var faults = IdleDots.In(player).ToList();
        if (fault is null)
            Assert.Empty(faults);
        else
            Assert.Contains(fault, Assert.Single(faults), StringComparison.Ordinal);
    });

    /// <summary>
    /// The room's help and an AUTO switch name themselves by their side; a name moved away from its button while a clear place beside it
    /// stays free, one moved to the switch's corner over the door beside it while a place nearer the switch stays free, a term with no
    /// text, and a picture-only button named by an empty term are each found.
    /// </summary>
    [Theory]
    [InlineData("RoomHelp", "none", "")]
    [InlineData(nameof(AutoUsePotionBtn), "none", "")]
    [InlineData("RoomHelp", "stray", "RoomHelp, which it names")]
    [InlineData(nameof(AutoUsePotionBtn), "at the corner", "stands nearer UI Root/UIManager/Lounge/RoomWindow/RoomBar/Room_Challenge than")]
    [InlineData("RoomHelp", "no text", "which has no text in en")]
    [InlineData("RoomHelp", "empty term", "names itself with an empty term")]
    public void ANameThatStandsAwayFromItsButtonOrHasNoTextIsFound(string button, string planting, string fault) => Fresh.Run(() =>
    {
        using var player = button == "RoomHelp" ? Player.OnMainScreen() : Player.InMidGame();
        player.Wait(0.5f);
        var tip = player.Find(button).Get<Tip>()!;
        // The two text faults are made by changing the term of the live tip: one to a key that has
        // no text, the other to an empty string. The remaining plantings keep the term and move
        // the shown name later.
        tip.term = planting switch { "no text" => "Tip_NoSuchName", "empty term" => "", _ => tip.term };
        var unreadable = StrayTips.Unreadable(Scene.TopLevel, "en").ToList();
        // A tip without text has no name whose place could be judged, so these cases end before
        // the hover.
        if (planting is "no text" or "empty term")
        {
            Assert.Contains(fault, Assert.Single(unreadable), StringComparison.Ordinal);
            return;
        }

        Assert.Empty(unreadable);
        player.Hover(button);
        // Twice the delay gives the tooltip time to appear. ShownArea is read through Value below
        // and would throw if nothing were shown.
        player.Wait(2 * Tooltip.Delay);
        Assert.Equal(tip, Tooltip.Instance!.Hovered);
        var back = Tooltip.Instance.back.Node;
        var (named, size) = (tip.ScreenArea, Tooltip.Instance.ShownArea!.Value.Size);
        // The middle of the screen is far from the help button, while the places beside the button
        // stay free. The Z is kept so that the name moves only across the screen.
        if (planting == "stray")
            back.Position = UIManager.Instance.uiCamera.ScreenToWorld(Screen.Size / 2, back.Position.Z);
        // The name's centre goes half its width left of the button's left edge, and 10 plus half
        // its height past the top. A name of 80 by 30 would stand 40 to the left and 15 + 10 = 25
        // beyond, so it meets the button only at the corner and comes closer to the neighbouring
        // door.
        if (planting == "at the corner")
            back.Position = UIManager.Instance.uiCamera.ScreenToWorld(new Vector2(named.Left - (size.X / 2), named.Top + 10 + (size.Y / 2)), back.Position.Z);

        // The place is judged from where the name stands now, so it has to be moved before this
        // call and no step may come between.
        var apart = StrayTips.Apart(tip).ToList();
        if (fault == "")
            Assert.Empty(apart);
        else
            Assert.Contains(fault, Assert.Single(apart), StringComparison.Ordinal);
    });
}
