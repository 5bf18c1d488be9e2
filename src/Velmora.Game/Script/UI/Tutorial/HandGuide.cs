namespace Velmora.UI;

/// <summary>
/// The hand that shows which avatar to drag onto which, over the first four avatars of a tutorial. It points where a press takes each,
/// and waits while one of them is covered, busy or out of reach.
/// </summary>
public sealed class HandGuide : Component
{
    /// <summary>World units a second.</summary>
    const float Speed = 0.2f;

    static HandGuide? instance;

    public SceneObject? hand;

    /// <summary>The hand's picture, hidden while either avatar of the step can't be taken where it stands.</summary>
    public SceneObject? picture;
    public SceneObject? guidePath;
    public Line? line;

    /// <summary>A picture for the line, when the template gives one.</summary>
    public SpriteImage? material;

    SceneObject? first, second, third, forth;
    bool move;
    int moveStep;
    readonly Dictionary<SceneObject, (HoldPoint Finder, long Frame, Vector3? Found)> holds = [];

    /// <summary>The pair that the hand shows: when it shows another, the hand starts again from the first of it.</summary>
    (SceneObject?, SceneObject?) shownPair;

    /// <summary>Frames of the current step: 1 on its first frame, and again while the hand waits, when it goes back to the start.</summary>
    float a;

    /// <summary>Without a main screen this is a placeholder, which does not <c>Exist</c> and shows nothing.</summary>
    public static HandGuide Instance => instance ??= new HandGuide();

    (SceneObject? Start, SceneObject? Target) Route => moveStep switch
    {
        1 => (second, first),
        2 => (third, forth),
        3 => (forth, second),
        _ => default,
    };

    /// <summary>Takes the next of the four points.</summary>
    public void setPosition(SceneObject obj)
    {
        if (first is null)
            first = obj;
        else if (second is null)
            second = obj;
        else if (third is null)
            third = obj;
        else
            forth ??= obj;
    }

    public void setMoveStep(int num)
    {
        hand?.SetActive(true);
        (move, moveStep, a) = (true, num, 1);
    }

    public void setHandGuideNull()
    {
        move = false;
        hand?.SetActive(false);
    }

    public void SetMaterial(SpriteImage mat) => line?.Image = mat;

    public void SetColor(Color start, Color end)
    {
        line?.StartColor = start;
        line?.EndColor = end;
    }

    protected override void OnCreate() => instance = this;

    protected override void OnFirstFrame()
    {
        hand?.SetActive(move);
        guidePath?.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (!move || hand is null || Route is not ({ } start, { } target))
            return;

        var (origin, goal) = (default(Vector3), default(Vector3));
        var shown = false;
        foreach (var (from, to) in Pairs(start, target))
        {
            if (HoldOf(from) is { } taken && HoldOf(to) is { } dropped)
            {
                (origin, goal, shown) = (taken, dropped, true);
                if ((from, to) != shownPair)
                    (shownPair, a) = ((from, to), 1);
                break;
            }
        }

        picture?.SetActive(shown);
        if (!shown)
        {
            (shownPair, a) = (default, 1);
            return;
        }

        if (a == 1)
        {
            Hang(origin, goal, holds[shownPair.Item1!].Finder);
            Glide.JumpTo(hand, origin);
        }

        a++;
        Glide.Step(hand, origin, goal, Speed);
    }

    /// <summary>
    /// Lets the picture hang from the fingertip, or stand over it pointing down, whichever leaves every word of the screen in sight all the
    /// way: a pair on either side of a control's count is shown from above.
    /// </summary>
    void Hang(Vector3 origin, Vector3 goal, HoldPoint words)
    {
        const int Looks = 12;
        if (picture is null)
            return;

        foreach (var upright in (float[])[1, -1])
        {
            picture.LocalScale = picture.LocalScale with { Y = upright * MathF.Abs(picture.LocalScale.Y) };
            var clear = true;
            for (var i = 0; i <= Looks && clear; i++)
                clear = words.LeavesWordsInSight(Vector3.Lerp(origin, goal, (float)i / Looks));
            if (clear)
                return;
        }

        picture.LocalScale = picture.LocalScale with { Y = MathF.Abs(picture.LocalScale.Y) };
    }

    static bool Matches(SceneObject? a, SceneObject? b) => ZNRecord.unitIven.IsMerge(a?.Get<RoomUnit>()?.unit, b?.Get<RoomUnit>()?.unit);

    /// <summary>
    /// The pairs that the hand may show, the step's own first: the player may have merged other pairs than those shown, or the other way
    /// round, and while another figure hides one of the step's pair, another pair that merges as well is shown in its place.
    /// </summary>
    IEnumerable<(SceneObject From, SceneObject To)> Pairs(SceneObject start, SceneObject target)
    {
        if (Matches(start, target))
            yield return (start, target);

        SceneObject?[] points = [first, second, third, forth];
        foreach (var from in points)
        {
            foreach (var to in points)
            {
                if (Matches(from, to))
                    yield return (from!, to!);
            }
        }
    }

    /// <summary>Where a press takes the avatar of one of the four points now, looked for once a frame.</summary>
    Vector3? HoldOf(SceneObject point)
    {
        if (!holds.TryGetValue(point, out var hold))
            holds[point] = hold = (hand is not null && picture is not null ? new HoldPoint(hand, picture) : new HoldPoint(), -1, null);
        if (hold.Frame != Clock.Frame)
            holds[point] = hold = (hold.Finder, Clock.Frame, hold.Finder.Of(point.Get<RoomUnit>()));
        return hold.Found;
    }
}
