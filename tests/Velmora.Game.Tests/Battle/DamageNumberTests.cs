using System.Globalization;

namespace Velmora.Game.Tests;

public class DamageNumberTests
{
    /// <summary>
    /// In the middle game, and in a late stage where six heroes and their summons fight a wave of the strongest, in the smallest window
    /// and in a large one on double speed with uneven frames, as a busy desktop draws them.
    /// </summary>
    [Theory]
    [InlineData(false, 600, 1136, 640, false)]
    [InlineData(true, 400, 1136, 640, false)]
    [InlineData(true, 400, 1900, 1000, true)]
    public void NumbersThatLandTogetherStackAndStayLegible(bool late, int busyFrames, int width, int height, bool doubleSpeed) => Fresh.Run(() =>
    {
        using var player = late ? InLateStage() : Player.InMidGame();
        player.Resize(width, height);
        if (doubleSpeed)
            VTime.timeScale *= 2;
        var header = new[] { "StageInfo", "QuestBar" }.Select(name => AreaOf(player.Find(name).Get<Widget>()!)).ToList();
        var (crowdedFrames, worst, overHeader, touching) = (0, 0f, 0f, new List<string>());
        // How long each showing was legible, the fighter that each hit number struck, and the showings that have run their course.
        var (legibleFor, struck, ended, running) = (new Dictionary<long, float>(), new Dictionary<long, StageObject?>(), new List<long>(), new HashSet<long>());
        var (farthest, farthestText, lastAt) = (0f, "", new Dictionary<StageObject, float>());
        var (bodies, longestUnder, mostUnder, tallest) = (0, 0, 0f, 0);
        var underFor = new Dictionary<StageUnit, int>();
        var frameSeconds = new Random(7);
        for (var frame = 0; frame < 60 * 40; frame++)
        {
            if (doubleSpeed)
                player.FrameSeconds = (1f / 60) + ((float)frameSeconds.NextDouble() / 15);
            player.Step();
            var playing = UIManager.Instance.damageUI!.Node.GetAllInChildren<DamageUI>().Where(number => number.status == DamageUI.Status.Play).ToList();
            var legible = playing.Where(number => number.IsLegible).ToList();
            crowdedFrames += playing.Count >= 4 ? 1 : 0;
            var camera = UIManager.Instance.damageUI!.uiCamera;
            ended.AddRange(running.Except(playing.Select(number => number.shownAt)));
            running = [.. playing.Select(number => number.shownAt)];
            foreach (var number in playing.Where(number => !legibleFor.ContainsKey(number.shownAt)))
            {
                legibleFor[number.shownAt] = 0;
                if (number.m_damageLabel!.Text.All(char.IsAsciiDigit))
                    struck[number.shownAt] = StruckAt(camera.WorldToScreen(number.cacheTransform.Position));
            }

            foreach (var number in legible)
            {
                legibleFor[number.shownAt] += player.FrameSeconds;
                if (struck.GetValueOrDefault(number.shownAt) is { isActive: true } target)
                {
                    var (ink, body) = (OnScreen(number.InkArea, camera), Figure(target));
                    // A figure that fell and stood up again elsewhere is another fighter.
                    if (MathF.Abs(body.Center.X - lastAt.GetValueOrDefault(target, body.Center.X)) > body.Width)
                        struck[number.shownAt] = null;
                    lastAt[target] = body.Center.X;
                    if (struck[number.shownAt] is null)
                        continue;

                    var beside = (MathF.Abs(ink.Center.X - body.Center.X) - (body.Width / 2)) / ink.Width;
                    if (beside > farthest)
                        (farthest, farthestText) = (beside, $"\"{number.m_damageLabel!.Text}\" in frame {frame} ink {ink} body {body} origin {camera.WorldToScreen(number.cacheTransform.Position)} shift {number.Shift} {number.animationType} {target.GetType().Name} read {legibleFor[number.shownAt]}");
                }
            }

            foreach (var number in legible)
                overHeader = MathF.Max(overHeader, header.Max(area => DamageUIManager.Cover(number.PrintedArea, area)));
            var inks = legible.Select(number => OnScreen(number.InkArea, UIManager.Instance.damageUI!.uiCamera)).ToList();
            foreach (var unit in StageManager.Instance.activeObjects.OfType<StageUnit>().Where(unit => !unit.isDie && unit.gaugeTransform is not null))
            {
                var under = SpreadTests.Covered(UpperBody(unit), inks);
                (bodies, mostUnder) = (bodies + 1, MathF.Max(mostUnder, under));
                longestUnder = Math.Max(longestUnder, underFor[unit] = under > MostBodyUnderNumbers ? underFor.GetValueOrDefault(unit) + 1 : 0);
            }
            tallest = Math.Max(tallest, inks.Select(ink => inks.Count(other => other.Left < ink.Center.X && ink.Center.X < other.Right)).DefaultIfEmpty().Max());
            for (var a = 0; a < legible.Count; a++)
            {
                for (var b = a + 1; b < legible.Count; b++)
                {
                    worst = MathF.Max(worst, DamageUIManager.Cover(legible[a].PrintedArea, legible[b].PrintedArea));
                    if (DamageUIManager.Touch(legible[a].InkArea, legible[b].InkArea))
                        touching.Add($"\"{legible[a].m_damageLabel!.Text}\" and \"{legible[b].m_damageLabel!.Text}\" in frame {frame}");
                }
            }
        }


        Assert.True(crowdedFrames > busyFrames, $"Only {crowdedFrames} frames showed four numbers or more: the fight was not busy.");
        var unread = ended.Where(shownAt => legibleFor.GetValueOrDefault(shownAt) < ReadSeconds).ToList();
        Assert.True(ended.Count > 200, $"Only {ended.Count} numbers were shown.");
        Assert.True(farthest <= MostBeside, $"{farthestText} stood {farthest:0.00} of its widths beside the fighter that it struck.");
        Assert.True(unread.Count == 0, $"{unread.Count} of {ended.Count} numbers were not legible for {ReadSeconds} s (the shortest for {unread.DefaultIfEmpty().Min(shownAt => legibleFor.GetValueOrDefault(shownAt)):0.000} s, never {unread.Count(shownAt => legibleFor.GetValueOrDefault(shownAt) == 0)}, seen {legibleFor.Count}).");
        Assert.True(worst <= DamageUIManager.MostCover + 0.01f, $"Two numbers covered {worst:P0} of each other.");
        Assert.True(touching.Count == 0, $"{touching.Count} times two numbers ran together, first {touching.FirstOrDefault()}.");
        // A number rises off the figure struck into the air over the fighters, or stands aside where it covers none of them.
        Assert.True(bodies > 1000, $"Only {bodies} figures were seen.");
        // One that comes under a number, as it is called up or walks in, is left in sight by the next frame.
        Assert.True(longestUnder < 2, $"Numbers covered more than {MostBodyUnderNumbers:P0} of a figure's head and body for {longestUnder} frames in a row (at most {mostUnder:P0}).");
        Assert.True(tallest <= MostInColumn, $"{tallest} numbers stood one over another in a column.");
        Assert.True(overHeader == 0, $"A number lay over the stage's title or the quest beside it, by {overHeader:P0} of its height.");
    });

    /// <summary>
    /// Over a busy fight's frames, in the middle game and in a late stage, nothing of the battle is drawn after a number over its
    /// digits: no figure, prop, thrown weapon, HP bar or bubble. Only the controls and windows of the interface come later.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NoFigurePropOrGaugeIsDrawnOverANumber(bool late) => Fresh.Run(() =>
    {
        using var player = late ? InLateStage() : Player.InMidGame();
        player.Resize(1136, 640);
        var (looked, over) = (0, new List<string>());
        for (var frame = 0; frame < 60 * 20; frame++)
        {
            player.Step();
            if (frame % 3 != 0)
                continue;

            var list = new DrawList();
            var witness = new DrawnParts(list);
            list.Witness = witness;
            player.World.Draw(list);
            var quads = list.Quads;
            for (var part = 0; part < witness.Parts.Count; part++)
            {
                if (witness.Parts[part].Part is not Label { Alpha: > 0.1f } label || label.Node.GetInParents<DamageUI>() is not { IsLegible: true })
                    continue;

                var end = part + 1 < witness.Parts.Count ? witness.Parts[part + 1].First : quads.Length;
                var digits = witness.Parts[part].Area;
                looked++;
                for (var later = end; later < quads.Length; later++)
                {
                    var quad = quads[later];
                    if ((quad.A.Color >> 24) == 0 || quad.Bounds.Intersect(quad.Clip).Intersect(digits) is not { IsEmpty: false } shared
                        || shared.Width * shared.Height < 0.05f * digits.Width * digits.Height)
                    {
                        continue;
                    }

                    // A quad lies within the part of the interface drawn last before it, or else comes from a picture of the battle.
                    var owner = witness.Parts.FindLast(drawn => drawn.First <= later);
                    var widget = owner.Part is not null && Inflated(owner.Area).Contains(quad.Bounds.Center) ? owner.Part.Node : null;
                    if (widget is null || widget.GetInParents<FollowHPManager>() is not null || widget.GetInParents<FollowUIManager>() is not null)
                        over.Add($"\"{label.Text}\" in frame {frame} under {widget?.Path ?? "a picture of the battle"} at {quad.Bounds}");
                }
            }
        }

        Assert.True(looked > 500, $"Only {looked} legible numbers were drawn.");
        Assert.True(over.Count == 0, $"{over.Count} times a picture of the battle was drawn over a number, first {string.Join('\n', over.Take(5))}");
    });

    static Rect Inflated(Rect area) => Rect.Between(area.Min - Vector2.One, area.Max + Vector2.One);

    /// <summary>Each part of the interface as it is drawn, with the first of its quads and its area on the screen.</summary>
    sealed class DrawnParts(DrawList list) : IDrawWitness
    {
        public List<(Component? Part, int First, Rect Area)> Parts { get; } = [];

        public void Drew(Component part, in Matrix3x2 toScreen, Rect clip, Color tint) =>
            Parts.Add((part, list.Quads.Length, ((Widget)part).Bounds.Transform(toScreen).Intersect(clip)));
    }

    /// <summary>
    /// Twenty numbers land on one fighter at once, so that some of them wait for room. A further one is lost while they run the
    /// course of a pop; once that course is over it shows, though those that waited still hold their labels: every number that
    /// shows draws on the fight's random numbers, so which ones show must not hang on where the fighters are drawn.
    /// </summary>
    [Fact]
    public void ANumberIsLostOnlyWhileTwentyRunTheCourseOfAPop() => Fresh.Run(() =>
    {
        using var player = Fight.Begin();
        var numbers = UIManager.Instance.damageUI!;
        var landed = 0;
        void Land(int count)
        {
            for (var i = 0; i < count; i++)
                numbers.ShowDamageUI_WorldPos(++landed, Color.White, Fight.Hero.hitPos, DamageUI.AnimationType.Pop, DamageUI.PopDir.Random);
        }

        List<DamageUI> Showing() => [.. numbers.Node.GetAllInChildren<DamageUI>().Where(number => number.status == DamageUI.Status.Play)];
        bool Shows(int value) => Showing().Exists(number => number.m_damageLabel!.Text == value.ToString(CultureInfo.InvariantCulture));

        Land(21);
        Assert.Equal(20, Showing().Count);
        Assert.False(Shows(21), "A 21st number showed while twenty ran their course.");

        player.WaitUntil(() => Showing().Count < 20, seconds: 2);
        var waited = Showing();
        Assert.True(waited.Count > 0 && waited.TrueForAll(number => number.Waited > 0), $"Of twenty numbers on one fighter, {waited.Count} outlasted the others, not all by waiting for room.");
        Land(21 - waited.Count);
        Assert.True(Shows(landed), $"A number was lost while {waited.Count} that waited for room outlasted their course.");
    });

    /// <summary>Two numbers 20 high, the second one placed beside or over the first, a number 40 wide at the origin.</summary>
    [Theory]
    [InlineData(41, 0, true)] // Side by side, a pixel apart: "70" and "35" read "7035".
    [InlineData(46, 0, true)]
    [InlineData(50, 0, false)]
    [InlineData(20, 14, false)] // Stacked, covering less than a third of the height.
    [InlineData(20, 12, true)]
    [InlineData(-41, 5, true)]
    [InlineData(0, 30, false)]
    public void NumbersMeetWhenTheyCoverOrTouchOnOneLine(float x, float y, bool meet)
    {
        var (first, second) = (new Rect(0, 0, 40, 20), new Rect(x, y, 40, 20));
        Assert.Equal(meet, DamageUIManager.Cover(first, second) > DamageUIManager.MostCover);
        Assert.Equal(meet, DamageUIManager.Cover(second, first) > DamageUIManager.MostCover);
    }

    /// <summary>Two numbers with their outlines, 20 high and 40 wide, the second placed beside or over the first.</summary>
    [Theory]
    [InlineData(41, 12, true)] // Side by side a little higher, a pixel apart: "89383" and "46997" read "8938346997".
    [InlineData(41, 19, true)]
    [InlineData(50, 12, false)]
    [InlineData(10, 20, true)] // One on the other, outlines run together.
    [InlineData(10, 22, false)]
    [InlineData(-45, -15, true)]
    [InlineData(0, -30, false)]
    public void NumbersTouchWhenTheirOutlinesRunTogether(float x, float y, bool touch)
    {
        var (first, second) = (new Rect(0, 0, 40, 20), new Rect(x, y, 40, 20));
        Assert.Equal(touch, DamageUIManager.Touch(first, second));
        Assert.Equal(touch, DamageUIManager.Touch(second, first));
    }

    /// <summary>
    /// How much of a figure's head and upper body the numbers over it may cover: the edge of one over its hat. How many numbers
    /// may stand one over another before they read as a tower.
    /// </summary>
    const float MostBodyUnderNumbers = 0.1f;

    const int MostInColumn = 3;

    /// <summary>The upper part of a figure as drawn, its head and shoulders, from the middle of its body to its top, on the screen.</summary>
    static Rect UpperBody(StageUnit unit)
    {
        var (foot, top) = (unit.FootPos, MathF.Max(unit.gaugeTransform!.Position.Y, unit.FootPos.Y + unit.height));
        var camera = StageCamera.Instance.ingameCamera;
        return Rect.Between(
            camera.WorldToScreen(new Vector3(foot.X - (unit.width / 2), foot.Y + ((top - foot.Y) / 2), 0)),
            camera.WorldToScreen(new Vector3(foot.X + (unit.width / 2), top, 0)));
    }

    static Rect OnScreen(Rect area, Camera camera) =>
        Rect.Between(camera.WorldToScreen(area.Min.WithZ()), camera.WorldToScreen(area.Max.WithZ()));

    /// <summary>Engine seconds for which every number is legible at least: more than the shortest hold, so that it is read, not glimpsed.</summary>
    const float ReadSeconds = 0.25f;

    /// <summary>
    /// How far beside the figure that it struck a number's middle may stand, in its own widths past the figure's edge: further, and
    /// the player can't tell whom it struck. In the thickest crowd a number stands a few widths aside, where it covers no face, and
    /// drifts on from there.
    /// </summary>
    const float MostBeside = 10f;

    /// <summary>The whole figure of a fighter as drawn, from its feet to its top, on the screen.</summary>
    static Rect Figure(StageObject unit)
    {
        var (foot, top) = (unit.FootPos, MathF.Max(unit.gaugeTransform?.Position.Y ?? float.MinValue, unit.FootPos.Y + unit.height));
        var camera = StageCamera.Instance.ingameCamera;
        return Rect.Between(
            camera.WorldToScreen(new Vector3(foot.X - (unit.width / 2), foot.Y, 0)),
            camera.WorldToScreen(new Vector3(foot.X + (unit.width / 2), top, 0)));
    }

    /// <summary>The figure drawn at the point of the screen where a number showed, the nearest to it along x of those there.</summary>
    static StageObject? StruckAt(Vector2 point) => StageManager.Instance.activeObjects.OfType<StageObject>()
        .Where(unit => unit.isActive && Figure(unit) is var figure && figure.Left <= point.X && point.X <= figure.Right
            && figure.Bottom <= point.Y && point.Y <= figure.Top)
        .MinBy(unit => MathF.Abs(Figure(unit).Center.X - point.X));

    static Player InLateStage()
    {
        var player = Player.OnMainScreen(() =>
        {
            LateGame.Arrange();
            ZNRecord.battleRecord.SelectManualStage(LateStage);
            ZNRecord.introStep = int.MaxValue;
        });
        UIManager.Instance.CloseAllPopup();
        player.WaitUntil(() => StageManager.Instance.IsPlaying);
        return player;
    }

    const int LateStage = 405;

    static Rect AreaOf(Widget widget) =>
        Rect.Between(widget.Node.ToWorld(widget.Bounds.Min.WithZ()).XY(), widget.Node.ToWorld(widget.Bounds.Max.WithZ()).XY());
}
