/*
 * Builds what appears over the battle: the pulsing glow and time plate of a revive, the boss
 * warning, and the boxes for a win and a defeat. AddResults makes them all out of sight and stores
 * them in the Lounge's fields, through which they are shown and filled in. Both result boxes come
 * from PoppingBox and share one parent, ResultPanel.
 */
namespace Velmora.Templates;

// What lies over the battle: the boss warning, the win, the defeat and the glow of a revive.
static partial class LoungeScreen
{
    static void AddResults(Lounge lounge, SceneObject root)
    {
        var battle = LoungeLayout.Battle;
        var glow = root.Put(Kit.Across(Kit.Frame("invincible_glow", battle.Size)), battle, "Invincible").Hidden();
        lounge.shansuo = glow.Node.Add<Flipbook>();
        // The clip is stored under the field's own name, "shansuo". Its alpha goes from 0.4 to 1
        // at the halfway point and back to 0.4, and because both ends match, the loop has no jump.
        lounge.shansuo.Clips[nameof(lounge.shansuo)] = new(1.2f) { Loop = true, Alpha = new((0, 0.4f), (0.5f, 1), (1, 0.4f)) };
        var time = LoungeLayout.InvincibleTime;
        var plate = root.Put(Kit.Frame("pill", time.Size, Ink.Outline.WithAlpha(0.72f)), time, "InvincibleTime").Hidden();
        lounge.invincibleTime = plate.Node.Put(Kit.Text(17, Ink.Gold, time.Width - 12), At.Center());

        lounge.warning = root.Put(Kit.Figure("boss_warning", animation: null), At.Center(0, battle.Y - 6) with { Follows = Side.Top }).Hidden();
        lounge.warning.SortingOrder = LoungeLayout.ResultOrder;

        lounge.ResultPanel = root.Put(Kit.Across(Kit.Box(battle.Size, "Result")).Node.Add(new Panel { Depth = LoungeLayout.ResultOrder, SortingOrder = LoungeLayout.ResultOrder }).Node, battle);
        // The panel is off and the boxes inside are hidden as well, so a result shows only once
        // both the panel and its box are on.
        lounge.ResultPanel.SetActive(false);
        lounge.SuccessPanel = AddSuccess(lounge.ResultPanel);
        // Needs ResultPanel to be set already, since AddDefeat takes its parent from the lounge
        // and not from an argument.
        lounge.FailPanel = AddDefeat(lounge);
    }

    static SceneObject AddSuccess(SceneObject parent)
    {
        var panel = parent.Put(PoppingBox(new(420, 130), "Success"), At.Center(y: -4));
        panel.Put(Kit.Frame("rays", new(420, 200), Ink.Gold.WithAlpha(0.8f)), At.Center());
        panel.Put(Kit.Frame("result_ribbon", new(380, 110)), At.Center());
        panel.Put(Kit.Caption("Result_Success", 34, width: 250), At.Center(y: -10));
        return panel;
    }

    static SceneObject AddDefeat(Lounge lounge)
    {
        var panel = lounge.ResultPanel.Put(PoppingBox(new(600, 132), "Fail"), At.Center(y: -22));
        panel.Put(Kit.Frame("window", new(600, 132)), At.Center());
        var stone = panel.Put(Kit.Icon("result_stone", 104), At.Left(18, 4));
        // The countdown is a child of the stone, so it moves with it and stays centred on its
        // face.
        lounge.failCountDown = stone.Node.Put(Kit.Text(44), At.Center(y: 2));
        panel.Put(Kit.Caption("Result_Fail", 30, Ink.Red, 270), At.Center(-36, 30));
        lounge.failTips = panel.Put(Kit.Paragraph(new(276, 58), size: 17), At.Center(-36, -20));

        var revive = Kit.PriceButton("Result_Revive", "icon_free", Face.Green, lounge.Resurrection, new(166, 76));
        panel.Put(revive, At.Right(22), "Revive");
        revive.Node.Put(Kit.Caption("Result_ReviveBonus", 13, Ink.Gold, 170), At.Bottom(-19));
        return panel;
    }

    /// <summary>A hidden box that springs open whenever it is shown.</summary>
    static SceneObject PoppingBox(Vector2 size, string name)
    {
        var box = Kit.Box(size, name).Hidden().Node;
        // The box grows from 0.4 of its size to 1.1 at 60% of the clip, then settles at 1; the
        // overshoot makes the spring.
        box.Add(new Flipbook { StartClip = "pop" }).Clips["pop"] = new(0.25f) { Scale = new((0, 0.4f), (0.6f, 1.1f), (1, 1)) };
        return box;
    }
}
