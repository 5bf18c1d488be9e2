/*
 * Watches its object's particle count each frame and plays one effect when that count falls below
 * the number it had when a burst was first seen.
 */
namespace Velmora.Framework;

/// <summary>Plays an effect when the particles of its object begin to die away.</summary>
public sealed class ParticleBirthSound : Component
{
    public string SoundName = "";

    ParticleEmitter? m_particle;
    int _numberOfParticles;
    Status status;

    enum Status
    {
        Wait,
        Show,
    }

    protected override void OnFirstFrame() => m_particle = Node.Get<ParticleEmitter>();

    protected override void OnUpdate()
    {
        if (m_particle is not { Count: var count })
            return;

        // Rises during Show are not recorded: counts of 3, 8, 5, 2 arm at 3 and play at 2.
        if (status == Status.Wait && count > _numberOfParticles)
        {
            (status, _numberOfParticles) = (Status.Show, count);
        }
        else if (status == Status.Show && count < _numberOfParticles)
        {
            (status, _numberOfParticles) = (Status.Wait, 0);
            SoundManager.Play(SoundName);
        }
    }
}
