namespace Velmora.Engine.Skeletons;

/// <summary>A named motion of a rig.</summary>
public sealed class RigAnimation
{
    readonly BoneCurve[] curves;

    internal RigAnimation(string name, float duration, BoneCurve[] curves, Cue[] cues) =>
        (Name, Duration, this.curves, Cues) = (name, duration, curves, cues);

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Duration { get; }

    /// <summary>Its events, earliest first.</summary>
    public IReadOnlyList<Cue> Cues { get; }

    internal void Write(Span<float> values, float seconds)
    {
        var progress = seconds / Duration;
        foreach (var curve in curves)
            values[curve.Bone * Pose.ChannelCount + (int)curve.Channel] = curve.ValueAt(progress);
    }
}

/// <summary>An event in an animation.</summary>
/// <param name="Time">Seconds from the start.</param>
public readonly record struct Cue(string Name, int Value, float Time);
