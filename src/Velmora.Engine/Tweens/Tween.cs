namespace Velmora.Engine.Tweens;

/// <summary>Describes one tween, for the extension methods of <see cref="Tweens.Tweening"/>. An axis that is left out is left alone.</summary>
public sealed record Tween(float Seconds)
{
    public Tween(Vector3 value, float seconds) : this(seconds) => (X, Y, Z) = (value.X, value.Y, value.Z);

    public float? X { get; init; }

    public float? Y { get; init; }

    /// <summary>Also the angle of a rotation, in degrees.</summary>
    public float? Z { get; init; }

    /// <summary>Seconds. A delayed tween leaves a running one alone until it starts, and starts from where the object then is.</summary>
    public float Delay { get; init; }

    /// <summary>From elapsed time to progress, both 0 to 1. Unless set, it starts fast and settles.</summary>
    public Func<float, float> Ease { get; init; } = static t => 1 - MathF.Pow(1 - t, 3);

    /// <summary>Moves in the parent's space rather than the world's.</summary>
    public bool IsLocal { get; init; }

    public bool UsesRealTime { get; init; }

    public Action? Completed { get; init; }

    internal Vector3 Over(Vector3 fallback) => new(X ?? fallback.X, Y ?? fallback.Y, Z ?? fallback.Z);

    /// <summary>Takes this tween's axes from one vector and the rest from another.</summary>
    internal Vector3 Mask(Vector3 own, Vector3 rest) => new(X is null ? rest.X : own.X, Y is null ? rest.Y : own.Y, Z is null ? rest.Z : own.Z);
}
