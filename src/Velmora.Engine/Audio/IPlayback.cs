namespace Velmora.Engine.Audio;

/// <summary>One run of a clip on the sound device. Disposing stops it.</summary>
public interface IPlayback : IDisposable
{
    /// <summary>From 0 to 1.</summary>
    float Volume { set; }

    /// <summary>Clearing it starts or resumes the clip. The engine never does so for a clip that has run out.</summary>
    bool Paused { set; }
}
