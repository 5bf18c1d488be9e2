/*
 * Drives one sitting with weighted random acts until the input budget is spent, the game quits or
 * a PlayException is recorded as a stall. Play draws the acts and Act wraps each with counting, a
 * few frames, the change of writability and the periodic checks. The shared Watch judges the game,
 * while the ShakyDisk is switched here between taking and refusing writes. The Watch is told of
 * each switch, so inspections come just before it. The constructor's random generator also serves
 * the caller, so the order of draws matters.
 */
namespace Velmora.Tools.Autoplay;

/// <summary>
/// Plays one sitting at random, and now and then proves that there is a way back to the main screen. In some sittings the save
/// folder refuses writes for a while.
/// </summary>
sealed class Monkey
{
    const int InputsBetweenInspections = 20;
    const int InputsBetweenReturns = 250;
    /// <summary>
    /// One sitting in this many has a stretch of refused writes.
    /// </summary>
    const int UnwritableSittings = 3;

    /// <summary>
    /// Used in both directions: the player also sleeps for a negative span, which sets the clock
    /// back.
    /// </summary>
    static readonly TimeSpan[] Absences = [TimeSpan.FromMinutes(3), TimeSpan.FromHours(2), TimeSpan.FromHours(13), TimeSpan.FromDays(9)];
    /// <summary>
    /// The repeated lengths are twice as likely: 1/30 and 1/15 come up two times in six, the others
    /// once.
    /// </summary>
    static readonly float[] FrameLengths = [1f / 144, 1f / 60, 1f / 30, 1f / 30, 1f / 15, 1f / 15];

    readonly Player player;
    readonly Random random;
    readonly Report report;
    readonly ShakyDisk disk;
    readonly Watch watch;
    (int First, int Last, ShakyDisk.Refusal How) unwritable = (-1, -1, ShakyDisk.Refusal.None);

    /// <summary>After a damaged save, the player is to be told that its backup was loaded.</summary>
    public Monkey(Player player, Random random, Report report, ShakyDisk disk, bool onDamagedSave)
    {
        (this.player, this.random, this.report, this.disk) = (player, random, report, disk);
        watch = Watch.Over(player, report, disk);
        if (onDamagedSave)
            watch.Expect(SaveNotice.BackupRestored);
    }

    /// <summary>Ends early when the game is quit, and at a stall.</summary>
    public void Play(int lastInput)
    {
        (int Weight, Action Do)[] acts =
        [
            (500, () => player.Click(Control())),
            (100, DoubleClick),
            (60, () => player.Click(Anywhere())),
            (110, Drag),
            (40, Merge),
            (30, () => player.Hold(Control(), random.NextSingle() * 1.5f)),
            (50, () => player.PressKey(Key.Escape)),
            (15, () => player.RightClick(Control())),
            (30, () => player.Wheel(Control(), random.Next(-4, 5))),
            (5, Type),
            (50, () => player.Wait(random.NextSingle() * 3)),
            (2, () => player.Sleep(random.GetItems(Absences, 1)[0])),
            (2, () => player.Sleep(-random.GetItems(Absences, 1)[0])),
        ];
        // One entry for each unit of weight makes a plain uniform draw a weighted one. The weights
        // add up to 994, so a single click has 500 chances in 994.
        var lots = acts.SelectMany(act => Enumerable.Repeat(act.Do, act.Weight)).ToArray();
        if (random.Next(UnwritableSittings) == 0)
        {
            var first = report.Inputs + random.Next(Math.Max(1, lastInput - report.Inputs));
            // From 4000 inputs with an end at 6000, the stretch starts at 4000 to 5999 and lasts
            // 100 to 1499 inputs. It may outlast the sitting; the call at the end of Play then
            // closes it.
            unwritable = (first, first + random.Next(100, 1500), random.Next(2) == 0 ? ShakyDisk.Refusal.Full : ShakyDisk.Refusal.ReadOnly);
        }

        try
        {
            while (report.Inputs < lastInput && !player.World.QuitRequested)
                Act(lots[random.Next(lots.Length)]);
        }
        catch (PlayException stall)
        {
            // A stall ends the acts but not the method: the inspections and the closing of the
            // sitting still follow.
            report.AddStall(stall.Message);
        }

        watch.Inspect();

        // A crash may lose what came after the last save; a quit may lose nothing unless the folder refuses it.
        if (player.World.QuitRequested || random.Next(2) == 0)
        {
            if (disk.Refuses == ShakyDisk.Refusal.None)
                player.Quit();
            else
                player.World.Quit();
        }

        watch.Inspect();
        watch.EndSitting();
        // Comes last, so that the quit and the final inspection still meet the refusing folder.
        MakeWritable();
    }

    static bool IsRoomInOrder()
    {
        // With the room hidden there are no avatars to compare, and it is enough that no unit is
        // being dragged.
        if (Lounge.Instance.roomWindow is not { isShow: true } rooms)
            return RoomUnit.dragUnit is null;

        var owned = rooms.currentType == Room.RoomType.Normal
            ? ZNRecord.unitIven.GetNormalUnits(isRoom: true)
            : ZNRecord.unitIven.GetHeroUnits(isRoom: true);
        // Both comparisons are needed. For owned units A, B and C, the avatars A, A, B, C make the
        // same set but fail the count, while A, B, D pass the count but fail the set.
        return RoomUnit.dragUnit is null && !rooms.isChanging
            && rooms.Node.GetAllInChildren<RoomUnit>().Count(avatar => avatar.Node.IsWithin(rooms.currentRoom.Node)) == owned.Count
            && owned.ToHashSet().SetEquals(Habits.Avatars.Select(avatar => avatar.unit!));
    }

    void Act(Action act)
    {
        // Counted before the act, so that a fault reported during it carries this act's number.
        report.Inputs++;
        act();
        player.Step(random.Next(6));
        ChangeWritability();
        if (report.Inputs % InputsBetweenInspections == 0)
            watch.Inspect();
        if (report.Inputs % InputsBetweenReturns != 0 || player.World.QuitRequested)
            return;

        player.FrameSeconds = random.GetItems(FrameLengths, 1)[0];
        player.GetBack();
        player.Step(2);
        // A popup ends either wait as well, since it may cover or hold up what is being waited
        // for.
        player.WaitUntil(() => watch.BattleHasJustMoved || !Ways.IsClear, Watch.StandstillSeconds, "the battle to move");
        player.WaitUntil(() => !Ways.IsClear || IsRoomInOrder(), what: "the room to show the units that are in it");
        if (random.Next(4) == 0)
            ChangeLanguage();
    }

    /// <summary>The folder turns unwritable only once the sitting has saved, so that what it set aside on loading stays aside.</summary>
    void ChangeWritability()
    {
        // The refusal kind doubles as the sign that a stretch is still to come. It is None in
        // sittings without one, and again after MakeWritable, so a stretch can't begin twice.
        if (report.Inputs >= unwritable.First && disk.Refuses == ShakyDisk.Refusal.None && unwritable.How != ShakyDisk.Refusal.None)
        {
            // Puts the start off to a later act. If Last has passed by then, the stretch still
            // begins and ends after the next act.
            if (disk.Written == 0)
                return;
            watch.Inspect();
            disk.Refuses = unwritable.How;
            watch.BeginUnwritable();
            report.UnwritableStretches++;
        }
        else if (report.Inputs >= unwritable.Last && disk.Refuses != ShakyDisk.Refusal.None)
        {
            MakeWritable();
        }
    }

    void MakeWritable()
    {
        if (disk.Refuses == ShakyDisk.Refusal.None)
            return;
        watch.Inspect();
        // The disk counts refusals from its own beginning. Adding them once is right because a
        // sitting has its own disk and at most one stretch.
        report.RefusedWrites += disk.Refused;
        disk.Refuses = unwritable.How = ShakyDisk.Refusal.None;
        watch.EndUnwritable();
    }

    Vector2 Anywhere() => new(random.Next((int)Screen.Width), random.Next((int)Screen.Height));

    /// <summary>A point on something that takes presses. The button that quits is mostly spared, since a start is slow.</summary>
    Vector2 Control()
    {
        var colliders = Scene.FindAll<Collider>().ToArray();
        random.Shuffle(colliders);
        var spares = UIManager.HasInstance && UIManager.Instance.CheckCurrentWindow(UIWindowType.ExitPopup) && random.Next(100) > 0;
        // The colliders are shuffled and then tested lazily, so the first that passes is a random
        // choice and the rest are not tested. The nullable cast makes an empty result null instead
        // of the point (0, 0), and a random point is used in its place.
        return colliders
            .Where(collider => !(spares && collider.Node.Name == "Yes") && IsOnTop(collider))
            .Select(collider => (Vector2?)Aim.MiddleOf(collider.Node))
            .FirstOrDefault() ?? Anywhere();

        // A control counts when its middle is on the screen and a press there would meet it and
        // not something in front.
        static bool IsOnTop(Collider collider) =>
            collider.IsLive && Aim.MiddleOf(collider.Node) is var point
            && Screen.Bounds.Contains(point) && Picker.Nearest(point) == collider;
    }

    void DoubleClick()
    {
        // The point is kept for both clicks, so the second may land on whatever the first one
        // opened.
        var point = Control();
        player.Click(point);
        player.Step(random.Next(4));
        player.Click(point);
    }

    void Drag() => Carry(Control(), random.Next(4) == 0 ? Anywhere() : Control());

    /// <summary>Chance alone would seldom drop an avatar on its twin.</summary>
    void Merge()
    {
        if (!Ways.IsClear || Lounge.Instance.currentType != Lounge.LoungeType.Room)
            return;

        player.TryClick("Potion");
        // Two avatars of the same grade are enough to try; without such a pair the act ends after
        // the potion.
        if (Habits.Avatars.GroupBy(avatar => avatar.unit!.grade).FirstOrDefault(grade => grade.Count() > 1) is { } twins)
            Carry(twins.First().ScreenCenter, twins.Last().ScreenCenter);
    }

    /// <summary>Some drags are disturbed half way.</summary>
    void Carry(Vector2 from, Vector2 to)
    {
        player.Press(from);
        player.Wait(random.Next(2) * 0.25f);
        // Passes above the midpoint, so that the pointer travels in two steps and not in one jump.
        player.Hover(Vector2.Lerp(from, to, 0.5f) + new Vector2(0, 20));
        // Four of the twenty outcomes disturb the drag: Escape, a cancelled device, a right click
        // or a long pause. The move to the target and the release follow in any case.
        switch (random.Next(20))
        {
            case 0:
                player.PressKey(Key.Escape);
                break;
            case 1:
                player.Devices.Cancel();
                break;
            case 2:
                player.RightClick(Pointer.Position);
                break;
            case 3:
                player.Wait(3);
                break;
        }

        player.Hover(to);
        player.Release();
    }

    void Type()
    {
        // Up to 11 characters, among them brackets, braces, a backslash, a quote and Chinese,
        // which test escaping, formatting and fonts.
        player.Type(random.GetString("aZ9 [-]{0}\\\"僵尸", random.Next(12)));
        player.PressKey(random.Next(2) == 0 ? Key.Enter : Key.Backspace);
    }

    void ChangeLanguage()
    {
        // The names are a path, each step opening the next. TryClick lets a missing step pass, so
        // a popup in the way doesn't end the sitting.
        foreach (var name in (string[])["SubMenu/Menu", "Menu_Settings", "SettingPopup/Language", random.Next(2) == 0 ? "en" : "zh"])
        {
            player.TryClick(name);
            player.Wait(Habits.WindowSeconds);
        }
    }
}
