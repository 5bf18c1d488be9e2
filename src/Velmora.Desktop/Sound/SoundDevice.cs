/*
 * Plays clips through MonoGame's audio. Find gives the device, or null where audio can't start,
 * and Open wraps a clip in a playback that stays silent until its Paused is set to false. The
 * caller ends it with Dispose.
 */
using Microsoft.Xna.Framework.Audio;

namespace Velmora.Desktop.Sound;

/// <summary>The computer's speakers. Effects stay loaded; a piece of music is let go when it stops.</summary>
sealed class SoundDevice : ISoundOutput
{
    readonly Dictionary<SoundClip, SoundEffect> effects = [];

    SoundDevice()
    {
    }

    /// <summary>Null on a computer that has none.</summary>
    public static SoundDevice? Find()
    {
        using var quiet = new QuietConsole();
        try
        {
            // Brings up the audio here, so that a failure surfaces inside this try and not at the
            // first Open.
            SoundEffect.Initialize();
            return new SoundDevice();
        }
        catch (Exception error) when (error is NoAudioHardwareException or DllNotFoundException or TypeInitializationException)
        {
            return null;
        }
    }

    public IPlayback? Open(SoundClip clip, bool loop)
    {
        // The channel count alone decides: a mono clip is cached and shared, while a stereo one is
        // read anew at each Open.
        var isMusic = clip.Channels > 1;
        if (!effects.TryGetValue(clip, out var sound))
            sound = new SoundEffect(clip.ReadSamples(), clip.SampleRate, (AudioChannels)clip.Channels);
        if (!isMusic)
            effects[clip] = sound;

        var voice = sound.CreateInstance();
        voice.IsLooped = loop;
        // Only an uncached effect goes along to be disposed; disposing a cached one would break
        // later voices of the same clip.
        return new Playback(voice, isMusic ? sound : null);
    }

    sealed class Playback(SoundEffectInstance voice, SoundEffect? ownSound) : IPlayback
    {
        public float Volume
        {
            set => voice.Volume = Math.Clamp(value, 0, 1);
        }

        public bool Paused
        {
            set
            {
                if (value)
                    voice.Pause();
                else
                    voice.Play();
            }
        }

        public void Dispose()
        {
            voice.Stop();
            voice.Dispose();
            ownSound?.Dispose();
        }
    }
}
