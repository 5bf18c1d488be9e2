/*
 * Assembles the battle's controls and read-outs on the main screen's button layer and wires them
 * to the components that run them. AddTo lays down the tagged battle area first, then the header
 * with caption and waves, the buffs, the zoom buttons and the skill banner. Each builder makes its
 * component's widgets, stores them in its fields and returns the component for AddTo to place.
 * Where a click handler belongs to a component, that component is created before the button. The
 * caption and the waves are separate objects that share measures, so CaptionHalf and WaveSpan must
 * suit both.
 */
namespace Velmora.Templates;

/// <summary>
/// What the main screen shows about the battle: stage and waves, the team's buffs, the zoom buttons and the skill banner.
/// </summary>
static class StageHud
{
    const int BuffsShown = 2;
    const float ChipWidth = 150, ChipHeight = 18;
    /// <summary>
    /// Half the caption's width. The title's neighbours are placed from the box's edges, so their
    /// offsets start with this value to get back to the middle.
    /// </summary>
    const float CaptionHalf = 90;
    /// <summary>
    /// Distance from the middle of the wave line to either end; the line is twice as long, 84.
    /// </summary>
    const float WaveSpan = 42;
    const float BannerY = 186;
    const float HeaderShade = 0.45f;

    /// <param name="buttons">The layer of the screen's buttons, centred on the screen.</param>
    public static void AddTo(SceneObject buttons)
    {
        // The tag marks this box as the battle area for StageCamera. Depth -1 keeps it behind
        // controls of a higher depth on the same layer.
        var area = buttons.Put(Kit.Across(Kit.Box(LoungeLayout.Battle.Size, StageCamera.BattleAreaTag)), LoungeLayout.Battle);
        (area.Depth, area.Node.Tag) = (-1, StageCamera.BattleAreaTag);
        area.Node.Add<BoxCollider>();

        var info = LoungeLayout.InTopRow(buttons.Put(Kit.Box(LoungeLayout.StageInfo.Size, "StageInfo"), LoungeLayout.StageInfo)).Node;
        // A soft shade keeps the title, the best and the waves readable over fighters that a zoom brings up to them.
        info.Put(Kit.Frame("pill", LoungeLayout.StageInfo.Size, Ink.Outline.WithAlpha(HeaderShade)), At.Center(), "Shade").Depth = -1;
        info.Put(Caption(), At.Top());
        info.Put(Waves(), At.Center(y: -6));
        buttons.Put(Buffs(), LoungeLayout.Buffs);

        // Made before its buttons, since their clicks call its methods; it then keeps their
        // sprites.
        var zoom = buttons.Put(Kit.ScreenArea("Zoom"), At.Center()).Node.Add(new ZoomBtn());
        zoom.zoomIn = ZoomButton(zoom.Node, "zoom_in", zoom.OnClickZoomIn, LoungeLayout.ZoomIn, "ZoomIn", "Tip_ZoomIn");
        zoom.zoomOut = ZoomButton(zoom.Node, "zoom_out", zoom.OnClickZoomOut, LoungeLayout.ZoomOut, "ZoomOut", "Tip_ZoomOut");
        // Placed from the left edge, yet made to follow the top left corner.
        buttons.Put(Banner(), At.Left(y: BannerY) with { Follows = Side.TopLeft });
    }

    static Sprite ZoomButton(SceneObject zoom, string icon, Action clicked, Place place, string name, string tip)
    {
        var button = zoom.Put(Kit.BareButton(icon, place.Width, clicked), place, name);
        button.Node.Tip(tip);
        return button.Node.Require<Sprite>();
    }

    static StageUI Caption()
    {
        var box = Kit.Box(new(2 * CaptionHalf, 46), "SelectStage");
        // Name and best flank the wave line, whose ends are 42 from the middle. The name is set in
        // by 90 + 42 + 26 = 158 from the right edge at 90, so it ends at -68, 26 short of the
        // line. The score starts at -90 + 170 = 80, 38 past the line, which leaves room for the
        // star.
        var stage = box.Node.Add(new StageUI
        {
            label_stage = box.Node.Put(Kit.Text(24, width: 240), At.Center(y: 9), "Stage"),
            label_stageName = box.Node.Put(Kit.Text(LoungeLayout.TopRowText, width: 110), At.Right(CaptionHalf + WaveSpan + 26, -13), "StageName"),
            score = Kit.RunningNumber(box.Node.Put(Kit.Text(LoungeLayout.TopRowText, Ink.Gold), At.Left(CaptionHalf + WaveSpan + 38, -13), "Score")),
            arrow = box.Node.Put(Kit.Icon("icon_next", 22), At.Center(84, 9)).Node,
        });
        // Can't be part of the initializer above, because the sign's click needs the finished
        // StageUI.
        stage.repeatSign = RepeatSign(box.Node, stage);
        // Hangs off the number's left edge: 18 wide at -21, it leaves a gap of 3.
        stage.score.Node.Put(Kit.Icon("icon_star", 18), At.Left(-21));
        Kit.Clickable(box, stage.OnClickStageBtn).ShowsFeedback = false;
        return stage;
    }

    /// <summary>Right of the title, where the eye goes when the stage number stays the same.</summary>
    static SceneObject RepeatSign(SceneObject caption, StageUI stage)
    {
        // Centred at 90 + 62 = 152 and 124 wide, the sign begins at 90, the caption box's right
        // edge.
        var sign = caption.Put(Kit.Frame("pill", new(124, 26), Ink.Outline.WithAlpha(0.85f)), At.Center(CaptionHalf + 62, 9), "RepeatSign");
        Kit.Clickable(sign, stage.OnClickRepeatSign);
        sign.Node.Put(Kit.Icon("repeat_on", 20), At.Left(5));
        sign.Node.Put(Kit.Caption("Stage_Repeating", LoungeLayout.TopRowText, Ink.Gold, 96), At.Left(26));
        sign.Node.SetActive(false);
        return sign.Node;
    }

    static WaveUI Waves()
    {
        var waves = new WaveUI { leftPos = new(-WaveSpan, 0, 0), rightPos = new(WaveSpan, 0, 0) }.OnOwnObject("Waves");
        waves.lineObj = waves.Node.Put(Kit.Frame("wave_line", new(2 * WaveSpan, 8)), At.Center()).Node;
        // The dots start stacked in the middle; WaveUI has the line's ends in leftPos and
        // rightPos.
        waves.waveIcon = [.. Enumerable.Range(1, 3).Select(wave => waves.Node.Put(Kit.Icon("wave_dot_1", 20), At.Center(), $"Wave{wave}"))];
        waves.arrow = waves.Node.Put(Kit.Icon("wave_arrow", 12), At.Center(y: -13)).Node;
        return waves;
    }

    static BuffInfoUI Buffs()
    {
        var buffs = Kit.Box(LoungeLayout.Buffs.Size, "Buffs").Node.Add<BuffInfoUI>();
        buffs.buffBtn = buffs.Node.Put(Kit.BareButton("buff_button", LoungeLayout.Buffs.Height, buffs.OnClickDetailBtn), At.Left(), "BuffButton").Node.Tip("Tip_Buffs");
        // The chips follow the button, whose size is the row's height, with a gap of 4; the second
        // starts 150 + 8 = 158 after the first. They are hidden at first.
        for (var i = 0; i < BuffsShown; i++)
            buffs.statusLabels.Add(buffs.Node.Put(BuffChip(), At.Left(LoungeLayout.Buffs.Height + 4 + (i * (ChipWidth + 8)))).Hidden());

        // The list hangs from the top of the battle, above the chips.
        var list = buffs.Node.Put(Kit.Layer(Vector2.Zero, LoungeLayout.SubMenuOrder, "BuffList"), At.Left(0, 140));
        // Built without a height. The pivot at the top left makes the box grow right and down, and
        // its position is zeroed along with the pivot so that it starts at the list's origin.
        buffs.detailBox = list.Put(Kit.Inset(new(230, 0)), At.TopLeft());
        (buffs.detailBox.Pivot, buffs.detailBox.Node.LocalPosition) = (Side.TopLeft, Vector3.Zero);
        // 206 wide and set in by 12, the text leaves 12 free on the right of the 230 wide box too.
        buffs.buffLabel = list.Put(Kit.Paragraph(new(206, 0), size: 15, color: Ink.Green, align: TextAlign.Left), At.TopLeft(12, 10));
        // The whole layer is the detail, so one switch shows or hides box and text together.
        buffs.detailInfo = list;
        list.SetActive(false);
        return buffs;
    }

    static StatusLabel BuffChip()
    {
        var chip = Kit.Box(new(ChipWidth, ChipHeight), "Buff").Node;
        chip.Put(Kit.Frame("pill", new(ChipWidth, ChipHeight), Ink.Outline.WithAlpha(0.6f)), At.Center());
        // Of the 150, the name takes 96 and the margins 7 each, which leaves 40 for the value at
        // the right.
        return chip.Add(new StatusLabel
        {
            nameLabel = chip.Put(Kit.Text(14, width: 96), At.Left(7)),
            label = chip.Put(Kit.Text(14), At.Right(7)),
        });
    }

    static SkillMessage Banner()
    {
        var banner = Kit.Layer(Vector2.Zero, LoungeLayout.ResultOrder, "SkillBanner").Add<SkillMessage>();
        // Each sprite gets a piece of its own, so the four can move separately. The order of these
        // calls is the order in moveObjects.
        banner.bgSprite = Piece().Put(Kit.Frame("skill_banner", new(340, 52)), At.Left());
        banner.lineSprite = Piece().Put(Kit.Frame("skill_banner_line", new(357, 59)), At.Left());
        banner.skillIcon = Piece().Put(Kit.Frame("", new(117, 90)), At.Left(8, 8));
        banner.skillNameLabel = Piece().Put(Kit.Text(22, width: 176), At.Left(132));
        return banner;

        SceneObject Piece()
        {
            // Pieces start at AwayX, out of their resting place, and are listed before the sprite
            // is put on them.
            banner.moveObjects.Add(banner.Node.Put(new SceneObject("Piece"), At.Center(SkillMessage.AwayX)));
            return banner.moveObjects[^1];
        }
    }
}
