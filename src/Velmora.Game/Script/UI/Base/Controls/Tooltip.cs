namespace Velmora.UI;

/// <summary>The one tooltip of the screen: it names the button under the resting pointer, follows the pointer, and never covers the button.</summary>
public sealed class Tooltip : Component
{
    public const string TemplateName = "Tooltip";

    /// <summary>Seconds of rest on a button before its name shows.</summary>
    public const float Delay = 0.5f;

    /// <summary>Screen pixels between the pointer or the button and the tooltip.</summary>
    const float Gap = 10;

    /// <summary>Screen pixels from the pointer down to the tooltip's top.</summary>
    const float BelowPointer = 26;

    const float Padding = 12;

    /// <summary>A button this many times as wide as its name is a row, whose name may stand over it beside the pointer.</summary>
    const float WideButtonShare = 3;

    /// <summary>How many steps a name may be moved along from its first place, each way, to find a clear place.</summary>
    const int MostSlideSteps = 12;

    /// <summary>What a place costs that covers its own button, another control, or a label: the first place that costs nothing is taken.</summary>
    const float OwnButtonCost = 1000, OtherButtonCost = 100, LabelCost = 10;

    /// <summary>
    /// Design pixels between a name and its button within which it still reads as standing by it: across the gap, or a little higher, as
    /// where a taller neighbour leaves room only above its top.
    /// </summary>
    const float TouchingInDesign = 20;

    /// <summary>
    /// Frames between two looks at the controls around a name that shows: one that has come, moved or gone since the name was placed
    /// may leave the name nearer it than its own button, or under it.
    /// </summary>
    const int FramesBetweenLooks = 6;

    static Tooltip? instance;

    public Sprite back = null!;
    public Label label = null!;

    Tip? tip;
    float rested;

    /// <summary>Screen pixels from the pointer to the middle of the name, chosen where the pointer was last seen.</summary>
    Vector2 offset;

    Vector2 chosenAt;

    /// <summary>What the place was chosen among: the named button's area, the name's size, and the other controls in sight.</summary>
    Rect placedBy;

    Vector2 placedSize;

    List<(SceneObject Node, Rect Area)> placedAmong = [];

    /// <summary>Whether the place stands clear, by its own button and plainly nearer it than any other control.</summary>
    bool placedByOwn;

    int sinceLook;

    /// <summary>Once its button has been pressed, the name stays away until the pointer leaves it: it would cover what the press opens.</summary>
    bool pressed;

    /// <summary>Made on first use, above every window.</summary>
    public static Tooltip? Instance => instance.OrNull() ?? (instance = Make());

    /// <summary>The name shown now, if any.</summary>
    public string? Shown => back.Node.IsActive ? label.Text : null;

    /// <summary>Where the name shown now stands on the screen, if one is shown.</summary>
    public Rect? ShownArea => back.Node.IsActive ? Rect.Around(UIManager.Instance.uiCamera.WorldToScreen(back.Node.Position), back.Size * PixelsPerDesign()) : null;

    /// <summary>The button named now, if any.</summary>
    public Tip? Hovered => back.Node.IsActive ? tip : null;

    /// <summary>A button is hovered again as its press ends: that is no new rest on it.</summary>
    public void Begin(Tip hovered)
    {
        if (hovered != tip)
            (tip, rested, pressed) = (hovered, 0, false);
    }

    public void Pressed(Tip button) => (tip, pressed) = (button, true);

    public void End(Tip left)
    {
        if (tip != left)
            return;

        tip = null;
        back.Node.SetActive(false);
    }

    protected override void OnUpdate()
    {
        pressed |= tip is not null && Pointer.IsDown;
        // A control may name itself only in some states, as a switch does once it opens.
        if (tip is null || !tip.Node.IsActiveInScene || pressed || tip.term == "")
        {
            rested = 0;
            back.Node.SetActive(false);
            return;
        }

        rested += Clock.RealDeltaTime;
        if (rested < Delay)
            return;

        label.Text = Terms.Format(tip.term, tip.args);
        back.Size = label.PrintedSize + new Vector2(2 * Padding, Padding);
        var (button, size) = (tip.ScreenArea, back.Size * PixelsPerDesign());
        var place = !back.Node.IsActive || Pointer.Position != chosenAt || size != placedSize;
        if (!place && ++sinceLook >= FramesBetweenLooks)
            place = !StillHolds(button, size);
        if (place)
        {
            placedAmong = ControlsInSight(tip.Node);
            var (chosen, byOwn) = Choose(button, size, tip.Node, placedAmong);
            (offset, chosenAt, placedBy, placedSize, placedByOwn, sinceLook) = (chosen - Pointer.Position, Pointer.Position, button, size, byOwn, 0);
        }

        var middle = OnScreen(Pointer.Position + offset, size);
        back.Node.Position = UIManager.Instance.uiCamera.ScreenToWorld(middle, back.Node.Position.Z);
        back.Node.SetActive(true);
    }

    /// <summary>
    /// Whether the name shown now was placed among the controls that are in sight now, its button where it is now: then no control has
    /// come, moved or gone since, and its place is what the tooltip makes of this screen.
    /// </summary>
    public bool Settled => !back.Node.IsActive || tip is null || (Near(tip.ScreenArea, placedBy) && SameControls(ControlsInSight(tip.Node), placedAmong));

    /// <summary>
    /// A look at the controls around the name: where they are as they were, or the name still stands clear and by its own among them,
    /// its place holds; otherwise it is placed again. So is a name whose own button has moved, as a list scrolled under a resting
    /// pointer moves it.
    /// </summary>
    bool StillHolds(Rect button, Vector2 size)
    {
        sinceLook = 0;
        if (!Near(button, placedBy))
            return false;

        var controls = ControlsInSight(tip!.Node);
        if (SameControls(controls, placedAmong))
            return true;

        var area = Rect.Around(OnScreen(Pointer.Position + offset, size), size);
        if (!placedByOwn || Costs(button, size, tip.Node, controls)(area) != 0 || Lead(button, size, tip.Node, controls)(area) < PlainLead)
            return false;

        placedAmong = controls;
        return true;
    }

    static bool SameControls(List<(SceneObject Node, Rect Area)> a, List<(SceneObject Node, Rect Area)> b)
    {
        if (a.Count != b.Count)
            return false;
        for (var index = 0; index < a.Count; index++)
        {
            if (a[index].Node != b[index].Node || !Near(a[index].Area, b[index].Area))
                return false;
        }

        return true;
    }

    /// <summary>Within a pixel: a control that sways by less has not moved for a player.</summary>
    static bool Near(Rect a, Rect b) => Vector2.Distance(a.Min, b.Min) < 1 && Vector2.Distance(a.Max, b.Max) < 1;

    static Tooltip? Make()
    {
        if (!UIManager.HasInstance || Assets.Load<Template>(TemplateName)?.Build() is not { } view)
            return null;

        UIManager.Instance.Node.AddChild(view);
        return view.Get<Tooltip>();
    }

    /// <summary>Screen pixels between a name and its button within which it reads as standing by it.</summary>
    public static float Touching => MathF.Max(2 * Gap, TouchingInDesign * PixelsPerDesign());

    /// <summary>
    /// Screen pixels by which a name's middle must stand nearer its button's middle than any other control's to be plainly its own:
    /// one that straddles two buttons, a hair nearer one, reads as either's.
    /// </summary>
    const float PlainLead = Gap;

    /// <summary>
    /// Screen pixels by which the gap from a name's plate to its button must be narrower than to any other control, where the gaps
    /// alone decide.
    /// </summary>
    const float PlainGapLead = Gap / 2;

    /// <summary>Screen pixels to a design pixel of the interface.</summary>
    static float PixelsPerDesign() => Screen.Height / (UIManager.Instance.uiRoot?.Height ?? Screen.Height);

    /// <summary>
    /// The screen areas of the controls that a press can take now, but its own: each as far as its picture or its hit area reaches
    /// and its list leaves it in sight. A shield that closes a popup, as large as most of the screen, is no control.
    /// </summary>
    static List<(SceneObject Node, Rect Area)> ControlsInSight(SceneObject own)
    {
        var areas = new List<(SceneObject, Rect)>();
        var seen = new HashSet<SceneObject>();
        foreach (var node in Scene.FindAll<Button>().Where(button => button.Interactable).Select(button => button.Node).Concat(Scene.FindAll<Tip>().Select(tip => tip.Node)))
        {
            if (!seen.Add(node) || !node.IsActiveInScene || node.IsWithin(own) || Camera.Showing(node.Layer) is not { } camera)
                continue;

            var area = AreaOf(node, camera);
            if (area is not { Width: > 0, Height: > 0 } || IsShield(area) || !IsInSight(node, area))
                continue;

            areas.Add((node, area));
        }

        return areas;
    }

    /// <summary>The hit area with every picture and word drawn for the control, a mark at its corner too, within its list's clip.</summary>
    static Rect AreaOf(SceneObject node, Camera camera)
    {
        Rect? area = node.Get<Collider>() is BoxCollider { Bounds: var box } ? OnScreen(node, box, camera) : null;
        foreach (var widget in node.GetAllInChildren<Widget>())
        {
            if (widget is Sprite or Label)
                area = area?.Union(OnScreen(widget.Node, widget.Bounds, camera)) ?? OnScreen(widget.Node, widget.Bounds, camera);
        }

        if (area is not { } whole)
            return default;

        for (var above = node; above is not null; above = above.Parent)
        {
            if (above.Get<Panel>()?.ClipArea is { } clip)
                whole = whole.Intersect(clip.Transform(above.WorldMatrix * camera.View));
        }

        return whole;
    }

    static Rect OnScreen(SceneObject node, Rect bounds, Camera camera)
    {
        var (a, b) = (camera.WorldToScreen(node.ToWorld(bounds.Min.WithZ())), camera.WorldToScreen(node.ToWorld(bounds.Max.WithZ())));
        return Rect.Between(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    static bool IsShield(Rect area) => area.Width * area.Height > 0.4f * Screen.Width * Screen.Height;

    /// <summary>
    /// Whether a press somewhere on the area takes the control, or the shield of a popup above it, which leaves it in sight; a window
    /// drawn over it hides it.
    /// </summary>
    static bool IsInSight(SceneObject node, Rect area)
    {
        foreach (var (x, y) in ((float, float)[])[(0.5f, 0.5f), (0.25f, 0.25f), (0.75f, 0.25f), (0.25f, 0.75f), (0.75f, 0.75f)])
        {
            if (Picker.Nearest(area.Min + (new Vector2(x, y) * area.Size))?.Node is { } hit
                && (hit.IsWithin(node) || node.IsWithin(hit) || (Camera.Showing(hit.Layer) is { } shown && IsShield(AreaOf(hit, shown)))))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The middle of the first place that covers neither its button, nor another control, nor a word of the screen, and stands by its
    /// button, plainly its own as the eye judges it (<see cref="LeadOver"/>), so that a player takes the name for that button's and not
    /// a neighbour's; or else of the first such place that is its own by a little, or else of the first place that is clear, or else of
    /// the place that covers least; and whether the place is plainly its own button's. No place stands flush against its button, as
    /// the screen's edge may push one. It looks under the pointer first, then all round the button across the gap, then along the row under the button, then over the button, then beside
    /// it and up and down its side, as in a column of tabs, and at last over the whole screen, nearest the pointer first. A button as
    /// wide as a row of a list, with its kin above and below, may have its name over its own plate beside the pointer, though not over
    /// the row's words.
    /// </summary>
    static (Vector2 Middle, bool ByOwn) Choose(Rect button, Vector2 size, SceneObject own, List<(SceneObject Node, Rect Area)> controls)
    {
        var cost = Costs(button, size, own, controls);
        var lead = Lead(button, size, own, controls);
        var wide = button.Width >= WideButtonShare * size.X;
        var (best, bestCost) = (Below(button, size), float.MaxValue);
        Vector2? firstClear = null, firstByOwn = null;
        var marked = own.Get<Tip>()?.mark is not null;
        var near = (marked ? OverOwnButton(button, size) : []).Concat(Places(button, size, wide).Take(3)).Concat(wide ? [] : Around(button, size));
        foreach (var place in near.Concat(Places(button, size, wide)))
        {
            var middle = OnScreen(place, size);
            var area = Rect.Around(middle, size);
            // The screen's edge may push a place against its button, where the name would look glued to it.
            if (!wide && !marked && Between(area, button) < Gap / 2)
                continue;

            var placeCost = cost(area);
            if (placeCost == 0)
            {
                var ahead = lead(area);
                if (ahead >= PlainLead)
                    return (middle, true);
                if (ahead > 0)
                    firstByOwn ??= middle;
                firstClear ??= middle;
            }

            if (placeCost < bestCost)
                (best, bestCost) = (middle, placeCost);
        }

        if (firstByOwn is { } byOwn)
            return (byOwn, false);
        if (firstClear is { } clear)
            return (clear, false);

        foreach (var place in Anywhere(size))
        {
            var middle = OnScreen(place, size);
            var placeCost = cost(Rect.Around(middle, size));
            if (placeCost == 0)
                return (middle, false);
            if (placeCost < bestCost)
                (best, bestCost) = (middle, placeCost);
        }

        return (best, false);
    }

    /// <summary>
    /// Judges the places of a name as the tooltip does, from the screen as it is now: whether one would stand clear, covering neither
    /// its button (or its mark), nor another control, nor a word.
    /// </summary>
    public static Func<Rect, bool> ClearPlaces(Tip tip)
    {
        var size = instance?.ShownArea?.Size ?? Vector2.Zero;
        var cost = Costs(tip.ScreenArea, size, tip.Node, ControlsInSight(tip.Node));
        return area => cost(area) == 0;
    }

    /// <summary>
    /// Judges the places of a name as the tooltip does, from the screen as it is now: whether one stands by its button and plainly
    /// nearer it than any other control, the one a player ties it to.
    /// </summary>
    public static Func<Rect, bool> ByItsOwn(Tip tip)
    {
        var lead = Lead(tip.ScreenArea, instance?.ShownArea?.Size ?? Vector2.Zero, tip.Node, ControlsInSight(tip.Node));
        return area => lead(area) >= PlainLead;
    }

    /// <summary>
    /// The control that a name at that place does not plainly stand by rather than by the button it names, as the eye judges it, if
    /// any: the one a player could take it for.
    /// </summary>
    public static Func<Rect, SceneObject?> NearerControl(Tip tip)
    {
        var (button, controls) = (tip.ScreenArea, ControlsInSight(tip.Node));
        var wide = button.Width >= WideButtonShare * (instance?.ShownArea?.Size.X ?? 0);
        return area => controls.Where(control => !tip.Node.IsWithin(control.Node))
            .Select(control => (control.Node, Lead: LeadOver(button, wide, control.Area, area)))
            .Where(control => control.Lead < PlainLead).OrderBy(control => control.Lead).Select(control => control.Node).FirstOrDefault();
    }

    /// <summary>
    /// How plainly a name at a place stands by its button rather than by the nearest other control, in screen pixels of the middles'
    /// lead, no less than <see cref="PlainLead"/> where it plainly does; below nothing where another wins, and negative infinity where
    /// the name stands too far from its button to read as standing by it. A row that holds the button, as a list's row holds the mark
    /// at its picture, is the button's own ground, not a neighbour.
    /// </summary>
    static Func<Rect, float> Lead(Rect button, Vector2 size, SceneObject named, List<(SceneObject Node, Rect Area)> controls)
    {
        var others = controls.Where(control => !named.IsWithin(control.Node)).Select(control => control.Area).ToList();
        var wide = button.Width >= WideButtonShare * size.X;
        return area =>
        {
            if (Between(area, button) > Touching)
                return float.NegativeInfinity;

            var lead = float.PositiveInfinity;
            foreach (var other in others)
                lead = MathF.Min(lead, LeadOver(button, wide, other, area));
            return lead;
        };
    }

    /// <summary>
    /// How plainly a name at a place belongs to its button rather than to one other control, as the eye judges it: by which control's
    /// middle the name's middle is nearer, each middle taken as the central half of the control's drawn box, so that a wide plate
    /// counts for its breadth and not for its ends; a plate that ends right under a name does not make the name its own. A name
    /// beside its button at its height, in a band where the other control has no part, lines up with its button and is judged by the
    /// gaps alone: a name left of a button in the header belongs to it, though the middle of a button in the row under the header is
    /// nearer. A button as wide as a row is measured from its nearest point, since its name may stand over its own plate.
    /// </summary>
    static float LeadOver(Rect button, bool wide, Rect other, Rect area)
    {
        if (Beside(area, button) && !Across(area, other))
            return (Between(area, other) - Between(area, button)) * (PlainLead / PlainGapLead);

        var own = wide ? Apart(button, area.Center) : Apart(Core(button), area.Center);
        return Apart(Core(other), area.Center) - own;
    }

    /// <summary>The central half of a control's drawn box, where the eye places its middle.</summary>
    static Rect Core(Rect box) => Rect.Around(box.Center, box.Size / 2);

    /// <summary>Whether a name stands beside a button at its height: left or right of it, across at least half the name's height.</summary>
    static bool Beside(Rect area, Rect button) =>
        (area.Right <= button.Left || area.Left >= button.Right) && MathF.Min(area.Top, button.Top) - MathF.Max(area.Bottom, button.Bottom) >= area.Height / 2;

    /// <summary>Whether a control has any part at the height of the name.</summary>
    static bool Across(Rect area, Rect control) => control.Bottom < area.Top && control.Top > area.Bottom;

    /// <summary>Screen pixels from a point to the nearest point of an area, none within it.</summary>
    static float Apart(Rect area, Vector2 point) => Vector2.Distance(point, Vector2.Clamp(point, area.Min, area.Max));

    /// <summary>Screen pixels between two areas, none where they meet.</summary>
    public static float Between(Rect a, Rect b) => Vector2.Max(Vector2.Zero, Vector2.Max(a.Min - b.Max, b.Min - a.Max)).Length();

    static Func<Rect, float> Costs(Rect button, Vector2 size, SceneObject own, List<(SceneObject Node, Rect Area)> controls)
    {
        // The numbers of a fight rise and fade within a second: a name that shunned them would stand away from its button for nothing.
        var labels = LabelsInSight.Areas([instance?.Node, .. Scene.FindAll<DamageUIManager>().Select(numbers => numbers.Node)]);
        var wide = button.Width >= WideButtonShare * size.X;
        return area => (area.Overlaps(button) && !wide ? OwnButtonCost : 0) + (OtherButtonCost * controls.Count(control => Meets(control.Area, area)))
            + (LabelCost * labels.Count(label => Meets(label, area)));
    }

    /// <summary>
    /// For a name that belongs to a mark on its button: just above the mark, over the rest of the button, then moved along a little,
    /// so that it stands by the mark before the list's other rows are tried.
    /// </summary>
    static IEnumerable<Vector2> OverOwnButton(Rect mark, Vector2 size)
    {
        var above = new Vector2(Pointer.Position.X, mark.Top + 2 + (size.Y / 2));
        yield return above;
        for (var step = 1; step <= 4; step++)
        {
            yield return above with { X = above.X - (step * size.X / 4) };
            yield return above with { X = above.X + (step * size.X / 4) };
        }
    }

    /// <summary>
    /// Every place that touches the button across the gap: under it, over it, and beside it, each moved along its side as far as it
    /// still meets the button's edge, nearest the pointer first; then the same a little further out each time, as far as a name still
    /// reads as the button's own.
    /// </summary>
    static IEnumerable<Vector2> Around(Rect button, Vector2 size)
    {
        var half = size / 2;
        const float along = 4;
        var columns = Steps(button.Left - half.X, button.Right + half.X, along).OrderBy(x => MathF.Abs(x - Pointer.Position.X)).ToList();
        var rows = Steps(button.Bottom - half.Y, button.Top + half.Y, along).OrderBy(y => MathF.Abs(y - Pointer.Position.Y)).ToList();
        return Steps(Gap, MathF.Max(Gap, Touching), along).SelectMany(away => columns.Select(x => new Vector2(x, button.Bottom - away - half.Y))
            .Concat(columns.Select(x => new Vector2(x, button.Top + away + half.Y)))
            .Concat(rows.SelectMany(y => (Vector2[])[new(button.Left - away - half.X, y), new(button.Right + away + half.X, y)])));
    }

    static IEnumerable<float> Steps(float from, float to, float step)
    {
        for (var at = from; at <= to; at += step)
            yield return at;
    }

    /// <summary>Whether two areas cross by more than the soft edges of letters.</summary>
    static bool Meets(Rect a, Rect b) => a.Intersect(b) is { Width: > 2, Height: > 2 };

    /// <summary>Where nothing beside the button is clear: every place of the screen, nearest the pointer first.</summary>
    static IEnumerable<Vector2> Anywhere(Vector2 size)
    {
        var step = MathF.Max(8, MathF.Min(size.X, size.Y) / 2);
        var places = new List<Vector2>();
        for (var y = size.Y / 2; y <= Screen.Height - (size.Y / 2); y += step)
        {
            for (var x = size.X / 2; x <= Screen.Width - (size.X / 2); x += step)
                places.Add(new Vector2(x, y));
        }

        var pointer = Pointer.Position;
        return places.OrderBy(place => Vector2.DistanceSquared(place, pointer));
    }

    static IEnumerable<Vector2> Places(Rect button, Vector2 size, bool wide)
    {
        var below = Below(button, size);
        yield return below;
        yield return below with { X = Pointer.Position.X + (size.X / 2) };
        yield return below with { X = Pointer.Position.X - (size.X / 2) };
        if (wide)
        {
            var byPointer = ByPointer(size);
            yield return byPointer;
            yield return byPointer with { X = Pointer.Position.X - Gap - (size.X / 2) };
            for (var step = 1; step <= MostSlideSteps; step++)
            {
                yield return byPointer with { X = byPointer.X + (step * size.X / 4) };
                yield return byPointer with { X = Pointer.Position.X - Gap - (size.X / 2) - (step * size.X / 4) };
            }
        }

        var above = below with { Y = button.Top + Gap + (size.Y / 2) };
        foreach (var row in new[] { below, above })
        {
            for (var step = 1; step <= MostSlideSteps; step++)
            {
                yield return row with { X = Pointer.Position.X + (step * size.X / 4) };
                yield return row with { X = Pointer.Position.X - (step * size.X / 4) };
            }

            if (row == below)
                yield return above;
        }

        var beside = Beside(button, size);
        var other = beside with { X = beside.X < button.Center.X ? button.Right + Gap + (size.X / 2) : button.Left - Gap - (size.X / 2) };
        foreach (var side in new[] { beside, other })
        {
            yield return side;
            for (var step = 1; step <= MostSlideSteps; step++)
            {
                yield return side with { Y = side.Y - (step * size.Y * 0.75f) };
                yield return side with { Y = side.Y + (step * size.Y * 0.75f) };
            }
        }
    }

    /// <summary>The middle moved as little as keeps the whole name on the screen.</summary>
    static Vector2 OnScreen(Vector2 middle, Vector2 size)
    {
        var half = size / 2;
        return new Vector2(Math.Clamp(middle.X, half.X, Math.Max(half.X, Screen.Width - half.X)), Math.Clamp(middle.Y, half.Y, Math.Max(half.Y, Screen.Height - half.Y)));
    }

    /// <summary>The middle of the tooltip just right of the pointer, or left of it by the screen's right edge, at the pointer's height.</summary>
    static Vector2 ByPointer(Vector2 size)
    {
        var half = size / 2;
        var x = Pointer.Position.X + Gap + BelowPointer + half.X;
        if (x + half.X > Screen.Width)
            x = Pointer.Position.X - Gap - half.X;
        return new Vector2(Math.Clamp(x, half.X, Math.Max(half.X, Screen.Width - half.X)), Math.Clamp(Pointer.Position.Y, half.Y, Math.Max(half.Y, Screen.Height - half.Y)));
    }

    /// <summary>The middle of the tooltip beside the button, on the side towards the middle of the screen, at the pointer's height.</summary>
    static Vector2 Beside(Rect button, Vector2 size)
    {
        var half = size / 2;
        var x = button.Center.X > Screen.Width / 2f ? button.Left - Gap - half.X : button.Right + Gap + half.X;
        return new Vector2(Math.Clamp(x, half.X, Math.Max(half.X, Screen.Width - half.X)), Math.Clamp(Pointer.Position.Y, half.Y, Math.Max(half.Y, Screen.Height - half.Y)));
    }

    /// <summary>The middle of the tooltip: under the pointer, or above the button where the screen's foot leaves no room.</summary>
    static Vector2 Below(Rect button, Vector2 size)
    {
        var half = size / 2;
        var top = MathF.Min(Pointer.Position.Y - BelowPointer, button.Bottom - Gap);
        var y = top - size.Y < 0 ? button.Top + Gap + half.Y : top - half.Y;
        var x = Math.Clamp(Pointer.Position.X, half.X, Math.Max(half.X, Screen.Width - half.X));
        return new Vector2(x, y);
    }
}
