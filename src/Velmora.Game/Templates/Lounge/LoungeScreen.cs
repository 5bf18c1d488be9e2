/*
 * Puts the main window together and registers it under UIWindowType.Lounge. Build runs from back
 * to front: the backdrop and unit slots, the tabs' windows, a layer of buttons, then the results,
 * the folding menu, the avatar pool and the guide. The Lounge component is the shared state: the
 * helpers store windows and panels in it, and the tab buttons keep a reference to it. Positions
 * come from LoungeLayout, whose places turn into anchors that follow the screen's edges.
 */
using static Velmora.UI.Lounge;

namespace Velmora.Templates;

/// <summary>The main screen, put together from each topic's parts at the places of <see cref="LoungeLayout"/>.</summary>
static partial class LoungeScreen
{
    /// <summary>
    /// The lockStage of the Item and Summon tabs; Tab gives the others 0, which means no lock.
    /// </summary>
    const int ItemTabStage = 20;
    const int SummonTabStage = 25;

    public static void Register(ResourceStore store) => store.AddWindow(UIWindowType.Lounge, Build);

    /// <summary>Gives a tab's window a bar of its own, which covers the unit slots.</summary>
    public static SceneObject AddHeading(SceneObject tab) =>
        tab.Put(Kit.Frame("lounge_bar", LoungeLayout.Slots.Size), At.Top(-LoungeLayout.Slots.Size.Y), "Heading").Node.Add<BoxCollider>().Node;

    static SceneObject Build() => Kit.Window<Lounge>(WindowTransition.WindowType.Screen, (lounge, root) =>
    {
        AddBackdrop(root);
        var slots = root.Put(UnitSlots.Build(), LoungeLayout.Slots);
        AddTabWindows(lounge, root);
        // The population counter is built with the unit slots but belongs to the room's window as
        // well. This has to follow AddTabWindows, because a roomWindow that is still null would
        // throw here.
        lounge.roomWindow!.population = slots.Node.GetInChildren<PopulationUI>()!;

        var buttons = root.Put(Kit.ScreenLayer(LoungeLayout.ButtonOrder, "Buttons"), At.Center());
        AddBird(buttons);
        AddHeader(buttons);
        AddTabs(lounge, buttons);
        AddBattleControls(buttons);

        AddResults(lounge, root);
        AddSubMenu(root);
        root.Put(RoomTemplates.AvatarPool(), At.Center());
        root.Put(GuideOverlay.Build(), At.Center());
    });

    static void AddTabWindows(Lounge lounge, SceneObject root)
    {
        AddTabWindow(lounge, LoungeType.Room, RoomTab.Build(), At.Center());
        // Follows is set by hand, as the place would otherwise pick its edge from its own
        // position. The temple and the shop keep to the top this way, while the other three
        // windows are centred.
        AddTabWindow(lounge, LoungeType.Temple, TempleTab.Build(), LoungeLayout.Content with { Follows = Side.Top });
        AddTabWindow(lounge, LoungeType.Item, CardTabs.Items(), At.Center());
        AddTabWindow(lounge, LoungeType.Summon, CardTabs.Summons(), At.Center());
        AddTabWindow(lounge, LoungeType.Shop, ShopTab.Build(), LoungeLayout.Content with { Follows = Side.Top });
    }

    /// <summary>What stands around the edges of the battle.</summary>
    static void AddBattleControls(SceneObject buttons)
    {
        StageHud.AddTo(buttons);
        QuestParts.AddTo(buttons);
        LoungeLayout.InTopRow(buttons.Put(RunParts.ExitButton(LoungeLayout.Exit.Size), LoungeLayout.Exit));
        OfferButtons.AddTo(buttons);
        LoungeLayout.InTopRow(buttons.Put(ChestWindows.Button(LoungeLayout.Chest.Size, LoungeLayout.ButtonFigureOrder), LoungeLayout.Chest));
        LoungeLayout.InTopRow(buttons.Put(BoostParts.Speed(LoungeLayout.SpeedBoost.Size, LoungeLayout.ButtonFigureOrder), LoungeLayout.SpeedBoost));
        // Not passed through InTopRow like its neighbours, so it keeps the anchor that its own
        // place gives.
        buttons.Put(BoostParts.Gold(LoungeLayout.GoldBoost.Size), LoungeLayout.GoldBoost);
        // Slot 0 gets no button, and the limit itself is left out: a limit of 4 would give buttons
        // for slots 1, 2 and 3.
        for (var slot = 1; slot < UnitInventory.MAX_EQUIP_SUMMON_SLOT; slot++)
            LoungeLayout.InTopRow(buttons.Put(SummonButton(slot), LoungeLayout.SummonButton(slot)));
    }

    /// <summary>
    /// Drawn under the buttons, and the eldest of them, so that every control is drawn over the bird and takes the presses on itself;
    /// the battle's own area lies deeper still.
    /// </summary>
    static void AddBird(SceneObject buttons)
    {
        // The perch has to exist before the bird, which is built in the lane and is handed the
        // perch.
        var perch = buttons.Put(new SceneObject("BirdPerch"), LoungeLayout.BirdPerch);
        BoostParts.Bird(buttons.Put(new SceneObject("BirdLane"), LoungeLayout.BirdLane), perch);
    }

    /// <summary>A tab's window starts inactive, or it would be shown along with the parts that are always there.</summary>
    static void AddTabWindow(Lounge lounge, LoungeType type, UIParts window, At at) =>
        lounge.windows[(int)type] = lounge.Node.Put(window, at).Hidden();

    static void AddBackdrop(SceneObject root)
    {
        // The wall is given both axes to grow along, while the column behind the tabs in AddTabs
        // is given the vertical one alone.
        root.Put(ScreenBox.Growing(LoungeLayout.Content.Size, Vector2.One).On(Kit.Frame("lounge_wall", LoungeLayout.Content.Size)), LoungeLayout.Content);
        root.Put(Kit.Across(Kit.Frame("lounge_bar", LoungeLayout.Slots.Size)), LoungeLayout.Slots);
    }

    static void AddTabs(Lounge lounge, SceneObject parent)
    {
        parent.Put(ScreenBox.Growing(LoungeLayout.Tabs.Size, Vector2.UnitY).On(Kit.Frame("lounge_column", LoungeLayout.Tabs.Size)), LoungeLayout.Tabs);
        // Runs over the enum's values from Room up to, but not including, OutOfIndex. A type added
        // between them gets a button here by itself, but still needs a window in AddTabWindows and
        // a place in LoungeLayout.
        for (var type = LoungeType.Room; type < LoungeType.OutOfIndex; type++)
            LoungeLayout.SpreadTab(parent.Put(Tab(lounge, type), LoungeLayout.Tab(type), $"{type}Tab").Node, type);
    }

    static LoungeTap Tab(Lounge lounge, LoungeType type)
    {
        var frame = Kit.Frame("main_btn_brown", LoungeLayout.Tab(type).Size);
        // The component must exist before Clickable, which takes its OnClick; it holds the lounge
        // and its own type, so one handler serves every tab.
        var tab = frame.Node.Add(new LoungeTap { tapType = type, lounge = lounge, frame = frame });
        Kit.Clickable(frame, tab.OnClick);
        frame.Node.Tip(type.ToString());

        // At half scale, the lift of the chosen tab's icon stays within the button.
        var stand = tab.Node.Put(new SceneObject("Stand") { LocalScale = new(0.5f) }, At.Center(y: 2));
        tab.icon = stand.Put(Kit.Icon("", 96), At.Center());
        tab.nameLabel = tab.Node.Put(Kit.Text(15, width: 96), At.Center(y: -22));
        tab.nameLabel.Depth = 2;
        // A child of the label, so that it moves along with it; the negative depth puts it behind
        // the text.
        tab.nameLabel.Node.Put(Kit.Frame("pill", new(106, 22), Ink.Outline), At.Center()).Depth = -1;
        tab.newIcon = tab.Node.Put(Kit.Badge(), At.TopRight(-2, -2)).Node;

        tab.lockStage = type switch
        {
            LoungeType.Item => ItemTabStage,
            LoungeType.Summon => SummonTabStage,
            _ => 0,
        };
        // Room, Temple and Shop skip this, so their lockObj stays unset and has to be checked
        // before use.
        if (tab.lockStage > 0)
        {
            var veil = Kit.Frame("pill", frame.Size - new Vector2(4), Ink.Outline.WithAlpha(0.72f));
            tab.lockObj = tab.Node.Put(veil, At.Center(), "Lock").Node;
            tab.lockObj.Put(Kit.Icon("icon_lock", 34), At.Top(8));
            // The term is made from the enum's name, "ItemTab_Locked" or "SummonTab_Locked", so
            // renaming a type breaks the lookup of its text.
            tab.lockObj.Put(Kit.Caption($"{type}Tab_Locked", 14, width: 110), At.Bottom(7));
        }

        return tab;
    }

    static SummonBtn SummonButton(int slot)
    {
        var size = LoungeLayout.SummonButton(slot).Size;
        var summon = Kit.Box(size, $"SummonButton{slot}").Node.Add(new SummonBtn { slotIndex = slot });
        var face = summon.Node.Put(Kit.Frame("summon_socket", size), At.Center());
        // btnObj is the face, a child of the node that carries SummonBtn. Switching the face off
        // hides the icon and the cooldown with it, yet leaves the component's own node on.
        summon.btnObj = Kit.Clickable(face, summon.OnClickSummon).Node.Tip("Tip_CallSummon");
        summon.icon = face.Node.Put(Kit.Icon("", size.X - 12), At.Center());
        // Put after the icon, so that it covers it, and 3 smaller than the socket on each side, so
        // that the rim stays in view.
        summon.CoolTime = face.Node.Put(Kit.Frame("pill", size - new Vector2(6), Ink.Outline.WithAlpha(0.75f)), At.Center());
        summon.CoolTime.Fill = FillDirection.Anticlockwise;
        return summon;
    }
}
