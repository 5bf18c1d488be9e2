/*
 * Starts the main emitter on showing and, when it does not loop, schedules HideObject for the time
 * its last particle can be alive. Hiding by hand takes the same path and cancels that schedule.
 * Child emitters are used for the sorting order.
 */
namespace Velmora.UI;

/// <summary>An effect made of particles. Unless its emitter loops, it hides when the last of them has died.</summary>
public sealed class ParticleEffect : EffectObject
{
    public ParticleEmitter mainParticle = null!;
    public ParticleEmitter[]? childParticles;
    public bool searchChildParticle;

    Routine? hiding;
    Action? hideObject;

    public override void ShowObject(Action? endAction)
    {
        base.ShowObject(endAction);
        mainParticle.Play();
        hiding?.Stop();
        // A particle born at the very end of the emission still lives its full lifetime: 2 s of
        // duration and 1.5 s of lifetime hide after 3.5 s.
        if (!mainParticle.Loop)
            hiding = CallAfter(mainParticle.Lifetime.Max + mainParticle.Duration, hideObject ??= HideObject);
    }

    public override void HideObject()
    {
        if (!isShow)
            return;

        hiding?.Stop();
        mainParticle.Stop();
        mainParticle.Clear();
        base.HideObject();
    }

    public void SetSortOrder(int order)
    {
        foreach (var emitter in childParticles ?? [])
            emitter.SortingOrder = order;
    }

    protected override void OnCreate()
    {
        mainParticle ??= Node.GetOrAdd<ParticleEmitter>();
        if (searchChildParticle)
            childParticles ??= [.. Node.GetAllInChildren<ParticleEmitter>(includeInactive: true)];
    }
}
