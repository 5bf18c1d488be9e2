using static Velmora.Battle.StageManager;
using static Velmora.Game.Tests.Fight;

namespace Velmora.Game.Tests;

public sealed class SpreadTests
{
    /// <summary>
    /// Fights measured with the figures drawn where their objects stand. Drawing them apart must change neither who wins nor when:
    /// every rule reads where the fighters stand, and nothing that is drawn by chance may hang on where a figure or a number is drawn.
    /// </summary>
    [Theory]
    [InlineData(47, false, 47, 44.52)]
    [InlineData(405, true, 406, 104.76)]
    public void DrawingTheFightersApartChangesNeitherWhoWinsNorWhen(int stage, bool isLate, int stageAfter, double seconds) => Fresh.Run(() =>
    {
        using var player = Fighting(stage, isLate ? LateGame.Arrange : MidGame.Arrange);
        var loads = CountLoads();
        var fought = 0.0;
        var widest = 0f;
        var (hidden, longest) = (new Dictionary<StageUnit, int>(), 0);
        var (marching, hiddenMarching, mostHiddenMarching) = (0, new Dictionary<StageUnit, int>(), 0);
        var (mingled, longestMingled, meetings) = (new Dictionary<StageUnit, int>(), 0, 0);
        var (marks, farthestMark) = (0, 0f);
        var (fronts, leastSeen, leastSeenAt, longestUnseen) = (0, 1f, 0.0, 0);
        var unseen = new Dictionary<StageObject, int>();
        var (hits, hitsOverNearer) = (0, 0);
        var (bars, barsOverFaces, barsOverBars) = (0, 0, 0);
        var (struck, mostSparked, sparkedOver) = (0, 0f, 0);
        var (drawnFronts, drawnUnder, longestDrawnUnder, leastDrawnSeen) = (0, new Dictionary<StageObject, int>(), 0, 1f);
        var (ranked, rankCovered, longestRanked, longestRankedAt) = (0, new Dictionary<StageUnit, int>(), 0, 0.0);
        var (camped, campUnder, longestCampUnder, leastCampSeen) = (0, new Dictionary<StageObject, int>(), 0, 1f);
        player.Stepped += () =>
        {
            fought = loads() == 0 ? Stage.playTime : fought;
            widest = Stage.activeObjects.OfType<StageObject>().Select(fighter => fighter.spread.Length()).Append(widest).Max();
            var alive = Stage.activeObjects.OfType<StageUnit>().Where(unit => !unit.isDie).ToList();
            var figures = Stage.activeObjects.OfType<StageObject>().Where(figure => !figure.isDie).ToList();
            meetings += Meet(figures) ? 1 : 0;
            foreach (var (figure, seen) in DrawnFrontFigures(figures))
            {
                (drawnFronts, leastDrawnSeen) = (drawnFronts + 1, MathF.Min(leastDrawnSeen, seen));
                longestDrawnUnder = Math.Max(longestDrawnUnder, drawnUnder[figure] = seen < LeastFrontSeen ? drawnUnder.GetValueOrDefault(figure) + 1 : 0);
            }
            foreach (var (figure, seen) in SeenPastTheirCamp(figures))
            {
                (camped, leastCampSeen) = (camped + 1, MathF.Min(leastCampSeen, seen));
                longestCampUnder = Math.Max(longestCampUnder, campUnder[figure] = seen < LeastSeenInCamp ? campUnder.GetValueOrDefault(figure) + 1 : 0);
            }
            foreach (var (figure, seen) in FrontFigures(figures))
            {
                fronts++;
                (leastSeen, leastSeenAt) = seen < leastSeen ? (seen, Stage.playTime) : (leastSeen, leastSeenAt);
                longestUnseen = Math.Max(longestUnseen, unseen[figure] = seen < LeastFrontSeen ? unseen.GetValueOrDefault(figure) + 1 : 0);
            }
            foreach (var effect in Scene.FindAll<EffectObject>().Where(effect => effect.isShow && effect.effectType.StartsWith("hit_", StringComparison.Ordinal)))
            {
                hits++;
                hitsOverNearer += DrawnOverNearer(effect, alive) ? 1 : 0;
            }
            var faces = alive.Where(unit => unit.gaugeTransform is not null).Select(unit => (unit, Face: OnScreen(Face(unit)))).ToList();
            var shownBars = Scene.FindAll<HUDHPGauge>().Where(bar => bar.IsShown && bar.IsInView && bar.widgets[0].Alpha > 0.5f)
                .Select(bar => (Of: bar.Target, Bar: OnScreen(bar.widgets[0]))).ToList();
            foreach (var (i, (of, bar)) in shownBars.Index())
            {
                bars++;
                barsOverFaces += faces.Count(face => face.unit.gaugeTransform != of && Share(bar, face.Face) > FaceUnderBar) > 0 ? 1 : 0;
                barsOverBars += shownBars.Skip(i + 1).Count(other => Share(bar, other.Bar) > BarUnderBar);
            }
            foreach (var (_, cover) in Sparked(figures))
            {
                (struck, mostSparked) = (struck + 1, MathF.Max(mostSparked, cover));
                sparkedOver += cover > MostSparked ? 1 : 0;
            }
            foreach (var camp in (BattleCamp[])[BattleCamp.Player, BattleCamp.Enemy])
            {
                var back = camp == BattleCamp.Player ? -1 : 1;
                var front = alive.Where(unit => unit.campType == camp).OrderBy(unit => back * unit.Node.Position.X).Take(FrontFive).ToList();
                foreach (var unit in front)
                {
                    var cover = Covered(unit, 1, alive.Where(other => other.campType == camp && other != unit && other.FootPos.Y <= unit.FootPos.Y));
                    ranked++;
                    rankCovered[unit] = cover > MostOfFrontCovered ? rankCovered.GetValueOrDefault(unit) + 1 : 0;
                    (longestRanked, longestRankedAt) = rankCovered[unit] > longestRanked ? (rankCovered[unit], Stage.playTime) : (longestRanked, longestRankedAt);
                }
            }
            foreach (var unit in alive)
            {
                var covered = Covered(unit, HeadShare, alive.Where(other => other.campType == unit.campType && other.FootPos.Y < unit.FootPos.Y));
                longest = Math.Max(longest, hidden[unit] = covered > MostHeadCovered ? hidden.GetValueOrDefault(unit) + 1 : 0);
                if (Stage.playTime < MarchingIn)
                    (marching, mostHiddenMarching) = (marching + 1, Math.Max(mostHiddenMarching, hiddenMarching[unit] = hidden[unit]));
                var amidFoes = Covered(unit, 1, figures.Where(other => other.campType != unit.campType));
                longestMingled = Math.Max(longestMingled, mingled[unit] = amidFoes > MostBodyAmidFoes ? mingled.GetValueOrDefault(unit) + 1 : 0);
                foreach (var mark in unit.Node.GetAllInChildren<EffectObject>())
                    (marks, farthestMark) = (marks + 1, MathF.Max(farthestMark, Vector2.Distance(mark.Node.Position.XY(), unit.FootPos.XY())));
            }
        };
        player.WaitUntil(() => loads() > 0, seconds: 900);

        Assert.Equal((stageAfter, seconds), (ZNRecord.battleRecord.currentStage, Math.Round(fought, 2)));
        Assert.True(widest > 0.5f, $"The figures were drawn at most {widest:0.00} from their places: nothing was spread.");

        // The front figures of a camp stand apart, each with the most of its body in sight past the others of its camp, all at once,
        // but for a moment while the camp changes places.
        Assert.True(ranked > 3000, $"Only {ranked} figures were seen at the front of their camps.");
        Assert.True(longestRanked < 10, $"The camp covered more than {MostOfFrontCovered:P0} of a front figure's body for {longestRanked} frames in a row (at {longestRankedAt:0.0} s).");

        // Every figure of a camp, not only its front, shows the most of its drawn body past the others of its camp, but for a moment
        // as two pass each other while the camp changes places.
        Assert.True(camped > 3000, $"Only {camped} figures were seen in their camps.");
        Assert.True(longestCampUnder < 30, $"A camp covered more than {1 - LeastSeenInCamp:P0} of one of its figures as drawn for {longestCampUnder} frames in a row (at least {leastCampSeen:P0} in sight).");

        // Two figures may pass through each other as they change places, but none stays hidden behind those of its camp.
        Assert.True(longest < 30, $"A fighter's head was more than half hidden by its own camp for {longest} frames in a row.");

        // As the camps march in at the start, they already walk apart: no head stays hidden behind the camp's others but for a moment.
        Assert.True(marching > 100, $"Only {marching} figures were seen marching in.");
        Assert.True(mostHiddenMarching < 4, $"A fighter's head was more than half hidden by its own camp for {mostHiddenMarching} frames in a row while marching in.");

        // Where the camps meet, each keeps to its side: no figure stands in the other camp's, at any depth, but while it gets there.
        Assert.True(meetings > 60, $"The camps met in only {meetings} frames: the fight shows no front.");
        // A shield, a stun or a mark under the feet goes where its figure is drawn, not where the figure was when it came.
        Assert.True(marks > 0, "No figure wore an effect.");
        Assert.True(farthestMark < 0.01f, $"An effect on a figure was drawn {farthestMark:0.00} from its feet.");

        // A hit is drawn on its figure, among the others by its depth: none is drawn over a figure that stands nearer.
        Assert.True(hits > 100, $"Only {hits} hits were seen.");
        Assert.Equal(0, hitsOverNearer);

        // Where they meet, every figure at either camp's front shows the most of its body, but for a moment as two pass each other.
        Assert.True(fronts > 300, $"Only {fronts} figures were seen at a front.");
        Assert.True(longestUnseen < 20, $"A front figure showed less than {LeastFrontSeen:P0} of its body for {longestUnseen} frames in a row (at least {leastSeen:P0}, at {leastSeenAt:0.0} s).");

        // Each HP bar reads on its own: none lies over another's, nor over the face of a figure.
        Assert.True(bars > 200, $"Only {bars} HP bars were seen.");
        Assert.Equal((0, 0), (barsOverBars, barsOverFaces));

        // The sparks of hits leave the figure struck readable: together they cover less than half of its body.
        Assert.True(struck > 100, $"Only {struck} figures were seen struck.");
        Assert.True(sparkedOver == 0, $"Sparks covered more than {MostSparked:P0} of a figure's body {sparkedOver} times (at most {mostSparked:P0}).");
        // Where the fronts meet, the other camp leaves the most of each front figure's drawn parts in sight, arms and weapons
        // included, but for a moment as one lunges.
        Assert.True(drawnFronts > 300, $"Only {drawnFronts} figures were seen at a front.");
        Assert.True(longestDrawnUnder < 10, $"The other camp covered more than {1 - LeastFrontSeen:P0} of a front figure as drawn for {longestDrawnUnder} frames in a row (at least {leastDrawnSeen:P0} in sight).");
        Assert.True(longestMingled < 30, $"A fighter's body was drawn amid the other camp's for {longestMingled} frames in a row ({meetings} frames of meeting).");
    });

    /// <summary>
    /// Two fighters of one kind, a wide one that carries its coffin before it, in the first two slots, and three back-liners behind:
    /// at the front where they meet the first enemies, each stays in sight past every figure drawn over it, of either camp.
    /// </summary>
    [Fact]
    public void TwoOfAKindAtTheFrontStandApart() => Fresh.Run(() =>
    {
        using var player = Fighting(14, static () =>
        {
            MidGame.Arrange();
            foreach (var (slot, unitId) in ((int[])[Doorman, Doorman, Nurse, Hexer, Nurse]).Index())
                ZNRecord.unitIven.Equip(slot, Recruit(unitId));
        });
        var (seenAtFront, under, longestUnder, leastSeen, leastSeenAt) = (0, new Dictionary<StageObject, int>(), 0, 1f, 0.0);
        var loads = CountLoads();
        player.Stepped += () =>
        {
            var figures = Stage.activeObjects.OfType<StageObject>().Where(figure => !figure.isDie && figure.model is not null).ToList();
            if (loads() > 0 || !Close(figures))
                return;

            foreach (var figure in figures.Where(figure => figure.campType == BattleCamp.Player && figure is StageUnit))
            {
                var over = figures.Where(other => other != figure && other.model!.Order.CompareTo(figure.model!.Order) > 0).Select(other => other.model!).ToList();
                if (SeenPast(figure.model!, over) is not { } seen)
                    continue;

                seenAtFront++;
                (leastSeen, leastSeenAt) = seen < leastSeen ? (seen, Stage.playTime) : (leastSeen, leastSeenAt);
                longestUnder = Math.Max(longestUnder, under[figure] = seen < LeastSeenOfAKind ? under.GetValueOrDefault(figure) + 1 : 0);
            }
        };
        player.WaitUntil(() => loads() > 0 || Stage.playTime > 40, seconds: 120);

        Assert.True(seenAtFront > 300, $"Only {seenAtFront} of our figures were seen while the camps met.");
        Assert.True(longestUnder < 10, $"Less than {LeastSeenOfAKind:P0} of one of our figures was in sight for {longestUnder} frames in a row (at least {leastSeen:P0}, at {leastSeenAt:0.0} s).");
    });

    /// <summary>
    /// In the heaviest clash, six heroes with their summons and cards against a late wave, and in an early stage, where four zombies of
    /// one kind walk in one behind another: every figure shows the most of its drawn body past all those drawn over it, of either
    /// camp, but for a moment as one swings or two pass each other, and never lies mostly hidden for longer than a blow.
    /// </summary>
    [Theory]
    [InlineData(405, true)]
    [InlineData(2, false)]
    public void EveryFigureOfAFullLaneIsSeen(int stage, bool isLate) => Fresh.Run(() =>
    {
        using var player = Fighting(stage, isLate ? LateGame.Arrange : static () =>
        {
            ZNRecord.battleRecord.ClearStage(0);
            foreach (var slot in Enumerable.Range(0, 4))
                ZNRecord.unitIven.Equip(slot, Recruit(Shuffler));
        });
        var loads = CountLoads();
        var (seen, crowded) = (0, 0);
        var under = FullLane.Select(_ => new Dictionary<StageUnit, int>()).ToArray();
        var longest = FullLane.Select(_ => (Frames: 0, What: "")).ToArray();
        player.Stepped += () =>
        {
            if (loads() > 0)
                return;

            var drawn = Stage.activeObjects.OfType<StageUnit>().Where(unit => !unit.isDie && unit.model is not null).ToList();
            crowded += drawn.Count >= 8 ? 1 : 0;
            foreach (var figure in drawn)
            {
                var over = drawn.Where(other => other != figure && other.model!.Order.CompareTo(figure.model!.Order) > 0).Select(other => other.model!).ToList();
                if (SeenPast(figure.model!, over) is not { } share)
                    continue;

                seen++;
                foreach (var (i, (least, _)) in FullLane.Index())
                {
                    under[i][figure] = share < least ? under[i].GetValueOrDefault(figure) + 1 : 0;
                    if (under[i][figure] > longest[i].Frames)
                        longest[i] = (under[i][figure], $"{figure.currentUnitData?.model} at {Stage.playTime:0.0} s ({share:P0} in sight)");
                }
            }
        };
        player.WaitUntil(() => loads() > 0 || Stage.playTime > 120, seconds: 900);

        Assert.True(seen > 3000, $"Only {seen} figures were seen.");
        Assert.True(!isLate || crowded > 600, $"Only {crowded} frames showed eight figures or more: the lane was not full.");
        foreach (var (i, (least, frames)) in FullLane.Index())
            Assert.True(longest[i].Frames < frames, $"A figure showed less than {least:P0} of its drawn body for {longest[i].Frames} frames in a row, {longest[i].What}.");
    });

    /// <summary>How much of its drawn body every figure shows, and for how many frames in a row, at 30 a second, it may show less.</summary>
    /// <summary>A fight of the stage, its popups closed, played at 30 frames a second, on a save that <paramref name="arrange"/> makes.</summary>
    static Player Fighting(int stage, Action arrange)
    {
        var player = Player.OnMainScreen(() =>
        {
            arrange();
            ZNRecord.battleRecord.SelectManualStage(stage);
            ZNRecord.introStep = int.MaxValue;
        });
        player.FrameSeconds = 1f / 30;
        UIManager.Instance.CloseAllPopup();
        player.WaitUntil(() => Stage.IsPlaying);
        return player;
    }

    static readonly (float Least, int Frames)[] FullLane = [(0.85f, 60), (0.7f, 30)];

    const int Doorman = 1008, Nurse = 1005, Hexer = 1006;

    /// <summary>Whether the fronts of the two camps stand within reach of a long weapon of each other.</summary>
    static bool Close(List<StageObject> figures) =>
        figures.Any(a => a.campType == BattleCamp.Player && a is StageUnit && figures.Any(b => b.campType == BattleCamp.Enemy
            && MathF.Abs(a.Node.Position.X - b.Node.Position.X) < ((a.width + b.width) / 2) + CloseBy));

    /// <summary>World units between two figures' bodies that still count as close.</summary>
    const float CloseBy = 1.5f;

    /// <summary>Of each of our figures as drawn, the share that shows past every figure drawn over it.</summary>
    const float LeastSeenOfAKind = 0.6f;

    /// <summary>Under the nearest lane lie the buffs, on the strip's lower edge: a fighter called up there is drawn on the lane.</summary>
    [Fact]
    public void AFighterStandingUnderTheLanesIsDrawnOnTheNearest() => Fresh.Run(() =>
    {
        using var player = Begin();
        Hero.Node.Position = Hero.Node.Position with { Y = NearestLane - 0.4f };
        player.Wait(0.5f);
        Assert.InRange(Hero.FootPos.Y, NearestLane, NearestLane + 0.01f);
    });

    /// <summary>How many of a camp's figures, from its front, must each stand in sight past the others, and how much of them those may cover.</summary>
    const int FrontFive = 5;

    const float MostOfFrontCovered = 0.4f;

    /// <summary>Seconds from the start of a stage while the camps walk in.</summary>
    const double MarchingIn = 2;

    /// <summary>Of a figure's height, the top that is its head, and how much of it the figures in front of it may cover.</summary>
    const float HeadShare = 0.4f, MostHeadCovered = 0.5f;

    /// <summary>How much of a figure's body the other camp's figures may cover: the edge of a raised weapon or of a wide one.</summary>
    const float MostBodyAmidFoes = 0.15f;

    /// <summary>
    /// Of a front figure's body, the share that must show past the figures drawn over it; and how far behind its camp's front
    /// a figure still counts as at the front.
    /// </summary>
    const float LeastFrontSeen = 0.6f, FrontRanks = 2.5f;

    /// <summary>
    /// While the camps meet, the figures of each camp that stand at its front, with the share of each one's body that no figure
    /// drawn over it covers: a fighter drawn nearer, of either camp (a wall is drawn under every fighter).
    /// </summary>
    static IEnumerable<(StageObject Figure, float Seen)> FrontFigures(List<StageObject> figures)
    {
        if (!Meet(figures))
            yield break;

        foreach (var camp in (BattleCamp[])[BattleCamp.Player, BattleCamp.Enemy])
        {
            var back = camp == BattleCamp.Player ? -1 : 1;
            var mine = figures.Where(figure => figure.campType == camp && figure is StageUnit).ToList();
            if (mine.Count == 0)
                continue;

            var front = mine.Min(figure => back * figure.FootPos.X);
            foreach (var figure in mine.Where(figure => (back * figure.FootPos.X) - front <= FrontRanks))
                yield return (figure, 1 - Covered(figure, 1, figures.Where(other => other != figure && other is StageUnit && other.FootPos.Y <= figure.FootPos.Y)));
        }
    }

    /// <summary>
    /// While the camps meet, the figures at each camp's front, with the share of each one's drawn parts, by points on a grid, that
    /// no figure of the other camp drawn over it covers: arms, weapons and hats included.
    /// </summary>
    static IEnumerable<(StageObject Figure, float Seen)> DrawnFrontFigures(List<StageObject> figures)
    {
        if (!Meet(figures))
            yield break;

        foreach (var camp in (BattleCamp[])[BattleCamp.Player, BattleCamp.Enemy])
        {
            var back = camp == BattleCamp.Player ? -1 : 1;
            var mine = figures.Where(figure => figure.campType == camp && figure is StageUnit && figure.model is not null).ToList();
            if (mine.Count == 0)
                continue;

            var front = mine.Min(figure => back * figure.FootPos.X);
            var foes = figures.Where(other => other.campType != camp && other is StageUnit && other.model is not null).ToList();
            foreach (var figure in mine.Where(figure => (back * figure.FootPos.X) - front <= FrontRanks))
            {
                var over = foes.Where(foe => foe.model!.Order.CompareTo(figure.model!.Order) > 0).Select(foe => foe.model!).ToList();
                if (SeenPast(figure.model!, over) is { } share)
                    yield return (figure, share);
            }
        }
    }

    /// <summary>Of every figure of a camp, the share of its drawn body that must show past the others of its camp drawn over it.</summary>
    const float LeastSeenInCamp = 0.6f;

    /// <summary>
    /// Every figure of either camp with the share of its drawn parts, by points on a grid, that no figure of its own camp drawn over
    /// it covers.
    /// </summary>
    static IEnumerable<(StageObject Figure, float Seen)> SeenPastTheirCamp(List<StageObject> figures)
    {
        var drawn = figures.Where(figure => figure is StageUnit && figure.model is not null).ToList();
        foreach (var figure in drawn)
        {
            var over = drawn.Where(other => other.campType == figure.campType && other.model!.Order.CompareTo(figure.model!.Order) > 0)
                .Select(other => other.model!).ToList();
            var seen = SeenPast(figure.model!, over);
            if (seen is { } share)
                yield return (figure, share);
        }
    }

    /// <summary>The share of a model's drawn parts, by points on a grid, that none of the models drawn over it covers; null if it draws nothing.</summary>
    static float? SeenPast(SkeletonView model, List<SkeletonView> over)
    {
        var (own, covered, box) = (0, 0, model.DrawnBounds());
        const int Across = 12, Up = 12;
        for (var i = 0; i < Across; i++)
        {
            for (var j = 0; j < Up; j++)
            {
                var local = new Vector2(box.Left + ((i + 0.5f) * box.Width / Across), box.Bottom + ((j + 0.5f) * box.Height / Up));
                if (!model.Covers(local))
                    continue;

                own++;
                var world = model.Node.ToWorld(local.WithZ());
                covered += over.Any(other => other.Covers(other.Node.ToLocal(world).XY())) ? 1 : 0;
            }
        }

        return own == 0 ? null : 1 - ((float)covered / own);
    }

    /// <summary>Whether any part of the effect is drawn over a figure drawn a lane nearer than the effect's own depth.</summary>
    static bool DrawnOverNearer(EffectObject effect, List<StageUnit> figures) => effect.Node.GetAllInChildren<Drawable>().Any(part =>
        figures.Any(figure => figure.model is { } model && model.Node.Position.Z < part.Node.Position.Z - NearerBy
            && part.Order.CompareTo(model.Order) > 0));

    /// <summary>In draw depth, a step between lanes that is plainly nearer, not a hair.</summary>
    const float NearerBy = 0.001f;

    /// <summary>
    /// The share of a face that an HP bar may cover, a corner of it; the share of a bar that another may cover; and the share of a
    /// struck figure's body that the sparks on it may cover.
    /// </summary>
    const float FaceUnderBar = 0.1f, BarUnderBar = 0.2f, MostSparked = 0.5f;

    /// <summary>A figure's face: the middle of its head, under the top of the figure as it is drawn.</summary>
    static Rect Face(StageUnit unit)
    {
        var (foot, top) = (unit.FootPos, unit.gaugeTransform!.Position.Y);
        var tall = top - foot.Y;
        return new Rect(foot.X - (unit.width / 4), foot.Y + (0.6f * tall), unit.width / 2, 0.3f * tall);
    }

    /// <summary>How much of the second box the first covers, as a share of the second.</summary>
    static float Share(Rect over, Rect under)
    {
        var both = over.Intersect(under);
        return both.IsEmpty || under.IsEmpty ? 0 : both.Width * both.Height / (under.Width * under.Height);
    }

    static Rect OnScreen(Rect world)
    {
        var camera = StageCamera.Instance.ingameCamera;
        return Rect.Between(camera.WorldToScreen(world.Min.WithZ()), camera.WorldToScreen(world.Max.WithZ()));
    }

    static Rect OnScreen(Widget widget)
    {
        var (node, camera) = (widget.Node, Camera.Showing(widget.Node.Layer)!);
        return Rect.Between(camera.WorldToScreen(node.ToWorld(widget.Bounds.Min.WithZ())), camera.WorldToScreen(node.ToWorld(widget.Bounds.Max.WithZ())));
    }

    /// <summary>
    /// The figures on which hits show, each with the share of its body, by points on a grid, that their sparks cover where they show at least half their alpha. A hit belongs to the figure whose body holds the point it was shown at, of those the one with its middle nearest.
    /// </summary>
    static IEnumerable<(StageObject Figure, float Cover)> Sparked(List<StageObject> figures)
    {
        var onFigures = Scene.FindAll<EffectObject>()
            .Where(effect => effect.isShow && (effect.effectType.StartsWith("hit_", StringComparison.Ordinal) || effect.effectType == "critical"))
            .Select(effect => (Figure: figures.Where(figure => Body(figure).Contains(effect.Node.Position.XY()))
                    .MinBy(figure => Vector2.Distance(Body(figure).Center, effect.Node.Position.XY())),
                Sparks: effect.Node.GetAllInChildren<ParticleEmitter>().Select(emitter => emitter.Extent(0.5f)).Where(box => !box.IsEmpty).ToList()))
            .Where(hit => hit.Figure is not null)
            .GroupBy(hit => hit.Figure!);
        foreach (var hits in onFigures)
        {
            var boxes = hits.SelectMany(hit => hit.Sparks).ToList();
            yield return (hits.Key, Covered(Body(hits.Key), boxes));
        }
    }

    /// <summary>The share of the box, by points on a grid, that the others cover.</summary>
    internal static float Covered(Rect body, List<Rect> boxes)
    {
        const int Across = 8, Up = 8;
        var covered = 0;
        for (var i = 0; i < Across; i++)
        {
            for (var j = 0; j < Up; j++)
            {
                var point = new Vector2(body.Left + ((i + 0.5f) * body.Width / Across), body.Bottom + ((j + 0.5f) * body.Height / Up));
                covered += boxes.Any(box => box.Contains(point)) ? 1 : 0;
            }
        }

        return (float)covered / (Across * Up);
    }

    /// <summary>Whether two figures of the two camps stand within a figure's width of each other.</summary>
    static bool Meet(List<StageObject> figures) => figures.Any(a => a.campType == BattleCamp.Player && figures.Any(b =>
        b.campType == BattleCamp.Enemy && MathF.Abs(a.Node.Position.X - b.Node.Position.X) < (a.width + b.width) / 2));

    /// <summary>The share of the top of a figure's box, by points on a grid, that the bodies of the others cover.</summary>
    static float Covered(StageObject unit, float share, IEnumerable<StageObject> others)
    {
        const int Across = 8, Up = 8;
        var bodies = others.Select(Body).ToList();
        var body = Body(unit);
        var covered = 0;
        for (var i = 0; i < Across; i++)
        {
            for (var j = 0; j < Up; j++)
            {
                var point = new Vector2(body.Left + ((i + 0.5f) * body.Width / Across), body.Top - ((j + 0.5f) * body.Height * share / Up));
                covered += bodies.Any(other => other.Contains(point)) ? 1 : 0;
            }
        }

        return (float)covered / (Across * Up);
    }

    static Rect Body(StageObject unit) => new(unit.FootPos.X - (unit.width / 2), unit.FootPos.Y, unit.width, unit.height);
}
