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

    static Tooltip? instance;

    public Sprite back = null!;
    public Label label = null!;

    Tip? tip;
    float rested;

    /// <summary>Screen pixels from the pointer to the middle of the name, chosen where the pointer was last seen.</summary>
    Vector2 offset;

    Vector2 chosenAt;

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
        if (!back.Node.IsActive || Pointer.Position != chosenAt)
            (offset, chosenAt) = (Choose(button, size, tip.Node) - Pointer.Position, Pointer.Position);
        var middle = OnScreen(Pointer.Position + offset, size);
        back.Node.Position = UIManager.Instance.uiCamera.ScreenToWorld(middle, back.Node.Position.Z);
        back.Node.SetActive(true);
    }

    static Tooltip? Make()
    {
        if (!UIManager.HasInstance || Assets.Load<Template>(TemplateName)?.Build() is not { } view)
            return null;

        UIManager.Instance.Node.AddChild(view);
        return view.Get<Tooltip>();
    }

    /// <summary>Screen pixels to a design pixel of the interface.</summary>
    static float PixelsPerDesign() => Screen.Height / (UIManager.Instance.uiRoot?.Height ?? Screen.Height);

    /// <summary>
    /// The screen areas of the controls that a press can take now, but its own: each as far as its picture or its hit area reaches
    /// and its list leaves it in sight. A shield that closes a popup, as large as most of the screen, is no control.
    /// </summary>
    static List<Rect> ControlsInSight(SceneObject own)
    {
        var areas = new List<Rect>();
        var seen = new HashSet<SceneObject>();
        foreach (var node in Scene.FindAll<Button>().Where(button => button.Interactable).Select(button => button.Node).Concat(Scene.FindAll<Tip>().Select(tip => tip.Node)))
        {
            if (!seen.Add(node) || !node.IsActiveInScene || node.IsWithin(own) || Camera.Showing(node.Layer) is not { } camera)
                continue;

            var area = AreaOf(node, camera);
            if (area is not { Width: > 0, Height: > 0 } || IsShield(area) || !IsInSight(node, area))
                continue;

            areas.Add(area);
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
    /// The middle of the first place that covers neither its button, nor another control, nor a word of the screen, or else of the
    /// place that covers least. It looks under the pointer first, then along the row under the button, then over the button, then
    /// beside it and up and down its side, as in a column of tabs, and at last over the whole screen, nearest the pointer first. A
    /// button as wide as a row of a list, with its kin above and below, may have its name over its own plate beside the pointer, though
    /// not over the row's words.
    /// </summary>
    static Vector2 Choose(Rect button, Vector2 size, SceneObject own)
    {
        var cost = Costs(button, size, own);
        var wide = button.Width >= WideButtonShare * size.X;
        var (best, bestCost) = (Below(button, size), float.MaxValue);
        var marked = own.Get<Tip>()?.mark is not null;
        var places = (marked ? OverOwnButton(button, size) : []).Concat(Places(button, size, wide).Take(3));
        foreach (var place in places.Concat(wide ? [] : Around(button, size)).Concat(Places(button, size, wide)).Concat(Anywhere(size)))
        {
            var middle = OnScreen(place, size);
            var placeCost = cost(Rect.Around(middle, size));
            if (placeCost == 0)
                return middle;
            if (placeCost < bestCost)
                (best, bestCost) = (middle, placeCost);
        }

        return best;
    }

    /// <summary>
    /// Judges the places of a name as the tooltip does, from the screen as it is now: whether one would stand clear, covering neither
    /// its button (or its mark), nor another control, nor a word.
    /// </summary>
    public static Func<Rect, bool> ClearPlaces(Tip tip)
    {
        var size = instance?.ShownArea?.Size ?? Vector2.Zero;
        var cost = Costs(tip.ScreenArea, size, tip.Node);
        return area => cost(area) == 0;
    }

    static Func<Rect, float> Costs(Rect button, Vector2 size, SceneObject own)
    {
        // The numbers of a fight rise and fade within a second: a name that shunned them would stand away from its button for nothing.
        var labels = LabelsInSight.Areas([instance?.Node, .. Scene.FindAll<DamageUIManager>().Select(numbers => numbers.Node)]);
        var controls = ControlsInSight(own);
        var wide = button.Width >= WideButtonShare * size.X;
        return area => (area.Overlaps(button) && !wide ? OwnButtonCost : 0) + (OtherButtonCost * controls.Count(control => Meets(control, area)))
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
    /// still meets the button's edge, nearest the pointer first. A name that stands there reads as the button's own.
    /// </summary>
    static IEnumerable<Vector2> Around(Rect button, Vector2 size)
    {
        var half = size / 2;
        const float along = 4;
        var under = button.Bottom - Gap - half.Y;
        var columns = Steps(button.Left - half.X, button.Right + half.X, along).OrderBy(x => MathF.Abs(x - Pointer.Position.X)).ToList();
        var rows = Steps(button.Bottom - half.Y, button.Top + half.Y, along).OrderBy(y => MathF.Abs(y - Pointer.Position.Y)).ToList();
        return columns.Select(x => new Vector2(x, under))
            .Concat(columns.Select(x => new Vector2(x, button.Top + Gap + half.Y)))
            .Concat(rows.SelectMany(y => (Vector2[])[new(button.Left - Gap - half.X, y), new(button.Right + Gap + half.X, y)]));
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
