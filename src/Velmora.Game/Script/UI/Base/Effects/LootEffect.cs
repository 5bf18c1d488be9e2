namespace Velmora.UI;

/// <summary>Something that hops out of a defeated enemy, lies for a moment and is collected.</summary>
public abstract class LootEffect : EffectObject
{
    protected const string DropSound = "droptem_ready";

    /// <summary>Seconds of a hop by which its first arc is over.</summary>
    protected const float FirstArc = 0.6f;

    const float RestSeconds = 1;

    public SkeletonView skeleton = null!;
    public float xPower = 1.5f;
    public float yPower = 0.8f;

    /// <summary>The running hop.</summary>
    Routine? m_dropItemCoroutine;

    public override void HideObject()
    {
        m_dropItemCoroutine?.Stop();
        base.HideObject();
    }

    protected void StartMotion(IEnumerator<Wait> steps)
    {
        skeleton.Play("idle", loop: true);
        skeleton.ResetPose();
        m_dropItemCoroutine?.Stop();
        m_dropItemCoroutine = Run(steps);
    }

    /// <param name="heightAt">The height above the start, by seconds of the hop and the plain jump's height at that moment.</param>
    /// <param name="collected">Runs as it is collected.</param>
    protected IEnumerator<Wait> HopAndVanish(Func<float, float, float> heightAt, string collectSound, Action? collected = null)
    {
        var time = Util.RandFloat(0.8f, 1);
        var yForce = Util.RandFloat(0.2f, 0.3f) * yPower;
        var xForce = Util.RandFloat(0.1f, 0.3f) * xPower * RandomSide() * RandomSide();
        yield return Wait.For(Hop(xForce, time, timer => heightAt(timer, yForce * _EaseJump(timer))));
        yield return Wait.Seconds(RestSeconds);

        SoundManager.Play(collectSound);
        collected?.Invoke();
        yield return Wait.Seconds(skeleton.Play("end")?.Animation.Duration ?? 0);
        HideObject();
    }
}
