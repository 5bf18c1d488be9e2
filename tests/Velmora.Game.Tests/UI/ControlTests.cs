using static Velmora.Record.ZNRecord;

namespace Velmora.Game.Tests;

public class ControlTests
{
    [Theory]
    [InlineData("ZoomIn", "Zoom in")]
    [InlineData("Repeat", "Repeat this stage")]
    [InlineData("Menu", "Menu")]
    [InlineData("PotionBoost", "Faster potions")]
    [InlineData("ShopTab", "Shop")]
    [InlineData("Chests", "Gravestones open after stage 20")]
    [InlineData("PotionBoost", "药水加速", "zh")]
    [InlineData("SettingPopup/Close", "关闭", "zh", nameof(UIWindowType.SettingPopup))]
    [InlineData("ChestPopup/Chest0/MakeKeys", "Make keys", "en", nameof(UIWindowType.ChestPopup))]
    public void AnIconButtonNamesItselfAfterARestAndNeverUnderThePointer(string button, string name, string language = "en", string window = "") => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen(computer: new Computer { Language = language });
        if (window != "")
        {
            UIManager.Open(Enum.Parse<UIWindowType>(window));
            player.Wait(1);
        }

        player.Hover(button);
        player.Wait(Tooltip.Delay * 0.6f);
        Assert.Null(Tooltip.Instance!.Shown);

        player.Wait(Tooltip.Delay);
        Assert.Equal(name, Tooltip.Instance.Shown);
        var area = player.Find(button).Get<Tip>()!.ScreenArea;
        var shown = ShownName();
        Assert.False(shown.Overlaps(area), $"The tooltip {shown} covers its button {area}.");
        Assert.True(Screen.Bounds.Contains(shown.Min) && Screen.Bounds.Contains(shown.Max), $"The tooltip {shown} leaves the screen.");

        player.Hover(Target.At(0, -150));
        Assert.Null(Tooltip.Instance.Shown);
    });

    /// <summary>
    /// A button hemmed in by others, as the wallet's and the shop's are, has its name moved along until it covers no label of the screen
    /// and none of the controls beside it.
    /// </summary>
    [Theory]
    [InlineData("PotionBoost", "Potion")]
    [InlineData("RoomHelp", "RoomChange")]
    [InlineData("Wallet gold/Plus", "Wallet gold")]
    [InlineData("ShopTab", "RoomHelp")]
    [InlineData("Wallet cash/Plus", "Wallet cash")]
    public void ANameStandsClearOfTheLabelsOfTheControlsBesideIt(string button, string neighbour) => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen();
        var (shown, own) = NameOnHover(player, button);
        var camera = UIManager.Instance.uiCamera;
        var back = Tooltip.Instance!.back;
        foreach (var label in Scene.FindAll<Label>().Where(label => label.IsLive && label.Text != "" && !label.Node.IsWithin(own) && !label.Node.IsWithin(back.Node)))
        {
            var (a, b) = (camera.WorldToScreen(label.Node.ToWorld(label.PrintedBounds.Min.WithZ())), camera.WorldToScreen(label.Node.ToWorld(label.PrintedBounds.Max.WithZ())));
            var covered = shown.Intersect(Rect.Between(Vector2.Min(a, b), Vector2.Max(a, b)));
            Assert.False(covered is { Width: > 2, Height: > 2 }, $"The name of {button} covers \"{label.Text}\" at {label.Node.Path}.");
        }

        var widget = player.Find(neighbour).Get<Widget>()!;
        var (low, high) = (camera.WorldToScreen(widget.Node.ToWorld(widget.Bounds.Min.WithZ())), camera.WorldToScreen(widget.Node.ToWorld(widget.Bounds.Max.WithZ())));
        var beside = Rect.Between(Vector2.Min(low, high), Vector2.Max(low, high));
        Assert.False(shown.Intersect(beside) is { Width: > 2, Height: > 2 }, $"The name of {button} at {shown} covers {neighbour} at {beside}.");
    });

    /// <summary>
    /// A row of the Lab opens its details at its picture, which wears a "?": resting on the "?" names it right by the mark, and the name
    /// covers neither the mark, nor a word, nor another control; the row's words name nothing.
    /// </summary>
    [Theory]
    [InlineData(1136, 640)]
    [InlineData(1900, 1000)]
    public void ALabRowsDetailsAreNamedByTheirMark(int width, int height) => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen();
        player.Resize(width, height);
        player.ClickAndWait("TempleTab");
        player.Wait(Habits.WindowSeconds);
        var details = player.FindAll("Details").Where(details => player.CanReach(details)).ElementAt(1);
        var tip = details.Get<Tip>()!;
        var mark = tip.ScreenArea;
        player.Hover(mark.Center);
        player.Wait(2 * Tooltip.Delay);
        Assert.Equal("Details", Tooltip.Instance!.Shown);

        var shown = ShownName();
        Assert.False(shown.Overlaps(mark), $"The name at {shown} covers its mark at {mark}.");
        var apart = Vector2.Max(Vector2.Zero, Vector2.Max(mark.Min - shown.Max, shown.Min - mark.Max));
        Assert.True(apart.Length() < 12, $"The name at {shown} stands {apart} away from its mark at {mark}.");
        var back = Tooltip.Instance.back;
        foreach (var area in LabelsInSight.Areas(back.Node))
            Assert.False(shown.Intersect(area) is { Width: > 2, Height: > 2 }, $"The name at {shown} covers a label at {area}.");
        for (var x = 0; x <= 4; x++)
        {
            for (var y = 0; y <= 2; y++)
            {
                var under = Picker.Nearest(shown.Min + new Vector2(3) + (new Vector2(x / 4f, y / 2f) * (shown.Size - new Vector2(6))))?.Node;
                Assert.True(under is null || under.IsWithin(details) || under.IsWithin(back.Node) || (under.Get<Button>() is null && under.Get<Tip>() is null), $"The name at {shown} covers {under?.Path}.");
            }
        }

        // The row's name, right of its picture.
        player.Hover(new Vector2(mark.Right + (120 * height / 640f), mark.Center.Y));
        player.Wait(2 * Tooltip.Delay);
        Assert.Null(Tooltip.Instance.Shown);

        player.Click(mark.Center);
        player.Wait(Habits.WindowSeconds);
        Assert.True(player.Sees(nameof(UIWindowType.StatusPopup)));
    });

    /// <summary>The bird that offers double gold names itself at its perch, beside it and never over it, in either language.</summary>
    [Theory]
    [InlineData("The Golden Dodo", "en")]
    [InlineData("黄金渡渡鸟", "zh")]
    public void TheGoldBirdNamesItselfBesideItself(string name, string language) => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen(computer: new Computer { Language = language });
        var bird = player.Find("BirdLane").GetInChildren<GoldBird>()!;
        bird.moveSpeed = 0;
        bird.Node.Position = bird.perch.Position with { Y = bird.Node.Position.Y, Z = bird.Node.Position.Z };
        player.Step();

        player.Hover(bird.Node);
        player.Wait(2 * Tooltip.Delay);
        Assert.Equal(name, Tooltip.Instance!.Shown);
        var (shown, named) = (ShownName(), bird.Node.Get<Tip>()!.ScreenArea);
        Assert.False(shown.Overlaps(named), $"The name at {shown} covers the bird at {named}.");
        var apart = Vector2.Max(Vector2.Zero, Vector2.Max(named.Min - shown.Max, shown.Min - named.Max));
        Assert.True(apart.Length() < 40, $"The name at {shown} stands {apart} away from the bird at {named}.");
    });

    /// <summary>
    /// The side tabs stand in a column at the screen's edge, between a full window and each other: each one's name finds a place that
    /// hides no word and that no press there would take for another control.
    /// </summary>
    [Theory]
    [InlineData("SummonTab", "ShopTab")]
    [InlineData("SummonTab", "SummonTab")]
    [InlineData("ShopTab", "SummonTab")]
    [InlineData("TempleTab", "ShopTab")]
    public void ASideTabsNameCoversNothingOfAFullWindow(string open, string hovered) => Fresh.Run(() =>
    {
        using var player = Player.InMidGame();
        player.Click(open);
        player.Wait(Habits.WindowSeconds);
        player.Hover(Target.At(0, -150));
        var (shown, own) = NameOnHover(player, hovered);
        var back = Tooltip.Instance!.back;
        foreach (var area in LabelsInSight.Areas(own, back.Node))
            Assert.False(shown.Intersect(area) is { Width: > 2, Height: > 2 }, $"The name of {hovered} at {shown} covers a label at {area}.");
        for (var x = 0; x <= 4; x++)
        {
            for (var y = 0; y <= 2; y++)
            {
                var under = Picker.Nearest(shown.Min + new Vector2(3) + (new Vector2(x / 4f, y / 2f) * (shown.Size - new Vector2(6))))?.Node;
                Assert.True(under is null || under.IsWithin(back.Node) || (under.Get<Button>() is null && under.Get<Tip>() is null), $"The name of {hovered} at {shown} covers {under?.Path}.");
            }
        }
    });

    /// <summary>
    /// The room bar's AUTO switches stand a few pixels from the doors and the potion: each one's name stands by the switch, nearer it than
    /// any of them, since a player reads a name as the nearest control's.
    /// </summary>
    [Theory]
    [InlineData(nameof(AutoUsePotionBtn), 1136, 640, "en")]
    [InlineData(nameof(AutoUsePotionBtn), 1900, 1000, "zh")]
    [InlineData(nameof(AutoMergeBtn), 1136, 640, "zh")]
    [InlineData(nameof(AutoMergeBtn), 1900, 1000, "en")]
    public void AnAutoSwitchsNameStandsNearerItThanTheDoorsBesideIt(string button, int width, int height, string language) => Fresh.Run(() =>
    {
        using var player = InMidGameAt(width, height, language);
        var (shown, own) = NameOnHover(player, button);
        var neighbours = new[] { Lounge.Instance.roomWindow!.dungeonBtn.Node.Parent!, Lounge.Instance.roomWindow.challengeBtn.Node.Parent!, player.Find("Potion") };
        Assert.All(neighbours, neighbour => Assert.True(neighbour.IsActiveInScene, $"{neighbour.Path} is not shown."));
        var toOwn = Apart(AreaOf(own), shown.Center);
        Assert.True(Between(shown, AreaOf(own)) <= ByItsButton(), $"The name at {shown} stands away from {button} at {AreaOf(own)}.");
        foreach (var neighbour in neighbours)
            Assert.True(Apart(AreaOf(neighbour), shown.Center) > toOwn, $"The name at {shown} stands nearer {neighbour.Path} at {AreaOf(neighbour)} than {button} at {AreaOf(own)}.");
    });

    /// <summary>
    /// The "?" at the end of the room bar stands between Hero Hall's wide plate and the side tabs. A player ties a name to the button
    /// whose middle it stands by, not to a plate that merely ends under it: the name's middle stands plainly nearer the "?"'s middle
    /// than Hero Hall's, and it covers neither.
    /// </summary>
    [Theory]
    [InlineData(1136, 640, "en")]
    [InlineData(1900, 1000, "zh")]
    [InlineData(1280, 1024, "en")]
    public void TheRoomHelpsNameStandsByItAndNotByHeroHall(int width, int height, string language) => Fresh.Run(() =>
    {
        using var player = InMidGameAt(width, height, language);
        var (shown, own) = NameOnHover(player, "RoomHelp");
        Assert.Equal(Terms.Get("Tip_Help"), Tooltip.Instance!.Shown);
        var (help, hall) = (AreaOf(own), AreaOf(player.Find("RoomChange")));
        Assert.False(shown.Overlaps(help) || shown.Overlaps(hall), $"The name at {shown} covers the \"?\" at {help} or Hero Hall at {hall}.");
        Assert.True(Between(shown, help) <= ByItsButton(), $"The name at {shown} stands away from the \"?\" at {help}.");
        var (toHelp, toHall) = (Vector2.Distance(shown.Center, help.Center), Vector2.Distance(shown.Center, hall.Center));
        Assert.True(toHall - toHelp >= 10, $"The name at {shown} stands {toHelp:0} px from the \"?\"'s middle and {toHall:0} px from Hero Hall's.");
    });

    /// <summary>
    /// The menu button stands in the header's corner, with the battle's top row right under it: its name stands in the header beside
    /// it, at its height, nearer its box than that of any button of the row, and over no word of the wallet beside it.
    /// </summary>
    [Theory]
    [InlineData(1136, 640, "en")]
    [InlineData(1900, 1000, "zh")]
    [InlineData(1280, 1024, "en")]
    [InlineData(1136, 640, "zh")]
    public void TheMenusNameStandsBesideItInTheHeader(int width, int height, string language) => Fresh.Run(() =>
    {
        using var player = InMidGameAt(width, height, language);
        var (shown, own) = NameOnHover(player, "Menu");
        Assert.Equal(Terms.Get("Tip_Menu"), Tooltip.Instance!.Shown);
        var menu = AreaOf(own);
        Assert.False(shown.Overlaps(menu), $"The name at {shown} covers the menu button at {menu}.");
        var level = MathF.Min(shown.Top, menu.Top) - MathF.Max(shown.Bottom, menu.Bottom);
        Assert.True(level >= shown.Height / 2 && Between(shown, menu) <= ByItsButton(), $"The name at {shown} does not stand beside the menu button at {menu}.");
        foreach (var neighbour in new[] { "Chests", "Wheel/Button", "HordeOffer/Button", "DiamondOffer/Button", "Wallet keyPiece/Plus" })
        {
            var area = AreaOf(player.Find(neighbour));
            Assert.True(Between(shown, area) >= Between(shown, menu) + 5, $"The name at {shown} stands as near {neighbour} at {area} as the menu button at {menu}.");
        }

        foreach (var label in LabelsInSight.Areas(Tooltip.Instance.back.Node))
            Assert.False(shown.Intersect(label) is { Width: > 2, Height: > 2 }, $"The name at {shown} covers a word at {label}.");
    });

    /// <summary>
    /// A button that comes up where a name stands, or right by it, as a defeat's does beside the zoom buttons, moves the name at once:
    /// off the newcomer, and back by its own button, nearer it than the newcomer.
    /// </summary>
    [Theory]
    [InlineData("ZoomOut", "beside")]
    [InlineData("PotionBoost", "over")]
    [InlineData("SpeedBoost", "over")]
    [InlineData("SpeedBoost", "beside")]
    public void AControlThatComesUpByAShownNameMovesIt(string hovered, string where) => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen();
        var (before, own) = NameOnHover(player, hovered);
        var newcomer = player.Find("RoomHelp");
        newcomer.SetActive(false);
        player.Wait(0.5f);
        Assert.Equal(before, ShownName());

        // The newcomer's middle on the name's, or just past the name's side away from its button.
        var button = AreaOf(own);
        var size = AreaOf(newcomer).Size;
        var away = before.Center - button.Center;
        var past = MathF.Abs(away.X) > MathF.Abs(away.Y) ? new Vector2(MathF.Sign(away.X) * (((before.Width + size.X) / 2) + 4), 0)
            : new Vector2(0, MathF.Sign(away.Y) * (((before.Height + size.Y) / 2) + 4));
        var middle = where == "over" ? before.Center : before.Center + past;
        var camera = UIManager.Instance.uiCamera;
        newcomer.Position = camera.ScreenToWorld(camera.WorldToScreen(newcomer.Position) + middle - AreaOf(newcomer).Center, newcomer.Position.Z);
        newcomer.SetActive(true);
        player.Wait(0.25f);

        var (after, came) = (ShownName(), AreaOf(newcomer));
        Assert.True(Vector2.Distance(came.Center, middle) < 1, $"The button that came stands at {came}, not at {middle}.");
        Assert.Equal(Tooltip.Instance!.Hovered, own.Get<Tip>());
        Assert.False(after.Intersect(came) is { Width: > 2, Height: > 2 }, $"The name at {after} covers the button that came at {came}.");
        Assert.True(Between(after, button) <= ByItsButton(), $"The name at {after} stands away from {hovered} at {button}.");
        Assert.True(Apart(came, after.Center) > Apart(button, after.Center), $"The name at {after} stands nearer the button that came at {came} than {hovered} at {button}.");
    });

    [Fact]
    public void APressedButtonKeepsItsNameAwayUntilThePointerLeavesIt() => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen();
        player.Hover("Menu");
        player.Wait(2 * Tooltip.Delay);
        Assert.Equal("Menu", Tooltip.Instance!.Shown);

        player.Click("Menu");
        player.Wait(3 * Tooltip.Delay);
        Assert.Null(Tooltip.Instance.Shown);

        // Straight from elsewhere, as a quick player clicks.
        player.Hover(Target.At(0, -150));
        player.Click("Repeat");
        player.Wait(3 * Tooltip.Delay);
        Assert.Null(Tooltip.Instance.Shown);

        player.Hover(Target.At(0, -150));
        player.Hover("Menu");
        player.Wait(2 * Tooltip.Delay);
        Assert.Equal("Menu", Tooltip.Instance.Shown);
    });

    /// <summary>The bird waits where a press anywhere on it takes it, in every window; where it walks behind a button, the button keeps its presses.</summary>
    [Theory]
    [InlineData(1136, 640)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void APressOnTheGoldBirdTakesItAtItsPerchAndAButtonItWalksBehindKeepsItsOwn(int width, int height) => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen();
        player.Resize(width, height);
        var bird = player.Find("BirdLane").GetInChildren<GoldBird>()!;
        bird.Node.Position = bird.perch.Position with { Y = bird.Node.Position.Y, Z = bird.Node.Position.Z };
        player.Step();
        // Above the strip, the header's plate covers the bird's glow.
        var strip = player.Find(StageCamera.BattleAreaTag);
        var stripTop = UIManager.Instance.uiCamera.WorldToScreen(strip.ToWorld(new Vector3(0, strip.Get<Widget>()!.Bounds.Top, 0))).Y;
        var drawn = PointsOf(bird).Where(point => point.Y < stripTop).ToList();
        Assert.True(drawn.Count > 100, $"Only {drawn.Count} points of the bird are drawn.");
        Assert.All(drawn, point => Assert.Same(bird.Node, Picker.Nearest(point)?.Node));

        var button = player.Find("SpeedBoost");
        bird.Node.Position = button.Position with { Y = bird.Node.Position.Y, Z = bird.Node.Position.Z };
        player.Step();
        var taker = Picker.Nearest(UIManager.Instance.uiCamera.WorldToScreen(button.Position))?.Node;
        Assert.True(taker?.IsWithin(button) == true, $"{taker?.Path} takes a press on the speed boost.");
    });

    /// <summary>Every drawn point of the bird on the screen, on a grid of 2 pixels.</summary>
    static List<Vector2> PointsOf(GoldBird bird)
    {
        var (figure, camera, points) = (bird.bird, UIManager.Instance.uiCamera, new List<Vector2>());
        for (var x = -60f; x <= 60; x += 2)
        {
            for (var y = -30f; y <= 90; y += 2)
            {
                var world = bird.Node.ToWorld(new Vector3(x, y, 0));
                if (figure.Covers(figure.Node.ToLocal(world).XY()))
                    points.Add(camera.WorldToScreen(world));
            }
        }

        return points;
    }

    /// <summary>The repeat button's name says what a press does now, and while the stage repeats a sign by the title says so and stops it.</summary>
    [Theory]
    [InlineData("en", "Repeat this stage", "Stop repeating")]
    [InlineData("zh", "重复本关", "停止重复")]
    public void WhileTheStageRepeatsASignByTheTitleSaysSoAndStopsIt(string language, string repeat, string stop) => Fresh.Run(() =>
    {
        using var player = Player.OnMainScreen(computer: new Computer { Language = language });
        Assert.False(player.Sees("RepeatSign"));
        Assert.Equal(repeat, NameOf(player, "Repeat"));

        player.Click("Repeat");
        Assert.True(battleRecord.IsRepeatStage);
        Assert.True(player.Reads(Terms.Get("Stage_Repeating")));
        Assert.Equal(stop, NameOf(player, "Repeat"));

        player.Click("RepeatSign");
        Assert.False(battleRecord.IsRepeatStage);
        Assert.False(player.Sees("RepeatSign"));
        Assert.Equal(repeat, NameOf(player, "Repeat"));
    });

    /// <summary>The name that a control shows after a rest of the pointer, come to it from elsewhere.</summary>
    static string? NameOf(Player player, string control)
    {
        player.Hover(Target.At(0, -150));
        player.Hover(control);
        player.Wait(2 * Tooltip.Delay);
        return Tooltip.Instance!.Shown;
    }

    /// <summary>Rests the pointer on a control until its name shows: where the name is drawn, and the control.</summary>
    /// <summary>A mid-game player whose window has the size given and has settled at it.</summary>
    static Player InMidGameAt(int width, int height, string language)
    {
        var player = Player.InMidGame(new Computer { Language = language });
        player.Resize(width, height);
        player.Wait(0.5f);
        return player;
    }

    static (Rect Shown, SceneObject Own) NameOnHover(Player player, string control)
    {
        player.Hover(control);
        player.Wait(2 * Tooltip.Delay);
        Assert.NotNull(Tooltip.Instance!.Shown);
        return (ShownName(), player.Find(control));
    }

    /// <summary>Where a press takes the control, in screen pixels.</summary>
    static Rect AreaOf(SceneObject control)
    {
        var box = control.Get<BoxCollider>()!.Bounds;
        var camera = UIManager.Instance.uiCamera;
        var (a, b) = (camera.WorldToScreen(control.ToWorld(box.Min.WithZ())), camera.WorldToScreen(control.ToWorld(box.Max.WithZ())));
        return Rect.Between(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>Screen pixels between a name and its button that still read as standing by it: 20 of the layout's.</summary>
    static float ByItsButton() => 20.5f * Screen.Height / UIManager.Instance.uiRoot!.Height;

    /// <summary>Screen pixels from a point to the nearest point of an area.</summary>
    static float Apart(Rect area, Vector2 point) => Vector2.Distance(point, Vector2.Clamp(point, area.Min, area.Max));

    /// <summary>Screen pixels between two areas, none where they meet.</summary>
    static float Between(Rect a, Rect b) => Vector2.Max(Vector2.Zero, Vector2.Max(a.Min - b.Max, b.Min - a.Max)).Length();

    /// <summary>Where the tooltip is drawn, in screen pixels.</summary>
    static Rect ShownName()
    {
        var back = Tooltip.Instance!.back;
        return Rect.Around(UIManager.Instance.uiCamera.WorldToScreen(back.Node.Position), back.Size * (Screen.Height / UIManager.Instance.uiRoot!.Height));
    }
}
