namespace Velmora.Templates;

/// <summary>The particles that go with an effect's skeleton. Lengths are in that skeleton's units, with y up.</summary>
/// <param name="Seconds">The longest life. It must end before the animation does, which takes the sparks with it.</param>
sealed record Sparks(string Sprite, int Count, float Size, float Speed, float Seconds, params int[] Colors)
{
    /// <summary>The smallest, slowest and shortest-lived spark, as a part of the largest.</summary>
    const float Least = 0.6f;

    static readonly Curve Shrinking = new((0, 0.6f), (0.15f, 1), (0.6f, 0.85f), (1, 0.2f));
    static readonly Curve FadingLate = new((0.75f, 1), (1, 0));

    public Vector2 Origin { get; init; }

    public Vector2 Area { get; init; }

    public Spread Direction { get; init; } = (0, 360);

    public float Gravity { get; init; }

    public float Drag { get; init; } = 4;

    /// <summary>The fastest turn, in degrees a second.</summary>
    public float Spin { get; init; }

    public bool FacesMotion { get; init; }

    /// <summary>Seconds over which they appear; 0 for all at once.</summary>
    public float Duration { get; init; }

    public Sparks From(float y, float x = 0) => this with { Origin = new Vector2(x, y) };

    public Sparks Tumbling() => this with { Spin = 420 };

    public Sparks Darting(float direction = 0, float fan = 360) =>
        this with { FacesMotion = true, Direction = (direction - (fan / 2), direction + (fan / 2)) };

    /// <summary>Thrown upwards, to be back down at the end of their life.</summary>
    public Sparks Tossed(float fan = 90) =>
        this with { Direction = (90 - (fan / 2), 90 + (fan / 2)), Gravity = 2 * Speed / Seconds, Drag = 0 };

    /// <summary>Floating up, one after another, out of an area.</summary>
    public Sparks Rising(float width, float height, float duration) =>
        this with { Area = new Vector2(width, height), Direction = (86, 94), Drag = 0, Duration = duration };

    public void AddTo(SkeletonView skeleton)
    {
        var node = skeleton.Node.AddChild(Sprite);
        node.LocalPosition = Origin.WithZ() * Rig.UnitSize;
        node.LocalScale = new Vector3(Rig.UnitSize, Rig.UnitSize, 1);
        node.Add(Emitter());
        node.Add(new CuedEmitter(skeleton));
    }

    ParticleEmitter Emitter() => new()
    {
        Sprites = [Sprite],
        Colors = Colors is [] ? [Color.White] : [.. Colors.Select(rgb => Color.Hex(rgb))],
        PlaysOnActivation = false,
        Duration = Duration,
        Burst = Duration > 0 ? 1 : Count,
        Rate = Duration > 0 ? (Count - 1) / Duration : 0,
        Lifetime = (Seconds * Least, Seconds),
        Size = (Size * Least, Size),
        Speed = (Speed * Least, Speed),
        Area = Area,
        Direction = Direction,
        Gravity = new Vector2(0, -Gravity),
        Drag = Drag,
        Rotation = (0, Spin),
        Spin = (-Spin, Spin),
        FacesMotion = FacesMotion,
        SizeOverLife = Shrinking,
        AlphaOverLife = FadingLate,
    };
}
