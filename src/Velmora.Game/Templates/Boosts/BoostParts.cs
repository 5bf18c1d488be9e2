/*
 * Builds the boost buttons of the main screen and the moving bird that belongs to the gold boost.
 * Each method makes its widgets with Kit, stores the ones that change later in a part, and returns
 * that part attached to its node. The buttons come back unplaced, so the caller puts them on the
 * screen; only the bird is put on its lane here.
 */
namespace Velmora.Templates;

/// <summary>The boosts as they stand on the main screen.</summary>
static class BoostParts
{
    public static BoostUI Speed(Vector2 size, int figureOrder)
    {
        // The part exists before the button because the button's click handler is one of its
        // methods. It joins the node last, when its fields are filled.
        var part = new BoostUI();
        var button = Kit.Button(null, Face.Blue, part.OnClickChestBtn, size);
        button.Node.Name = "SpeedBoost";
        button.Node.Tip("Tip_SpeedBoost");
        part.remainTimelabel = button.Label;
        button.Label.FontSize = LoungeLayout.TopRowText;
        // The label gives up 46 of the width and moves 15 to the right to clear the arrows at the
        // left: a button 150 wide gets a label of 104.
        button.Label.Width = size.X - 46;
        button.Label.Node.LocalPosition += new Vector3(15, 0, 0);
        part.speedIcon = button.Node.Put(Kit.Figure("speed_arrows", 28, "off"), At.Left(23, 3));
        part.speedIcon.SortingOrder = figureOrder;
        return button.Node.Add(part);
    }

    public static GoldBoostUI Gold(Vector2 size)
    {
        var box = Kit.Box(size, "GoldBoost").Node;
        var badge = box.Put(Kit.Counter(GoldBoostUI.Icon, size.X, size.Y - 8), At.Center());
        badge.Value.Color = Ink.Gold;
        badge.Node.Add<BoxCollider>();
        badge.Node.Tip("Tip_GoldBoost");
        // The part sits on the outer box, not on the badge, so switching activeObj off leaves the
        // part's own node active.
        return box.Add(new GoldBoostUI { activeObj = badge.Node, remainTimelabel = badge.Value });
    }

    public static PotionBoostUI Potions(Vector2 size, SceneObject? hint)
    {
        var part = new PotionBoostUI { tutorial = hint };
        var button = Kit.Button(null, Face.Yellow, part.OnClickChestBtn, size).Node;
        button.Name = "PotionBoost";
        button.Tip("Tip_PotionBoost");
        part.lightObj = button.Put(Kit.Frame("rays", new(110)), At.Center(y: 3)).Node;
        part.icon = button.Put(Kit.Icon("potion_x2", 46), At.Center(y: 3));
        part.timeLabel = button.Put(Kit.Text(15), At.Bottom(2));
        return button.Add(part);
    }

    /// <summary>It waits beyond the screen's right edge.</summary>
    public static GoldBird Bird(SceneObject lane, SceneObject perch)
    {
        var walker = lane.Put(new GoldBird { moveSpeed = 90, perch = perch }, At.Center(650, 0));
        walker.bird = walker.Node.Put(Kit.Figure("gold_bird", LoungeLayout.BirdScale), At.Center());
        walker.bird.SortingOrder = LoungeLayout.BirdOrder;

        // The whole drawn bird and its shadow, with a little to spare: it is a moving target.
        var reach = LoungeLayout.BirdScale * 1.4f;
        // With a BirdScale of 100 the touch area is 140 square, shifted 46.7 along Y.
        walker.Node.Add(new BoxCollider { Size = new(reach), Offset = new(0, reach / 3) });
        walker.Node.Add(new Button { Clicked = walker.OnClickGoldBird });
        walker.Node.Tip("GoldBoost_Title");
        return walker;
    }
}
