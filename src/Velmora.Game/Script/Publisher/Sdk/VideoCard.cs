namespace Velmora.Publisher;

/// <summary>What is shown in place of a rewarded video: a short count-down that the player may leave.</summary>
public sealed class VideoCard : Component
{
    public const string TemplatePath = "Plumex/VideoCard";
    public const float Seconds = 3;

    float remaining = Seconds;

    /// <summary>Called once, with whether the count-down ran out.</summary>
    public Action<bool>? Ended { get; set; }

    public void Leave() => End(watched: false);

    protected override void OnUpdate()
    {
        remaining -= Clock.RealDeltaTime;
        if (remaining <= 0)
            End(watched: true);
        else if (Keyboard.WasPressed(Key.Escape))
            Leave();
    }

    protected override void OnDestroy() => Leave();

    void End(bool watched)
    {
        Ended?.Invoke(watched);
        Ended = null;
    }
}
