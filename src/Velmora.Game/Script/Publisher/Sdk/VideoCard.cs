namespace Velmora.Publisher;

/// <summary>What is shown in place of a rewarded video: a short count-down that the player may leave.</summary>
public sealed class VideoCard : Component
{
    public const string TemplatePath = "Plumex/VideoCard";
    public const float Seconds = 3;

    public Label countLabel = null!;

    float remaining = Seconds;
    int shownSeconds;

    /// <summary>Called once, with whether the count-down ran out.</summary>
    public Action<bool>? Ended { get; set; }

    public void Leave() => End(watched: false);

    protected override void OnCreate() => ShowCount();

    protected override void OnUpdate()
    {
        remaining -= Clock.RealDeltaTime;
        ShowCount();
        if (remaining <= 0)
            End(watched: true);
        else if (Keyboard.WasPressed(Key.Escape))
            Leave();
    }

    protected override void OnDestroy() => Leave();

    void ShowCount()
    {
        var seconds = Math.Max((int)MathF.Ceiling(remaining), 1);
        if (seconds != shownSeconds)
            countLabel.Text = $"{shownSeconds = seconds}";
    }

    void End(bool watched)
    {
        Ended?.Invoke(watched);
        Ended = null;
    }
}
