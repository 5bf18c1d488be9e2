namespace Velmora.Battle;

/// <summary>The base of conditions that lie on a whole camp. Their count-down can be paused.</summary>
public class param_Base : BattleCondition
{
    bool m_isPause;

    /// <summary>The power to take up again after a pause, for a camp-wide kind that keeps one.</summary>
    public float resume_power;

    public BattleCamp campType { get; private set; }

    public virtual void Init(BattleCamp campType) => (this.campType, power) = (campType, 0);

    public void SetPause(bool isPause) => m_isPause = isPause;

    public override void Update()
    {
        if (!m_isPause)
            base.Update();
    }
}
