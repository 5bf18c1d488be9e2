namespace Velmora.Engine.Audio;

/// <summary>The host's sound device. It only follows orders: what is playing, and how far, is kept by the engine.</summary>
public interface ISoundOutput
{
    /// <summary>Readies a clip, paused at its start.</summary>
    /// <returns>Nothing when the device can't play it. The game goes on without hearing it.</returns>
    IPlayback? Open(SoundClip clip, bool loop);
}
