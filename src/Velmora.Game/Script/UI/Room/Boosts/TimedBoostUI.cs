namespace Velmora.UI;

/// <summary>A part of the main screen that follows one boost and its timer.</summary>
public abstract class TimedBoostUI : UIParts
{
    protected abstract TimedBoost Boost { get; }

    public abstract void RefreshRemainTime();

    protected override void OnActivate()
    {
        var boost = Boost;
        Listen((bool _) => Refresh(), h => boost.OnChangeBoost += h, h => boost.OnChangeBoost -= h);
        Listen((float _) => RefreshRemainTime(), h => boost.OnChangeRemainTime += h, h => boost.OnChangeRemainTime -= h);
        Listen((float _) => RefreshRemainTime(), h => boost.OnChangeCoolTime += h, h => boost.OnChangeCoolTime -= h);
    }
}
