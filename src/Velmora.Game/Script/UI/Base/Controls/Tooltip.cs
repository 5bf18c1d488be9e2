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

    enum Place
    {
        Below,

        /// <summary>Below, its left edge at the pointer, so that it reaches away from what stands left of the pointer.</summary>
        BelowRightward,

        /// <summary>Below, its right edge at the pointer.</summary>
        BelowLeftward,
        ByPointer,
        Beside,

        /// <summary>Below, moved along from the pointer by <see cref="slide"/>, past the buttons and labels beside a hemmed-in button.</summary>
        Slid,
    }

    /// <summary>How many quarters of its width a name may be moved along from the pointer, each way, to find a clear place.</summary>
    const int MostSlideSteps = 12;

    static Tooltip? instance;

    public Sprite back = null!;
    public Label label = null!;

    Tip? tip;
    float rested;

    /// <summary>Where the name stands: under the pointer, unless it would cover another button there, as in a column of tabs.</summary>
    Place place;

    /// <summary>Screen pixels from the pointer to the middle of a <see cref="Place.Slid"/> name.</summary>
    float slide;

    /// <summary>Once its button has been pressed, the name stays away until the pointer leaves it: it would cover what the press opens.</summary>
    bool pressed;

    /// <summary>Made on first use, above every window.</summary>
    public static Tooltip? Instance => instance.OrNull() ?? (instance = Make());

    /// <summary>The name shown now, if any.</summary>
    public string? Shown => back.Node.IsActive ? label.Text : null;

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
        if (tip is null || !tip.Node.IsActiveInScene || pressed)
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
        if (!back.Node.IsActive)
            (place, slide) = Choose(button, size, tip.Node);
        var middle = Middle(place, button, size, slide);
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

    /// <summary>Whether a tooltip standing there would hide a press on a button other than its own.</summary>
    static bool CoversAnotherButton(Vector2 middle, Vector2 size, SceneObject own)
    {
        var half = size / 2;
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(-1, -1), new(1, -1), new(-1, 1), new(1, 1), Vector2.Zero])
        {
            var hit = Picker.Nearest(middle + (corner * half * 0.8f))?.Node;
            if (hit is not null && !hit.IsWithin(own) && (hit.Get<Tip>() is not null || hit.Get<Button>() is not null))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Under the pointer where that covers no other button, nor a label of another control, shifted aside if that clears the label. A
    /// button as wide as a row of a list, with its kin above and below, has its name beside the pointer, over its own breadth: beside the
    /// whole row it would stand far from the pointer, over the row's other buttons.
    /// </summary>
    static (Place, float Slide) Choose(Rect button, Vector2 size, SceneObject own)
    {
        Place[] near = [Place.Below, Place.BelowRightward, Place.BelowLeftward];
        var labels = LabelsInSight.Areas(own, instance?.Node);
        bool IsClear(Vector2 middle) =>
            Rect.Around(middle, size) is var area && !CoversAnotherButton(middle, size, own) && !area.Overlaps(button) && !LabelsInSight.Meet(labels, area);

        foreach (var candidate in near)
        {
            if (IsClear(Middle(candidate, button, size)))
                return (candidate, 0);
        }

        // A button among others, as a wallet's or a corner's, has its name moved along the row under it to the nearest clear place.
        for (var step = 1; step <= MostSlideSteps; step++)
        {
            foreach (var way in (ReadOnlySpan<int>)[1, -1])
            {
                var slide = way * step * size.X / 4;
                if (IsClear(Middle(Place.Slid, button, size, slide)))
                    return (Place.Slid, slide);
            }
        }

        return (!CoversAnotherButton(Below(button, size), size, own) ? Place.Below
            : button.Width >= WideButtonShare * size.X && !CoversAnotherButton(ByPointer(size), size, own) ? Place.ByPointer
            : Place.Beside, 0);
    }

    static Vector2 Middle(Place place, Rect button, Vector2 size, float slide = 0) => place switch
    {
        Place.Slid => Below(button, size) with { X = Math.Clamp(Pointer.Position.X + slide, size.X / 2, Math.Max(size.X / 2, Screen.Width - (size.X / 2))) },
        Place.Below => Below(button, size),
        Place.BelowRightward => Below(button, size) with { X = Math.Clamp(Pointer.Position.X + (size.X / 2), size.X / 2, Math.Max(size.X / 2, Screen.Width - (size.X / 2))) },
        Place.BelowLeftward => Below(button, size) with { X = Math.Clamp(Pointer.Position.X - (size.X / 2), size.X / 2, Math.Max(size.X / 2, Screen.Width - (size.X / 2))) },
        Place.ByPointer => ByPointer(size),
        _ => Beside(button, size),
    };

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
