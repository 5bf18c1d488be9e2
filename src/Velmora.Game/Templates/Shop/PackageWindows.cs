/*
 * Registers builders for four windows: a package popup in two sizes, a scrolling chain of steps,
 * and a popup that shows a single step with a button to look further. Each builder gives Kit.Popup
 * a callback that creates the widgets and stores them in the popup's fields, ready to be filled
 * with product data. The chain's rows and the single step both come from BuildCard; BuildStep then
 * adds the buy button and state marks that a row needs.
 */
namespace Velmora.Templates;

/// <summary>The windows of packages and of chains of them.</summary>
static class PackageWindows
{
    const int StepPitch = 110;
    const float StepWidth = 860;

    static readonly string[] Covers = ["reward_icon_summon", "icon_stats_att", "powerstone"];

    public static void Register(ResourceStore store)
    {
        // The store receives a function, so the window is built when that function is called, not
        // at registration.
        store.AddWindow(UIWindowType.PackagePopup, () => Package(new(416, 260)));
        store.AddWindow(UIWindowType.PackageBigPopup, () => Package(new(560, 350)));
        store.AddWindow(UIWindowType.StepupPackagePopup, Chain);
        store.AddWindow(UIWindowType.PackageGotoPopup, Invitation);
    }

    /// <summary>
    /// The popup exceeds its picture by a fixed 340 by 150, which leaves room for the rewards
    /// beside it and the description below: 416 by 260 gives 756 by 410, and 560 by 350 gives 900
    /// by 500.
    /// </summary>
    static SceneObject Package(Vector2 picture) =>
        Kit.Popup<PackagePopup>(null, picture + new Vector2(340, 150), close: popup => popup.OnClickCloseBtn(), build: (popup, body) =>
        {
            popup.nameLabel = Kit.TitleOf(body);
            // Needs nameLabel to be set already, because the figure goes under the same parent as
            // that label.
            popup.title = popup.nameLabel.Node.Parent!.Put(Kit.Figure("package_title", animation: null), At.Center());
            popup.packageImg = body.Put(Kit.Frame("Package/starter", picture), At.TopLeft());
            var image = popup.packageImg.Node;
            // The sprites keep the order of Covers, so an index means the same in both. They all
            // lie on one spot, and two shown at once would overlap.
            popup.CoverSprites = [.. Covers.Select(cover => image.Put(Kit.Icon(cover, 64), At.BottomLeft(10, 10)).Node)];
            popup.packageInfoText = image.Put(Kit.Frame(Kit.SpriteOf(Face.Red), new(150, 42)), At.TopLeft(8, 8)).Node
                .Put(Kit.Text(19, width: 134), At.Center(y: 3));
            popup.descText = body.Put(Kit.Paragraph(picture with { Y = 72 }, size: 22), At.BottomLeft());

            var pitch = (picture.Y + 6) / 4;
            popup.rewardUIs = [.. Enumerable.Range(0, 4).Select(i => body.Put(RewardLine(pitch - 6), At.TopRight(0, i * pitch)))];
            var buy = body.Put(Kit.PriceButton("Shop_Buy", "", Face.Yellow, popup.OnClickBuyBtn, new(282, 74)), At.BottomRight());
            (popup.priceIcon, popup.priceText) = (buy.Icon, buy.Price);
        });

    static RewardUI RewardLine(float height)
    {
        var line = Kit.Inset(new(282, height)).Node;
        return line.Add(new RewardUI
        {
            icon = RewardIcon(line, At.Left(40), 0.72f),
            nameLabel = line.Put(Kit.Text(16, Ink.Muted, 190), At.Left(82, 12)),
            valLabel = line.Put(Kit.Text(22, width: 190), At.Left(82, -11)),
        });
    }

    /// <summary>A reward sizes its own icon, so a smaller one needs a scaled parent.</summary>
    static Sprite RewardIcon(SceneObject parent, At at, float scale) =>
        parent.Put(new SceneObject("Icon") { LocalScale = new(scale) }, at).Put(Kit.Icon("", 48), At.Center());

    static SceneObject Chain() =>
        Kit.Popup<StepupPackagePopup>("Chain_Title", new(StepWidth + 56, 570), close: popup => popup.OnClickCloseBtn(), build: (popup, body) =>
        {
            popup.messageText = body.Put(Kit.Paragraph(new(StepWidth, 56), size: 21), At.Top());
            // The list is 440 high, enough for four steps of 110. BuildStep is handed over as the
            // callback that fills a row.
            var steps = Kit.List<StepupPackageScrollView, StepupPackageItem>(new(StepWidth, 4 * StepPitch), StepPitch, BuildStep);
            popup.scrollView = body.Put(steps, At.Bottom()).List;
        });

    static void BuildStep(StepupPackageItem step, SceneObject row)
    {
        // Has to come first, because it sets step.bgSprite, whose size the disabled cover is
        // measured from.
        var card = BuildCard(step, row, StepWidth);
        step.diasableBg = card.Put(Kit.Frame("pill", step.bgSprite.Size - new Vector2(4), Ink.Outline.WithAlpha(0.45f)), At.Center()).Node;
        var buy = card.Put(Kit.PriceButton("Shop_Buy", "", Face.Yellow, step.OnClickBuyBtn, new(180, 66)), At.TopRight(12, 8));
        (step.buyBtn, step.priceIcon, step.priceLabel) = (buy.Button, buy.Icon, buy.Price);
        buy.Button.DisabledTint = new(0.45f, 0.45f, 0.45f);
        // Centred under the buy button: that button is 180 wide and 12 from the right edge, so its
        // middle lies 102 from the edge, or 430 - 102 = 328 right of the card's centre.
        step.lockMessage = card.Put(Kit.Text(15, width: 180), At.Center((StepWidth / 2) - 102, -34));
        step.tagObj = card.Put(Kit.NewMark(44, "Mark_OnSale"), At.TopLeft(4)).Node;
        step.arrowObj = card.Put(Kit.Icon("icon_next", 24), At.TopLeft(70, -2)).Node;
        step.arrowObj.LocalRotation = -90;
    }

    static SceneObject BuildCard(StepupPackageItem step, SceneObject parent, float width)
    {
        // Six less than the pitch, which leaves a gap between neighbouring cards.
        step.bgSprite = parent.Put(Kit.Frame("limited_frame_1", new(width, StepPitch - 6)), At.Center());
        var card = step.bgSprite.Node;
        step.packageImg = card.Put(Kit.Frame("Package/step_1", new(144, 90)), At.Left(8));
        step.highlightObj = card.Put(Kit.Icon("icon_star", 36), At.BottomLeft(118, 8)).Node;

        // RewardCell appends each cell's item to this row, and an initializer runs in written
        // order, so the row holds two drops, then gold, then cash. Reordering the fields below
        // would reorder the cells.
        var rewards = card.Put(new SceneObject("Rewards"), At.Left(400)).Add(new AlignTools { margin = 6 });
        step.productUI = card.Add(new ProductInfoUI
        {
            icon = card.Put(Kit.Icon("", 26), At.Left(162, -28)),
            nameLabel = card.Put(Kit.Text(21, width: 228), At.Left(162, 28)),
            descLabel = card.Put(Kit.Text(16, width: 228), At.Left(162, 1)),
            dailyLimitText = card.Put(Kit.Text(18, Ink.Gold, 190), At.Left(194, -28)),
            dropRewardUI = [RewardCell(rewards), RewardCell(rewards)],
            goldRewardUI = RewardCell(rewards),
            cashRewardUI = RewardCell(rewards),
        });
        return card;
    }

    static RewardUI RewardCell(AlignTools row)
    {
        var cell = row.Node.Put(Kit.Inset(new(80, 84)), At.Center()).Node;
        row.AlignItems.Add(cell.Add<AlignItem>());
        return cell.Add(new RewardUI { icon = RewardIcon(cell, At.Center(y: 11), 0.95f), valLabel = cell.Put(Kit.Text(17, width: 74), At.Bottom(4)) });
    }

    static SceneObject Invitation() =>
        Kit.Popup<PackageGotoPopup>(null, new(710, 370), close: popup => popup.OnClickCloseBtn(), build: (popup, body) =>
        {
            popup.titleLabel = Kit.TitleOf(body);
            popup.textLabel = body.Put(Kit.Paragraph(new(640, 76), size: 22), At.Top());
            var holder = body.Put(Kit.Box(new(666, StepPitch), "Step"), At.Top(82)).Node;
            // This item goes through BuildCard but not BuildStep, so buyBtn, priceLabel,
            // lockMessage, tagObj, arrowObj and diasableBg are not set here. Code that serves both
            // kinds of step must allow for that.
            popup.productItem = holder.Add(new StepupPackageItem());
            BuildCard(popup.productItem, holder, 666);
            popup.limitLabel = body.Put(Kit.Text(19, Ink.Green, 400), At.Bottom(74));
            body.Put(Kit.Button("Chain_Look", Face.Yellow, popup.OnClickGotoBtn, new(230, 62)), At.Bottom());
        });
}
