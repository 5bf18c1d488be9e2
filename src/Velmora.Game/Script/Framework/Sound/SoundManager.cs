/*
 * Keeps one music speaker and the effect voices under two volumes and a mute flag. The first use
 * of the shared instance builds the manager from a template, and its creation runs init, which
 * reads the saved volumes and collects the voices that the template brings. The volume and mute
 * setters go through ApplyVolum, which starts or stops playback to match. Clips are looked up by
 * folder and name, and cached here once found.
 */
namespace Velmora.Framework;

/// <summary>Plays the music and the sound effects, and holds the player's two volumes.</summary>
public sealed partial class SoundManager : Component
{
    public const string TemplatePath = "SoundManager";

    const string MusicVolumeKey = "BGM_Volume";
    const string EffectVolumeKey = "SFX_Volume";

    static SoundManager? s_instance;

    public Speaker bgmSource = null!;

    readonly Dictionary<(SoundType, string), SoundClip> m_sounds = [];
    bool m_isInited;
    bool m_isMute;
    float mMusic_Volume;
    float mSFX_Volume;
    string m_prevBgm = "";
    SceneObject? m_cachedTransform;

    /// <summary>The member's name is the folder of the clips.</summary>
    public enum SoundType
    {
        bgm,
        effect,
        outofindex,
    }

    public static SoundManager instance => s_instance = s_instance.OrNull() ?? CreateSoundManager();

    public float Music_Volume
    {
        get => mMusic_Volume;
        set
        {
            mMusic_Volume = value;
            ApplyVolum();
        }
    }

    public float SFX_Volume
    {
        get => mSFX_Volume;
        set
        {
            mSFX_Volume = value;
            ApplyVolum();
        }
    }

    public bool isMute
    {
        get => m_isMute;
        set
        {
            m_isMute = value;
            ApplyVolum();
        }
    }

    public void init()
    {
        // A second run would overwrite volumes not yet saved and queue voices that are still
        // playing as idle.
        if (m_isInited)
            return;
        m_isInited = true;

        mMusic_Volume = Prefs.GetFloat(MusicVolumeKey, 1);
        mSFX_Volume = Prefs.GetFloat(EffectVolumeKey, 1);
        LoadSound();
        // The queue must be in place before the first effect plays, as each clip's record keeps
        // the queue it was given. Voices found here count towards maxPoolSize: 8 of them leave 12
        // to create under a limit of 20.
        m_soundObjectPool = new(Node.GetAllInChildren<SoundObject>(includeInactive: true));
        m_currentPoolSize = m_soundObjectPool.Count;
    }

    public void SaveData()
    {
        Prefs.SetFloat(MusicVolumeKey, mMusic_Volume);
        Prefs.SetFloat(EffectVolumeKey, mSFX_Volume);
    }

    public void ApplyVolum()
    {
        if (mMusic_Volume <= 0 || m_isMute)
            StopBgm();
        else if (!bgmSource.IsPlaying)
            PlayBgm(1);

        if (mSFX_Volume <= 0 || m_isMute)
            StopSFX();
    }

    /// <summary>Music that is playing already goes on; so does the old music when the new clip is missing.</summary>
    public void PlayBgm(string name, float volume = 1, bool force = false)
    {
        if (name == m_prevBgm)
        {
            if (!bgmSource.IsPlaying && mMusic_Volume > 0)
                PlayBgm(volume);
            return;
        }

        // Set before the lookup, so GetPreBgmName gives the name last asked for even when its clip
        // is missing and older music plays on.
        m_prevBgm = name;
        if (_GetAudioClip(SoundType.bgm, name) is not { } clip)
            return;
        bgmSource.Clip = clip;
        // The clip is set even at zero volume, so that ApplyVolum can start it once the volume is
        // raised.
        if (mMusic_Volume > 0 || force)
            PlayBgm(volume);
    }

    /// <summary>Plays the current music from its start.</summary>
    public void PlayBgm(float volume)
    {
        // A volume of 0.8 under a music volume of 0.5 plays at 0.4.
        bgmSource.Volume = mMusic_Volume * volume;
        bgmSource.Loop = true;
        bgmSource.Play();
    }

    public void StopBgm() => bgmSource.Stop();

    public string GetPreBgmName() => m_prevBgm;

    public void SoundClear() => m_sounds.Clear();

    public void LoadSound() => SoundClear();

    SceneObject cachedTransform => m_cachedTransform ??= Node;

    public void setParent(SceneObject parent)
    {
        cachedTransform.SetParent(parent);
        cachedTransform.LocalPosition = Vector3.Zero;
    }

    public void setParent(Camera camera) => setParent(camera.Node);

    protected override void OnCreate()
    {
        Node.KeepAcrossScenes();
        init();
    }

    static SoundManager CreateSoundManager() => Instantiate(TemplatePath).Require<SoundManager>();

    static SceneObject Instantiate(string path, SceneObject? parent = null) =>
        ResourcesManager.LoadAsset<Template>(AssetManager.AssetBundleType.None, path)?.Instantiate(parent)
        ?? throw new InvalidOperationException($"The template \"{path}\" is missing.");

    SoundClip? _GetAudioClip(SoundType soundType, string? name)
    {
        if (string.IsNullOrEmpty(name))
            return null;
        if (m_sounds.TryGetValue((soundType, name), out var cached))
            return cached;

        // A miss is not cached, so a missing clip is looked for again at the next request.
        var clip = ResourcesManager.LoadAsset<SoundClip>(AssetManager.AssetBundleType.Sound, $"{soundType}/{name}");
        return clip is null ? null : m_sounds[(soundType, name)] = clip;
    }
}
