namespace Velmora.Engine.Widgets;

/// <summary>One animation of a <see cref="Flipbook"/>. Its curves run from 0 to 1 over the duration.</summary>
public sealed record FlipbookClip(float Duration)
{
    public bool Loop { get; init; }

    /// <summary>Sprite names, shown for equal shares of the duration.</summary>
    public string[] Frames { get; init; } = [];

    public Curve? Alpha { get; init; }

    public Curve? Scale { get; init; }

    /// <summary>Calls at seconds into the clip, in order of time.</summary>
    public (float Time, Action Call)[] Cues { get; init; } = [];
}
