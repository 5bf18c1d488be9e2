namespace Velmora.Engine.Audio;

/// <summary>Plays one clip at a time: the music, or one voice of the sound effects.</summary>
public sealed class Speaker : Component
{
    Mixer? mixer;
    IPlayback? playback;
    float length;
    bool loops;

    /// <summary>Takes effect at the next <see cref="Play"/>.</summary>
    public SoundClip? Clip { get; set; }

    /// <inheritdoc cref="Clip"/>
    public bool Loop { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            playback?.Volume = field;
        }
    } = 1;

    public bool IsPlaying => mixer is not null;

    /// <summary>Seconds into the clip; 0 when stopped.</summary>
    public float Position { get; private set; }

    /// <summary>Starts the clip from its beginning. A speaker that is inactive or has no clip stays silent.</summary>
    public void Play()
    {
        Stop();
        if (Clip is not { Length: > 0 } || !Enabled || !Node.IsActiveInScene)
            return;

        (length, loops) = (Clip.Length, Loop);
        mixer = Mixer.Current;
        mixer.Add(this);
        playback = mixer.Output?.Open(Clip, Loop);
        playback?.Volume = Volume;
        if (!mixer.Paused)
            Hold(false);
    }

    public void Stop()
    {
        mixer?.Remove(this);
        playback?.Dispose();
        (mixer, playback, Position) = (null, null, 0);
    }

    internal void Hold(bool held) => playback?.Paused = held;

    internal void Advance(float seconds)
    {
        Position += seconds;
        if (loops)
            Position %= length;
        else if (Position >= length)
            Stop();
    }

    protected override void OnDeactivate() => Stop();
}
