namespace Velmora.Framework;

public sealed partial class SoundManager
{
    public const string VoiceTemplatePath = "SoundObject";
    public const string BTN_CLICK = "btn_main";

    const string Refusal = "btn_fail";
    const float UsualSameSoundDelay = 0.3f;
    const int MaxVoicesPerClip = 5;

    /// <summary>The parent of the voices.</summary>
    public SceneObject soundSourcePool = null!;

    /// <summary>The most voices that may exist.</summary>
    public int maxPoolSize = 20;

    readonly Dictionary<SoundClip, ActiveSoundInfo> m_activeSoundInfo = [];
    Queue<SoundObject> m_soundObjectPool = [];
    int m_currentPoolSize;

    /// <summary>Plays an effect in the usual way.</summary>
    public static void Play(string? name) => instance.PlaySound(name);

    /// <summary>The sound of every button.</summary>
    public static void Click() => Play(BTN_CLICK);

    /// <summary>The sound of every refused action.</summary>
    public static void Refuse() => Play(Refusal);

    /// <summary>Gives the voice that plays the effect, or null when it is not played.</summary>
    /// <param name="sameSoundDelay">Seconds that must have passed since this effect last started.</param>
    public SoundObject? PlaySound(string? name, bool isLoop = false, float sameSoundDelay = UsualSameSoundDelay) =>
        PlaySound_Forced(name, mSFX_Volume, isLoop, sameSoundDelay);

    /// <summary>Plays at a volume of the caller's choice, but still only while effects are on.</summary>
    public SoundObject? PlaySound_Forced(string? name, float volume, bool isLoop = false, float sameSoundDelay = UsualSameSoundDelay)
    {
        if (mSFX_Volume <= 0 || m_isMute || _GetAudioClip(SoundType.effect, name) is not { } clip)
            return null;

        if (!m_activeSoundInfo.TryGetValue(clip, out var info))
            m_activeSoundInfo[clip] = info = new ActiveSoundInfo(m_soundObjectPool);
        else if (Clock.RealTime < info.lastPlayTime + sameSoundDelay)
            return null;

        if (PickVoice(info) is not { } voice)
            return null;
        info.lastPlayTime = Clock.RealTime;
        voice.PlaySound(clip, info.Release, volume, isLoop);
        return voice;
    }

    /// <summary>Stops the voice that last started an effect.</summary>
    public void StopSound(string name)
    {
        if (_GetAudioClip(SoundType.effect, name) is not { } clip || !m_activeSoundInfo.TryGetValue(clip, out var info))
            return;
        var voices = info.activeSoundObjList;
        (voices.ElementAtOrDefault(info.index) ?? voices.LastOrDefault())?.StopSound(skipCallback: false);
    }

    public void StopAllLoopSound() => StopVoices(voice => voice.audioSource is { Loop: true });

    public void StopSFX() => StopVoices(_ => true);

    void StopVoices(Func<SoundObject, bool> condition)
    {
        foreach (var voice in m_activeSoundInfo.Values.SelectMany(info => info.activeSoundObjList).Where(condition).ToList())
            voice.StopSound(skipCallback: false);
    }

    SoundObject? PickVoice(ActiveSoundInfo info)
    {
        var voices = info.activeSoundObjList;
        if (voices.Count == MaxVoicesPerClip)
            return voices[info.index = (info.index + 1) % MaxVoicesPerClip];
        if (GetSoundObject() is not { } voice)
            return null;

        info.index = voices.Count;
        voices.Add(voice);
        return voice;
    }

    SoundObject? GetSoundObject()
    {
        if (m_soundObjectPool.TryDequeue(out var idle))
            return idle;
        if (m_currentPoolSize >= maxPoolSize)
            return null;

        m_currentPoolSize++;
        return Instantiate(VoiceTemplatePath, soundSourcePool).Require<SoundObject>();
    }

    /// <summary>The voices that play one clip.</summary>
    sealed class ActiveSoundInfo(Queue<SoundObject> idleVoices)
    {
        public readonly List<SoundObject> activeSoundObjList = [];

        /// <summary>The voice that started last.</summary>
        public int index;

        public double lastPlayTime;

        public void Release(SoundObject voice)
        {
            if (activeSoundObjList.Remove(voice))
                idleVoices.Enqueue(voice);
        }
    }
}
