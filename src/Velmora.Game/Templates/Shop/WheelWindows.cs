/*
 * Registers the two wheel popups and the prize popup. Both wheels are built by Wheel around the
 * same RoulettePopup component: the topic selects the texts, the disc the picture, and a delegate,
 * AddZombie or AddMultiplier, fills each segment. The builders create widgets and store them in
 * fields; choosing a prize is left to the components.
 */
namespace Velmora.Templates;

/// <summary>The two lucky wheels, and the popup that shows a prize.</summary>
static class WheelWindows
{
    const float Diameter = 400;
    const float ColumnWidth = 280;

    public static void Register(ResourceStore store)
    {
        store.AddWindow(UIWindowType.RoulettePopup, () => Wheel("Wheel", "wheel_disc", AddZombie));
        store.AddWindow(UIWindowType.GoldRoulettePopup, () => Wheel("GoldWheel", "wheel_disc_gold", AddMultiplier, paysGold: true));
        store.AddWindow(UIWindowType.GetRoulettePopup, Prize);
    }

    /// <summary>
    /// A topic needs its own title and description texts, such as GoldWheel_Title and
    /// GoldWheel_Desc. The daily, extra and spin texts are shared by both wheels.
    /// </summary>
    static SceneObject Wheel(string topic, string disc, Action<RouletteItem> fillSegment, bool paysGold = false) =>
        Kit.Popup<RoulettePopup>($"{topic}_Title", new(820, 550), close: popup => popup.OnClickCloseBtn(), build: (popup, body) =>
        {
            // Requires the body to sit inside a UIWindow already; with none found, this line would
            // throw.
            body.GetInParents<UIWindow>()!.sendMessage_UpdateAlpha = true;
            var hub = body.Put(new SceneObject("Hub"), At.Left(238, -8));
            var panel = hub.Put(Kit.Frame(disc, new(Diameter)), At.Center()).Node;
            // Segments all start at the centre, unturned. Their contents sit away from it, so
            // turning a segment carries its prize round the disc.
            for (var i = 0; i < RouletteScreen.REWARD_COUNT; i++)
                fillSegment(panel.Put(new RouletteItem(), At.Center()));
            popup.rouletteScreen = hub.Add(new RouletteScreen { rotatePanel = panel });
            // The rim hangs on the hub beside the panel, so it does not turn when the panel does.
            popup.roulette = hub.Put(Kit.Figure("wheel_rim"), At.Center());

            var column = body.Put(Kit.Inset(new(ColumnWidth, 390)), At.TopRight()).Node;
            column.Put(Kit.Icon(paysGold ? "shop_gold" : "shop_horde", 140), At.Top(14));
            column.Put(Kit.Paragraph(new(ColumnWidth - 30, 116), $"{topic}_Desc", 21), At.Top(160));
            // The other wheel leaves rewardGoldLabel unset, which shared popup code must allow
            // for.
            if (paysGold)
                popup.rewardGoldLabel = column.Put(Kit.Text(21, width: ColumnWidth - 24), At.Bottom(74));
            popup.wealthObj = column.Put(Kit.Caption("Wheel_Daily", 22, Ink.Green, ColumnWidth - 24), At.Bottom(26)).Node;
            var count = column.Put(Kit.StatLine("Wheel_Extra", ColumnWidth - 24, height: 44), At.Bottom(16));
            (popup.adObj, popup.countLabel) = (count.Node, count.Value);
            popup.rouletteBtn = body.Put(Kit.GiftButton("Wheel_Spin", "icon_free", popup.OnClickBuyBtn, new(ColumnWidth, 80)), At.BottomRight()).Node;
        });

    static void AddZombie(RouletteItem segment)
    {
        // The rays reach 134 + 65 = 199 from the centre, just inside the disc's radius of 200.
        segment.frame = segment.Node.Put(Kit.Frame("rays", new(130), Ink.Gold), At.Center(y: 134)).Node;
        segment.icon = segment.Node.Put(Kit.Icon("", 84), At.Center(y: 134));
    }

    static void AddMultiplier(RouletteItem segment)
    {
        segment.text = segment.Node.Put(Kit.Text(32, width: 104), At.Center(y: 150));
        segment.text.Outline = 0;
        segment.Node.Put(Kit.Icon("icon_gold_l", 44), At.Center(y: 100));
    }

    static SceneObject Prize() => Kit.BarePopup<GetRoulettePopup>((popup, content) =>
    {
        popup.skeletal = content.Put(Kit.Figure("wheel_prize", animation: null), At.Center(y: 20));
        var front = content.Put(Kit.Layer(Screen.Design, Kit.InnerOrder + 1), At.Center());
        popup.icon = front.Put(Kit.Icon("card_gold", 96), At.Center(y: 20));
        popup.modelParent = front.Put(new SceneObject("Model") { LocalScale = new(100) }, At.Center(y: -66));
        popup.nameLabel = front.Put(Kit.Text(34, width: 700), At.Center(-4, -106));
        // Both exist from the start but stay invisible until their alpha is raised.
        popup.icon.Alpha = popup.nameLabel.Alpha = 0;
        front.Put(Kit.Button("btn_confirm", Face.Green, popup.OnClickCloseBtn), At.Center(y: -230));
    });
}
