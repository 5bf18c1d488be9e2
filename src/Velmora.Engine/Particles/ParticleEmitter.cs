using System.Runtime.InteropServices;

namespace Velmora.Engine.Particles;

/// <summary>Throws out small pictures. Lengths are in the object's own units, times in seconds of engine time, angles in degrees.</summary>
public sealed class ParticleEmitter : Drawable
{
    static readonly Curve FadeInAndOut = new((0, 0), (0.1f, 1), (0.6f, 1), (1, 0));

    readonly List<Particle> particles = [];
    float elapsed;
    float owed;

    /// <summary>Each particle takes one of these sprites.</summary>
    public string[] Sprites { get; set; } = [];

    /// <summary>Each particle takes one of these.</summary>
    public Color[] Colors { get; set; } = [Color.White];

    public bool Additive { get; set; }

    public bool PlaysOnActivation { get; set; } = true;

    public bool Loop { get; set; }

    /// <summary>Starts as if it had been running for a whole lifetime, as weather should.</summary>
    public bool Prewarm { get; set; }

    /// <summary>How long one round emits.</summary>
    public float Duration { get; set; } = 1;

    /// <summary>Particles at the start of each round.</summary>
    public int Burst { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    public Spread Lifetime { get; set; } = 1;

    /// <summary>The box, around the origin, in which particles are born.</summary>
    public Vector2 Area { get; set; }

    /// <summary>0 is to the right and 90 is up.</summary>
    public Spread Direction { get; set; } = (0, 360);

    public Spread Speed { get; set; }

    public Vector2 Gravity { get; set; }

    /// <summary>The rate, per second, at which speed dies away.</summary>
    public float Drag { get; set; }

    /// <summary>The width; the height follows the sprite's shape.</summary>
    public Spread Size { get; set; } = 1;

    public Spread Rotation { get; set; }

    public Spread Spin { get; set; }

    /// <summary>Turns each particle's right side into its direction of travel.</summary>
    public bool FacesMotion { get; set; }

    public Curve SizeOverLife { get; set; } = Curve.Constant(1);

    public Curve AlphaOverLife { get; set; } = FadeInAndOut;

    public bool IsEmitting { get; private set; }

    public int Count => particles.Count;

    /// <summary>
    /// In world space, the box around the particles alive now that show at least this much of their alpha, each at its drawn size;
    /// empty when none does.
    /// </summary>
    public Rect Extent(float leastAlpha = 0)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            var life = particle.Age / particle.Lifetime;
            if (particle.Color.A * AlphaOverLife.Evaluate(life) < leastAlpha)
                continue;

            var half = new Vector2(particle.Size * SizeOverLife.Evaluate(life) / 2);
            (min, max) = (Vector2.Min(min, particle.Position - half), Vector2.Max(max, particle.Position + half));
        }

        if (min.X > max.X)
            return default;

        var (a, b) = (Node.ToWorld(min.WithZ()).XY(), Node.ToWorld(max.WithZ()).XY());
        return Rect.Between(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>Starts a round here and in every emitter below.</summary>
    public void Play() => ForTree(Node, static emitter => emitter.StartRound());

    /// <summary>Stops emitting, here and below. The particles live out their time.</summary>
    public void Stop() => ForTree(Node, static emitter => emitter.IsEmitting = false);

    /// <summary>Removes the particles, here and below.</summary>
    public void Clear() => ForTree(Node, static emitter => emitter.particles.Clear());

    protected internal override void Draw(DrawList list)
    {
        var toScreen = list.ToScreen(Node);
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            var life = particle.Age / particle.Lifetime;
            var angle = FacesMotion ? MathF.Atan2(particle.Velocity.Y, particle.Velocity.X) : float.DegreesToRadians(particle.Rotation);
            var pose = Matrix3x2.CreateScale(particle.Size * SizeOverLife.Evaluate(life) / particle.Image.Size.X) * Matrix3x2.CreateRotation(angle);
            pose.Translation = particle.Position;
            list.Add(particle.Image, particle.Image.Bounds, pose * toScreen, particle.Color.Faded(AlphaOverLife.Evaluate(life)), Additive);
        }
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        if (PlaysOnActivation)
            StartRound();
    }

    protected override void OnDeactivate()
    {
        IsEmitting = false;
        particles.Clear();
    }

    protected override void OnUpdate() => Simulate(Clock.DeltaTime);

    static void ForTree(SceneObject node, Action<ParticleEmitter> action)
    {
        if (node.Get<ParticleEmitter>() is { } emitter)
            action(emitter);
        for (var i = 0; i < node.Children.Count; i++)
            ForTree(node.Children[i], action);
    }

    static T OneOf<T>(T[] choices) => choices[Dice.Next(choices.Length)];

    void StartRound()
    {
        const float PrewarmStep = 0.1f;
        particles.Clear();
        (IsEmitting, elapsed, owed) = (true, 0, Burst);
        for (var time = 0f; Prewarm && time < Lifetime.Max; time += PrewarmStep)
            Simulate(PrewarmStep);
    }

    void Simulate(float seconds)
    {
        if (IsEmitting)
            Emit(seconds);

        var damping = MathF.Exp(-Drag * seconds);
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity + (Gravity * seconds)) * damping;
            particle.Position += particle.Velocity * seconds;
            particle.Rotation += particle.Spin * seconds;
        }

        particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
    }

    void Emit(float seconds)
    {
        for (owed += Rate * seconds; owed >= 1; owed--)
            particles.Add(NewParticle());

        elapsed += seconds;
        if (elapsed >= Duration)
            (IsEmitting, elapsed, owed) = (Loop, 0, owed + Burst);
    }

    Particle NewParticle()
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Direction.Draw()));
        return new Particle
        {
            Image = (Sprites.Length > 0 ? Assets.Sprite(OneOf(Sprites)) : null) ?? SpriteImage.Solid,
            Color = OneOf(Colors),
            Position = Area * new Vector2(Dice.Between(-0.5f, 0.5f), Dice.Between(-0.5f, 0.5f)),
            Velocity = new Vector2(cos, sin) * Speed.Draw(),
            Size = Size.Draw(),
            Rotation = Rotation.Draw(),
            Spin = Spin.Draw(),
            Lifetime = Lifetime.Draw(),
        };
    }

    struct Particle
    {
        public SpriteImage Image;
        public Color Color;
        public Vector2 Position;
        public Vector2 Velocity;
        public float Size;
        public float Rotation;
        public float Spin;
        public float Lifetime;
        public float Age;
    }
}
