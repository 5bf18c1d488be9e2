namespace Velmora.Game.Tests;

/// <summary>
/// The battle's buttons and labels, and the gold bird along its whole walk, against the band in which the fighters stand, as the
/// window and the zoom change.
/// </summary>
public sealed class HudOverLanesTests
{
    const int BossStage = 10, CrowdedStage = 450;

    static readonly (int Width, int Height)[] Windows = [(1136, 640), (1280, 1024), (1920, 1200), (2560, 1080)];

    public static TheoryData<string> Fights => ["boss", "boss on the deeper point", "full camp"];

    [Theory]
    [MemberData(nameof(Fights))]
    public void NoButtonOrLabelLiesOverTheLanesAtTheFarthestDefaultAndClosestZoomOfEveryWindow(string fight) => Fresh.Run(() =>
    {
        var isBoss = fight.StartsWith("boss", StringComparison.Ordinal);
        using var player = Player.OnMainScreen(() =>
        {
            if (isBoss)
                MidGame.Arrange();
            else
                LateGame.Arrange();
            ZNRecord.battleRecord.SelectManualStage(isBoss ? BossStage : CrowdedStage);
        });
        UIManager.Instance.CloseAllPopup();
        player.WaitUntil(() => StageManager.Instance.IsPlaying && (isBoss ? Units().Any(unit => unit.IsBoss) : IsFull()), 60);
        if (fight == "boss on the deeper point")
        {
            var boss = Units().First(unit => unit.IsBoss);
            boss.Node.Position = boss.Node.Position with { Y = StageManager.Instance.enemyBossPos[^1].Position.Y };
            player.Wait(1);
        }

        // Held, so that the fight stays as it is while every window and zoom is looked at.
        StageManager.Instance.AddPauseCount(1);
        var view = StageCamera.Instance;
        var (farthest, closest) = (view.minZoom, view.maxZoom);
        Assert.InRange(view.defaultZoom, farthest, closest);
        Assert.True(closest - farthest >= 2, $"The zoom buttons have only {farthest}..{closest} to work in.");

        var covered = new List<string>();
        foreach (var (width, height) in Windows)
        {
            player.Resize(width, height);
            Assert.All(["ZoomIn", "ZoomOut", "Quests", "QuestBar", "Repeat", "Wheel", "Chests", "StageInfo", "Buffs"], name => Assert.True(player.Sees(name), name));
            if (!isBoss)
                Assert.All(["SummonButton1", "SummonButton3", "SpeedBoost"], name => Assert.True(player.Sees(name), name));

            foreach (var zoom in new[] { farthest, view.defaultZoom, closest })
            {
                view.cameraSize = zoom;
                player.Wait(2);
                Assert.Equal(zoom, view.ingameCamera.PixelsPerUnit, 0.01f);
                var (ground, top) = LanesBand(view);
                var hud = Hud(player);
                covered.AddRange(BirdFaults(hud, ground, top).Select(fault => $"{width}x{height} at zoom {zoom}: {fault}"));
                covered.AddRange(hud.Where(part => part.Area.Bottom < top && part.Area.Top > ground)
                    .GroupBy(part => Control(part.Name), (control, parts) => (control, Top: parts.Max(part => part.Area.Top), Bottom: parts.Min(part => part.Area.Bottom)))
                    .Select(part => $"{width}x{height}: {part.control} at {part.Bottom:0}..{part.Top:0} lies over the lanes {ground:0}..{top:0} at zoom {zoom}"));
            }
        }

        Assert.True(covered.Count == 0, string.Join('\n', covered));
    });

    /// <summary>
    /// The bird, walked from beyond the screen's left edge to beyond its right one: where it lies over the fighters' band or over a buff
    /// of the low row.
    /// </summary>
    static IEnumerable<string> BirdFaults(List<(string Name, Rect Area)> hud, float ground, float top)
    {
        var bird = Scene.FindAll<GoldBird>().Single();
        var buffs = hud.Where(part => Control(part.Name) == "Buffs").Select(part => part.Area).ToList();
        Assert.NotEmpty(buffs);
        var lane = bird.Node.Parent!;
        var (left, right) = (lane.ToLocal(Edge(0)).X, lane.ToLocal(Edge(Screen.Width)).X);
        var start = bird.Node.LocalPosition;
        var faults = new List<string>();
        for (var x = left; x <= right; x += 24)
        {
            bird.Node.LocalPosition = start with { X = x };
            var area = DrawnArea(bird.bird);
            if (area.Bottom < top && area.Top > ground)
                faults.Add($"the gold bird at {area.Bottom:0}..{area.Top:0} lies over the lanes {ground:0}..{top:0}");
            else if (buffs.Any(area.Overlaps))
                faults.Add($"the gold bird at x {area.Left:0}..{area.Right:0} lies over a buff");
        }

        bird.Node.LocalPosition = start;
        return faults.Distinct();

        static Vector3 Edge(float x) => UIManager.Instance.uiCamera.ScreenToWorld(new Vector2(x, 0));
    }

    /// <summary>On the screen, the box around what the figure draws now.</summary>
    static Rect DrawnArea(SkeletonView figure)
    {
        var drawn = figure.DrawnBounds();
        Assert.True(drawn.Width > 0, "The bird draws nothing.");
        var camera = UIManager.Instance.uiCamera;
        var corners = new[] { drawn.Min, drawn.Max, new(drawn.Left, drawn.Top), new(drawn.Right, drawn.Bottom) }
            .Select(corner => camera.WorldToScreen(figure.Node.ToWorld(new Vector3(corner, 0)))).ToList();
        return Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    static IEnumerable<StageUnit> Units() => Scene.FindAll<StageUnit>().Where(unit => unit.isActive && !unit.isDie && unit.meshRenderer is not null);

    /// <summary>Every place of the team taken, and the enemy in sight.</summary>
    static bool IsFull() => Units().Count(unit => unit.campType == BattleCamp.Player && unit is not StageSummon) == UnitInventory.MAX_EQUIP_SLOT
        && Units().Any(unit => unit.campType == BattleCamp.Enemy);

    /// <summary>The control that a drawn part belongs to: the child of the layer of buttons, or of the header, that holds it.</summary>
    static string Control(string path) =>
        string.Join('/', path.Split('/').SkipWhile(step => step is not ("Buttons" or "Header")).Skip(1).Take(1).DefaultIfEmpty(path));

    /// <summary>
    /// On the screen, from the front lane's ground to the highest that a fighter's body reaches at rest, anywhere across the strip:
    /// the tallest of a camp as if it stood on the deepest lane that any of them is drawn on, since the camps spread over every
    /// depth; a boss where it is drawn, on a lane of its own.
    /// </summary>
    static (float Ground, float Top) LanesBand(StageCamera view)
    {
        var stage = StageManager.Instance;
        var units = Units().ToList();
        var points = stage.playerUnitPos.Concat(stage.summonUnitPos).Concat(stage.enemyUnitPos);
        var backLane = points.Select(point => point.Position.Y).Concat(units.Where(unit => !unit.IsBoss).Select(Feet)).Max();
        var top = units.Select(unit => (unit.IsBoss ? Feet(unit) : backLane) + HeightAtRest(unit.meshRenderer!)).Max();
        var ground = units.Select(Feet).Append(view.laneY).Min();
        var camera = view.ingameCamera;
        return (camera.WorldToScreen(new(0, ground, 0)).Y, camera.WorldToScreen(new(0, top, 0)).Y);

        static float Feet(StageUnit unit) => unit.meshRenderer!.Node.Position.Y;
    }

    /// <summary>In world units, how high above its feet the figure reaches while it stands or walks: hat and weapon at rest included.</summary>
    static float HeightAtRest(SkeletonView figure)
    {
        const float Step = 1f / 30;
        var copy = new SkeletonView(figure.Rig) { Skin = figure.Skin };
        var top = 0f;
        foreach (var motion in new[] { Motions.Idle, Motions.Walk })
        {
            if (copy.Play(motion, loop: true) is not { } playback)
                continue;

            for (var time = 0f; time <= playback.Animation.Duration; time += Step)
            {
                top = Math.Max(top, copy.DrawnBounds().Top);
                copy.Advance(Step);
            }
        }

        return figure.Node.ToWorld(new Vector3(0, top, 0)).Y - figure.Node.Position.Y;
    }

    /// <summary>
    /// The labels and opaque pictures of the interface drawn over the battle strip, but those that come and go with the fight:
    /// what follows the fighters (damage numbers, HP bars, bubbles) and the banners of a skill, a boss, a win or a defeat.
    /// </summary>
    static List<(string Name, Rect Area)> Hud(Player player)
    {
        var witness = new Witness(StageCamera.Instance.ingameCamera.ScreenArea);
        player.World.Draw(new DrawList { Witness = witness });
        return witness.Parts;
    }

    sealed class Witness(Rect strip) : IDrawWitness
    {
        const float Opaque = 0.3f;

        public List<(string Name, Rect Area)> Parts { get; } = [];

        public void Drew(Component part, in Matrix3x2 toScreen, Rect clip, Color tint)
        {
            var isShown = part switch
            {
                Label label => Markup.Strip(label.Text).Trim() != "",
                Sprite sprite => sprite.Image is not null,
                _ => false,
            };
            if (!isShown || tint.A < Opaque || ComesAndGoes(part.Node))
                return;

            var area = ((Widget)part).Bounds.Transform(toScreen);
            if (area.Overlaps(strip) && area.Overlaps(clip))
                Parts.Add((part.Node.Path, area));
        }

        static bool ComesAndGoes(SceneObject node) => node.GetInParents<DamageUIManager>() is not null
            || node.GetInParents<FollowHPManager>() is not null || node.GetInParents<FollowUIManager>() is not null
            || node.GetInParents<SkillMessage>() is not null
            || node.Path.Split('/').Any(step => step is "Result" or "Invincible" or "boss_warning");
    }
}
