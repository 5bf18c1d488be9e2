namespace Velmora.Framework;

/// <summary>
/// Adapts its object to the <see cref="LangPack"/> language: at its first frame, at each later activation and at each change.
/// </summary>
public abstract class LangPackFollower : Component
{
    bool mStarted;

    public abstract void OnChangeLang();

    protected override void OnFirstFrame()
    {
        mStarted = true;
        OnChangeLang();
    }

    protected override void OnActivate()
    {
        if (mStarted)
            OnChangeLang();
    }
}
