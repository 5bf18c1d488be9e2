namespace Velmora.UI;

/// <summary>Fades a widget along a curve, again and again, with an optional pause before each round.</summary>
public sealed class AutoAlphaAnimte : Component
{
    static readonly Dictionary<int, List<AutoAlphaAnimte>> syncGroupDic = [];

    /// <summary>Members of one group above 0 keep time with the one that joined first.</summary>
    public int syncGroup = -1;

    /// <summary>Seconds of one fade.</summary>
    public float AnimationTIme;

    public Curve curveAlpha = Curve.Constant(1);
    public float DelayTime;

    /// <summary>Switches the object off while it is stopped.</summary>
    public bool isHide;

    public bool isNoDelay = true;

    /// <summary>Plays whenever the object becomes active.</summary>
    public bool isAuto;

    public bool isRandomDelay;
    public int minDelayTime;
    public int maxDelayTime;
    public PlayMode m_playMode;

    /// <summary>The one on this object, unless set.</summary>
    public Widget target = null!;

    /// <summary>The widget's colour when the fade was started; every step of the fade keeps its hue.</summary>
    Color color;

    float m_animationTImer;
    float m_delalyTimer;
    bool m_Init;
    bool m_isPlaying;

    public enum PlayMode
    {
        Loof,
        Once,
    }

    public bool IsPlaying => m_isPlaying;

    public AutoAlphaAnimte? syncObj => syncGroupDic.GetValueOrDefault(syncGroup) is [var first, ..] ? first : null;

    public float animationTimer
    {
        get => Timekeeper.m_animationTImer;
        set => m_animationTImer = value;
    }

    public float delalyTimer
    {
        get => Timekeeper.m_delalyTimer;
        set => m_delalyTimer = value;
    }

    AutoAlphaAnimte Timekeeper => syncObj is { Node.IsActiveInScene: true } first ? first : this;

    public static void AddSyncGroup(int group, AutoAlphaAnimte obj)
    {
        syncGroupDic.TryAdd(group, []);
        if (!syncGroupDic[group].Contains(obj))
            syncGroupDic[group].Add(obj);
    }

    public static void RemoveSyncGroup(int group, AutoAlphaAnimte obj) => syncGroupDic.GetValueOrDefault(group)?.Remove(obj);

    public void Play()
    {
        if (!m_Init || IsPlaying)
            return;

        m_isPlaying = true;
        DrawDelay();
        (delalyTimer, animationTimer) = (isNoDelay ? DelayTime : 0, 0);
        color = target.Color;
        target.Color = color.WithAlpha(0);
        if (isHide)
            Node.SetActive(true);
    }

    public void Stop()
    {
        if (!m_Init)
            return;

        (m_isPlaying, delalyTimer, animationTimer) = (false, 0, 0);
        if (isHide)
            Node.SetActive(false);
    }

    protected override void OnCreate()
    {
        target ??= Node.Require<Widget>();
        m_Init = true;
    }

    protected override void OnActivate()
    {
        if (syncGroup > 0)
            AddSyncGroup(syncGroup, this);
        if (isAuto)
            Play();
    }

    protected override void OnDeactivate()
    {
        RemoveSyncGroup(syncGroup, this);
        Stop();
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying || (delalyTimer += Clock.DeltaTime) <= DelayTime)
            return;

        var time = animationTimer += Clock.DeltaTime;
        target.Color = color.WithAlpha(curveAlpha.Evaluate(time < AnimationTIme ? time / AnimationTIme : 1));
        if (time >= AnimationTIme)
            EndRound();
    }

    void EndRound()
    {
        animationTimer = 0;
        if (!isNoDelay)
        {
            delalyTimer = 0;
            DrawDelay();
        }

        if (m_playMode == PlayMode.Once)
            Stop();
    }

    void DrawDelay()
    {
        if (isRandomDelay)
            DelayTime = Util.RandFloat(minDelayTime, maxDelayTime);
    }
}
