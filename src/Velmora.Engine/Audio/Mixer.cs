namespace Velmora.Engine.Audio;

/// <summary>Moves every <see cref="Speaker"/> on in real time, so that the game runs the same with a sound device and without.</summary>
public sealed class Mixer : IWorldService, IDisposable
{
    readonly List<Speaker> playing = [];

    public static Mixer Current => World.Current.Service<Mixer>();

    /// <summary>The sound device, if there is one. The host sets it before anything plays.</summary>
    public ISoundOutput? Output { get; set; }

    /// <summary>Holds every speaker where it is. They still count as playing.</summary>
    public bool Paused
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            foreach (var speaker in playing)
                speaker.Hold(value);
        }
    }

    void IWorldService.BeginFrame()
    {
        if (Paused)
            return;

        for (var i = playing.Count - 1; i >= 0; i--)
            playing[i].Advance(Clock.RealDeltaTime);
    }

    public void Dispose()
    {
        while (playing.Count > 0)
            playing[^1].Stop();
    }

    internal void Add(Speaker speaker) => playing.Add(speaker);

    internal void Remove(Speaker speaker) => playing.Remove(speaker);
}
