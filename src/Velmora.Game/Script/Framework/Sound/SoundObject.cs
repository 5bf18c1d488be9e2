namespace Velmora.Framework;

/// <summary>One voice of the <see cref="SoundManager"/>.</summary>
public sealed class SoundObject : Component
{
    public Speaker? audioSource;

    Action<SoundObject>? m_endAction;

    public bool isPlaying => audioSource is { IsPlaying: true };

    /// <param name="endAction">Runs once, when the sound has ended or is stopped.</param>
    public bool PlaySound(SoundClip? audioClip, Action<SoundObject>? endAction, float volum, bool isLoop)
    {
        if (audioSource is null)
            return false;

        StopRoutines();
        m_endAction = endAction;
        audioSource.Clip = audioClip;
        audioSource.Volume = volum;
        audioSource.Loop = isLoop;
        audioSource.Play();
        if (!isLoop)
            Run(AutoStopSound());
        return true;
    }

    public bool PlaySound(string clipPath, Action<SoundObject>? endAction, float volum, bool isLoop) =>
        PlaySound(Assets.Load<SoundClip>(clipPath), endAction, volum, isLoop);

    public void StopSound(bool skipCallback)
    {
        // Left running, the end watch would report this voice free a second time.
        StopRoutines();
        audioSource?.Stop();
        var endAction = m_endAction;
        m_endAction = null;
        if (!skipCallback)
            endAction?.Invoke(this);
    }

    IEnumerator<Wait> AutoStopSound()
    {
        while (audioSource is { IsPlaying: true, Clip: { } clip })
            yield return Wait.Seconds(clip.Length - audioSource.Position);
        StopSound(skipCallback: false);
    }
}
