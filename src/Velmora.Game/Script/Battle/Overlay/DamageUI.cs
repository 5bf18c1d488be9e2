using System.Globalization;

namespace Velmora.Battle;

/// <summary>One floating number. It pops out sideways and bounces, or it rises; either way it fades in and out.</summary>
public sealed class DamageUI : Component
{
    const float FadeSeconds = 0.2f;
    const float RiseHoldSeconds = 0.6f;

    /// <summary>Design pixels a second.</summary>
    const float RiseSpeed = 30;

    /// <summary>A pop's drift and height are these multiples of a random force, in world units of the interface.</summary>
    const float DriftPerForce = 1.5f, HeightPerForce = 0.8f;

    const float MinForce = 0.04f, MaxForce = 0.08f;
    const float MinPopHold = 0.2f, MaxPopHold = 0.4f;
    const float Grounded = 0.01f;

    /// <summary>How long, at most, a pop's last bounce outlasts its fade.</summary>
    const float LastBounce = 0.2f;

    /// <summary>Below this a fading number no longer gets in the way of another.</summary>
    const float LegibleOpacity = 0.35f;

    /// <summary>
    /// Engine seconds that a number is drawn legible before it counts as read and may give way to a newer one: more than the
    /// shortest hold, so that it can be read, not only glimpsed.
    /// </summary>
    public const float ReadSeconds = 0.25f;

    static long showings;

    /// <summary>The child that carries the label and moves during a pop.</summary>
    public SceneObject popEffectTarget = null!;

    public Label? m_damageLabel;

    SceneObject? m_cacheTransform;
    PopDir m_popDir = PopDir.Random;
    Vector2 popVelocity;

    /// <summary>Engine seconds since the motion began; negative during a delay.</summary>
    float elapsed;

    float holdSeconds;

    /// <summary>How far the number has been moved off its path to stand clear of older ones, in world units of the interface.</summary>
    Vector2 shift;

    /// <summary>How far the number was raised, as it showed, off the fighter that it stands for into the air over the fighters' heads.</summary>
    public float Lift { get; private set; }

    /// <summary>
    /// How far the number drifts sideways in the time that it takes to be read, or to the end of its showing if that comes first, in
    /// world units of the interface. Further on, the numbers and fighters around it are met as it comes.
    /// </summary>
    float DriftAhead => Math.Clamp(DriftToEnd, -MathF.Abs(popVelocity.X) * ReadSeconds, MathF.Abs(popVelocity.X) * ReadSeconds);

    /// <summary>How far the number drifts sideways from now to the end of its showing, in world units of the interface.</summary>
    public float DriftToEnd => animationType == AnimationType.Pop
        ? popVelocity.X * MathF.Max(0, (2 * FadeSeconds) + holdSeconds + LastBounce - MathF.Max(0, elapsed))
        : 0;

    /// <summary>
    /// The printed number with its outline over the rest of its showing, in world units of the interface: from where it stands now
    /// to where its drift takes it while it is read, and from the ground of its hop to the highest that its hops still reach.
    /// </summary>
    public Rect PathArea
    {
        get
        {
            var ink = InkArea;
            if (animationType != AnimationType.Pop)
            {
                var rise = RiseSpeed * MathF.Max(0, (2 * FadeSeconds) + holdSeconds - elapsed);
                var parent = cacheTransform.Parent;
                var up = parent is null ? rise : parent.ToWorld(new Vector3(0, rise, 0)).Y - parent.ToWorld(Vector3.Zero).Y;
                return new Rect(ink.X, ink.Y, ink.Width, ink.Height + up);
            }

            var (drift, hop) = (DriftAhead, MathF.Max(0, elapsed));
            var (now, highest) = (_EaseJump(hop), HighestHopAfter(hop));
            return Rect.Between(
                new Vector2(ink.Left + MathF.Min(0, drift), ink.Bottom - (popVelocity.Y * now)),
                new Vector2(ink.Right + MathF.Max(0, drift), ink.Top + (popVelocity.Y * (MathF.Max(now, highest) - now))));
        }
    }

    /// <summary>Of a hop's full height, the highest that a pop comes from this time on: the first rise, then each bounce lower.</summary>
    static float HighestHopAfter(float seconds) => seconds switch
    {
        <= 0.3f => 1,
        < 0.8091f => 1f / 4,
        < 0.9364f => 1f / 16,
        _ => 1f / 64,
    };

    /// <summary>Whether the number has taken its place in the air over the fighters.</summary>
    public bool IsLifted { get; private set; }

    /// <summary>Shown no more, though it runs its course: how long a number lasts must not hang on where it is drawn.</summary>
    bool isHidden;

    public enum Status
    {
        Play,
        Cache,
        None,
    }

    public enum AnimationType
    {
        Pop,
        Up,
    }

    public enum PopDir
    {
        Left,
        Right,
        Random,
    }

    public Status status { get; private set; } = Status.Cache;

    public AnimationType animationType { get; private set; }

    /// <summary>Counts the showings, so that of two numbers the older is known.</summary>
    public long shownAt { get; private set; }

    /// <summary>Whether the number can be read now: showing, past its delay, and not faded far.</summary>
    public bool IsLegible => InSight && Opacity >= LegibleOpacity;

    /// <summary>Engine seconds that the number has been drawn legible in this showing.</summary>
    public float LegibleSeconds { get; private set; }

    /// <summary>Whether the number has been legible for long enough to be read.</summary>
    public bool WasRead => LegibleSeconds >= ReadSeconds;

    /// <summary>
    /// Where the number may stand, in world units of the interface: its middle over the fighter that it stands for or a few of its
    /// own widths beside it, and no lower than a little under that fighter's feet.
    /// </summary>
    public Rect Reach { get; set; }

    /// <summary>Whether the number is drawn now, however faint: showing, past its delay, and not hidden.</summary>
    public bool InSight => status == Status.Play && !isHidden && elapsed >= 0;

    /// <summary>Whether the number has been read for as long as it holds, and is fading away.</summary>
    public bool IsFadingOut => elapsed > FadeSeconds + holdSeconds;

    /// <summary>The printed number, in world units of the interface.</summary>
    public Rect PrintedArea => m_damageLabel is { } label
        ? Rect.Between(label.Node.ToWorld(label.PrintedBounds.Min.WithZ()).XY(), label.Node.ToWorld(label.PrintedBounds.Max.WithZ()).XY())
        : default;

    /// <summary>The printed number with its outline, in world units of the interface: what the eye takes for the number.</summary>
    public Rect InkArea => m_damageLabel is { } label
        ? Rect.Between(
            label.Node.ToWorld((label.PrintedBounds.Min - new Vector2(label.Outline)).WithZ()).XY(),
            label.Node.ToWorld((label.PrintedBounds.Max + new Vector2(label.Outline)).WithZ()).XY())
        : default;

    float Opacity => elapsed < FadeSeconds + holdSeconds ? FadeAt(elapsed) : 1 - FadeAt(elapsed - FadeSeconds - holdSeconds);

    /// <summary>The height of a pop over time: up to 1, and down in dying bounces.</summary>
    public static float _EaseJump(float i) => EffectObject._EaseJump(i);

    /// <summary>The number's own object, looked up once.</summary>
    public SceneObject cacheTransform => m_cacheTransform ??= Node;

    public void Show(int damage, Color color, Vector3 pos, AnimationType animationType, PopDir popDir) =>
        Show(damage.ToString(CultureInfo.InvariantCulture), color, pos, animationType, popDir);

    public void Show(string text, Color color, Vector3 pos, AnimationType animationType, PopDir popDir)
    {
        (status, m_popDir, shift, shownAt, isHidden) = (Status.Play, popDir, Vector2.Zero, ++showings, false);
        (Lift, IsLifted, LegibleSeconds, Waited, sinceShown, HasRunItsCourse) = (0, false, 0, 0, 0, false);
        Node.SetActive(true);
        cacheTransform.Position = pos;
        popEffectTarget.LocalPosition = Vector3.Zero;
        m_damageLabel?.Text = text;
        m_damageLabel?.Color = color.WithAlpha(0);
        if (animationType == AnimationType.Up)
            StartUP();
        else
            StartPopEffect(0);
    }

    public void StartPopEffect(float delayTime)
    {
        (animationType, elapsed, holdSeconds) = (AnimationType.Pop, -delayTime, Util.RandFloat(MinPopHold, MaxPopHold));
        popVelocity = new Vector2(Util.RandFloat(MinForce, MaxForce) * DriftPerForce, Util.RandFloat(MinForce, MaxForce) * HeightPerForce);
        if (m_popDir == PopDir.Left || (m_popDir == PopDir.Random && Util.Rand(0, 1) == 1))
            popVelocity.X = -popVelocity.X;
    }

    public void StartUP() => (animationType, elapsed, holdSeconds) = (AnimationType.Up, 0, RiseHoldSeconds);

    /// <summary>Takes the number out of sight for the rest of its showing.</summary>
    public void HideText() => isHidden = true;

    /// <summary>Engine seconds since the number was shown, its waits for room included.</summary>
    float sinceShown;

    /// <summary>
    /// Whether the number would have ended by now had it never waited for room: its label counts as taken for that long only, so
    /// that how long a number lasts, as the fight sees it, never hangs on where the fighters are drawn.
    /// </summary>
    public bool HasRunItsCourse { get; private set; }

    /// <summary>Engine seconds that the number has held back, out of sight, before its showing began.</summary>
    public float Waited { get; private set; }

    /// <summary>
    /// Holds the number back, out of sight, for some engine seconds before its showing begins again from the start: it waits for
    /// room among the others rather than being lost. Its pop keeps the way and the time that it drew.
    /// </summary>
    public void Wait(float seconds)
    {
        Waited += seconds + MathF.Max(0, elapsed);
        (elapsed, LegibleSeconds, shift, Lift, IsLifted) = (-seconds, 0, Vector2.Zero, 0, false);
        m_damageLabel?.Alpha = 0;
    }

    /// <summary>Counts a frame's engine seconds toward the number's reading, where it is drawn legible once the numbers have taken their places.</summary>
    public void CountLegible(float seconds)
    {
        if (IsLegible)
            LegibleSeconds += seconds;
    }

    /// <summary>How far the number has been moved off its path, in world units of the interface.</summary>
    public Vector2 Shift => shift;

    /// <summary>Moves the number, for the rest of its showing, by some world units of the interface.</summary>
    public void Move(Vector2 by)
    {
        shift += by;
        popEffectTarget.Position += by.WithZ();
    }

    /// <summary>Moves the number with the whole of its path, as the battle under it moves on the screen, by some world units of the interface.</summary>
    public void Follow(Vector2 by) => cacheTransform.Position += by.WithZ();

    /// <summary>Moves the number, as it shows, off the fighter that it stands for into the air, by some world units of the interface.</summary>
    public void LiftBy(Vector2 by)
    {
        (Lift, IsLifted) = (Lift + by.Y, true);
        Move(by);
    }

    protected override void OnUpdate()
    {
        elapsed += Clock.DeltaTime;
        if (status == Status.Play)
        {
            sinceShown += Clock.DeltaTime;
            HasRunItsCourse = sinceShown >= (2 * FadeSeconds) + holdSeconds && (animationType != AnimationType.Pop || _EaseJump(sinceShown) <= Grounded);
        }

        if (status != Status.Play || elapsed < 0)
            return;

        m_damageLabel?.Alpha = isHidden ? 0 : Opacity;
        var height = animationType == AnimationType.Pop ? _EaseJump(elapsed) : 0;
        if (animationType == AnimationType.Pop)
            popEffectTarget.Position = cacheTransform.Position + ((popVelocity * new Vector2(elapsed, height)) + shift).WithZ();
        else
            cacheTransform.LocalPosition += Vector3.UnitY * (RiseSpeed * Clock.DeltaTime);

        if (elapsed >= (2 * FadeSeconds) + holdSeconds && height <= Grounded)
            Node.SetActive(false);
    }

    protected override void OnDeactivate() => status = Status.Cache;

    static float FadeAt(float seconds) => Ease.sineIn(Maths.Clamp01(seconds / FadeSeconds));
}
