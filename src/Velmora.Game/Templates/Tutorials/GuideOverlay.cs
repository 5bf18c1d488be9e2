namespace Velmora.Templates;

/// <summary>What the start tutorial lays over the main screen: the mask with its holes, and the guiding hand.</summary>
static class GuideOverlay
{
    const int MaskOrder = 14;
    const int HandOrder = 16;

    /// <summary>The mask's holes, by number. The one round the battle stays open for the first fight.</summary>
    public enum Cutout
    {
        Room,
        FirstSlot,
        Slots,
        Battle,
        LabTab,
        FirstUpgrade,
        RoomTab,
    }

    public static SceneObject Build()
    {
        var overlay = Kit.ScreenLayer(MaskOrder, nameof(GuideOverlay));
        var mask = overlay.Put(Mask(), At.Center());
        mask.Holes.AddRange(Enum.GetValues<Cutout>().Select(cutout => AddHole(mask.Node, cutout)));

        // Under the team's slots, clear of the slot that the player has just filled, over the room that the first fight leaves alone.
        var winLabel = overlay.Put(Kit.Plate(new(620, 70)), At.Center(y: -58), "WinLabel").Node;
        winLabel.Put(Kit.Caption("Guide_WinLabel", 24, Ink.Green, 580), At.Center(y: 2));
        var noTouchPanel = overlay.Put(Kit.Shield(Color.Clear), At.Center(), "NoTouch").Node;
        overlay.Add(new CutoutController { mask = mask, cutouts = [.. mask.Holes], winLabel = winLabel, noTouchPanel = noTouchPanel });

        var hand = overlay.Put(Kit.Layer(Vector2.Zero, HandOrder, "Hand"), At.Center());
        var picture = hand.Put(PointingHand(), At.Center());
        overlay.Add(new HandGuide { hand = hand, picture = picture });
        return overlay;
    }

    public static HoleMask Mask() => ScreenBox.Whole().On(new HoleMask { Color = Color.Hex(0x0c0612, 0.62f) }.OnOwnObject("Mask"));

    /// <summary>A hand with its fingertip at the origin.</summary>
    public static SceneObject PointingHand()
    {
        var hand = new SceneObject("PointingHand");
        hand.Put(Kit.Icon("guide_hand", 64), At.Center(9, -27));
        return hand;
    }

    const float TapBox = 60;

    /// <summary>How far the tapping hand goes up and down.</summary>
    const float TapReach = 8;

    /// <summary>
    /// How far above a control's top edge the middle of a <see cref="TappingHand"/> stands, so that its fingertip comes down to that
    /// edge and no further.
    /// </summary>
    public const float TapLift = (TapBox / 2) + TapReach;

    /// <summary>A hand that keeps tapping downward, with its fingertip at the foot of its box.</summary>
    public static Widget TappingHand()
    {
        var box = Kit.Box(new(TapBox), "TappingHand");
        var hand = box.Node.Put(Kit.Icon("guide_hand", TapBox), At.Center(10));
        hand.FlipY = true;
        hand.Node.Add(new Bob { reach = new(0, TapReach) });
        return box;
    }

    /// <summary>In design pixels from the centre of the layout's own screen.</summary>
    public static Rect AreaOf(Cutout cutout) => cutout switch
    {
        Cutout.LabTab or Cutout.RoomTab => AreaOf(LoungeLayout.Tab(TabOf(cutout)!.Value)),
        Cutout.FirstUpgrade => Grown(Rect.Around(new(328, -49), new(156, 60))),
        Cutout.Room => RoomTab.Area,
        Cutout.FirstSlot => Grown(UnitSlots.SlotArea(0)),
        Cutout.Battle => MainScene.BattleStripOnLayout,
        _ => Grown(UnitSlots.SlotArea(0).Union(UnitSlots.SlotArea(UnitInventory.MAX_EQUIP_SLOT - 1))),
    };

    static Rect AreaOf(Place place) => Grown(Rect.Around(new(place.X, place.Y), place.Size));

    static Rect Grown(Rect area) => Rect.Around(area.Center, area.Size + new Vector2(12));

    /// <summary>A hole keeps to the edges of what it shows; the room's and the battle's grow with them.</summary>
    static Widget AddHole(SceneObject mask, Cutout cutout)
    {
        var area = AreaOf(cutout);
        var hole = Kit.Frame("guide_hole", area.Size);
        var fitted = cutout switch
        {
            Cutout.Room => ScreenBox.Growing(area.Size, Vector2.One).On(hole),
            Cutout.Battle => Kit.Across(hole),
            _ => hole,
        };
        var put = mask.Put(fitted, Place.Around(area) with { Follows = FollowOf(cutout) });
        if (TabOf(cutout) is { } tab)
            LoungeLayout.SpreadTab(put.Node, tab);
        return put;
    }

    static Lounge.LoungeType? TabOf(Cutout cutout) => cutout switch
    {
        Cutout.LabTab => Lounge.LoungeType.Temple,
        Cutout.RoomTab => Lounge.LoungeType.Room,
        _ => null,
    };

    /// <summary>
    /// The slots and the buttons of the temple keep to the top of the rooms, the rooms to the bottom of the screen, and the tabs to
    /// their column.
    /// </summary>
    static Side? FollowOf(Cutout cutout) => cutout switch
    {
        Cutout.Room => Side.Bottom,
        Cutout.LabTab or Cutout.RoomTab => LoungeLayout.Tab(TabOf(cutout)!.Value).Follows,
        Cutout.FirstUpgrade or Cutout.FirstSlot or Cutout.Slots or Cutout.Battle => Side.Top,
        _ => null,
    };

}
