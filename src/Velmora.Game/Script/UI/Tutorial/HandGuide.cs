namespace Velmora.UI;

/// <summary>The hand that shows which avatar to drag onto which, over the first four avatars of a tutorial.</summary>
public sealed class HandGuide : Component
{
    /// <summary>World units a second.</summary>
    const float Speed = 0.2f;

    static HandGuide? instance;

    public SceneObject? hand;
    public SceneObject? guidePath;
    public Line? line;

    /// <summary>A picture for the line, when the template gives one.</summary>
    public SpriteImage? material;

    SceneObject? first, second, third, forth;
    bool move;
    int moveStep;

    /// <summary>Frames of the current step: 1 on its first frame, when the hand goes back to the start.</summary>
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

        (start, target) = Matches(start, target) ? (start, target) : AnyMatch() ?? (start, target);
        if (a == 1)
            Glide.JumpTo(hand, start);
        a++;
        Glide.Step(hand, start, target, Speed);
    }

    static bool Matches(SceneObject? a, SceneObject? b) => ZNRecord.unitIven.IsMerge(a?.Get<RoomUnit>()?.unit, b?.Get<RoomUnit>()?.unit);

    /// <summary>The player may have merged other pairs than those shown, or the other way round.</summary>
    (SceneObject, SceneObject)? AnyMatch()
    {
        ReadOnlySpan<SceneObject?> points = [first, second, third, forth];
        foreach (var from in points)
        {
            foreach (var to in points)
            {
                if (Matches(from, to))
                    return (from!, to!);
            }
        }

        return null;
    }
}
