namespace Velmora.Battle;

/// <summary>Plays a battle object's animations, at a speed that follows the game's and the object's conditions.</summary>
public sealed class SkeletalAnimator : Component
{
    const float SlowFactor = 0.5f;

    float m_animationSpeed;

    public BattleObject? owner { get; private set; }

    /// <summary>The last animation started. It outlives a change of model.</summary>
    public string currentAnimation { get; private set; } = "";

    public bool isLoop { get; private set; }

    public bool isPause { get; private set; }

    public SkeletonView? model => owner?.model;

    /// <summary>Reads the speed in effect. Writing sets the base speed, and applies nothing.</summary>
    public float animationSpeed
    {
        get => m_animationSpeed * VTime.timeScale * (IsSlowed ? SlowFactor : 1);
        set => m_animationSpeed = value;
    }

    bool IsSlowed => owner is not null
        && owner.IsEnterBattleCondition(BattleConditionType.slow)
        && !owner.IsEnterBattleCondition(BattleConditionType.invincibility);

    public void Init(BattleObject? bo) => owner = bo;

    /// <returns>Null, with nothing changed, when there is no such animation.</returns>
    public Playback? PlayAnimation(string animation, bool isLoop, float speed) => Take(animation, isLoop, speed)?.Play(animation, isLoop);

    /// <inheritdoc cref="PlayAnimation"/>
    public Playback? AddAnimation(string animation, bool isLoop, float speed) => Take(animation, isLoop, speed)?.Queue(animation, isLoop);

    public void ReplayLastAnimation() => PlayAnimation(currentAnimation, isLoop, m_animationSpeed);

    public RigAnimation? FindAnimation(string? name) => model?.Rig.FindAnimation(name);

    public void ApplyAnimationSpeed() => model?.TimeScale = isPause ? 0 : animationSpeed;

    public void SetAnimationSpeed(float speed)
    {
        m_animationSpeed = speed;
        ApplyAnimationSpeed();
    }

    public void Pause() => SetPause(true);

    public void Resume() => SetPause(false);

    public void SetPause(bool pause)
    {
        isPause = pause;
        ApplyAnimationSpeed();
    }

    SkeletonView? Take(string animation, bool loop, float speed)
    {
        if (FindAnimation(animation) is null)
            return null;

        (currentAnimation, isLoop) = (animation, loop);
        SetAnimationSpeed(speed);
        return model;
    }
}
