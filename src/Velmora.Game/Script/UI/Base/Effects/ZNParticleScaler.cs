namespace Velmora.UI;

/// <summary>Scales the trails of an effect. Its emitters need no help: they work in their object's own units.</summary>
public sealed class ZNParticleScaler : Component
{
    public float particleScale = 1;
    public bool alsoScaleGameobject = true;

    public float prevScale { get; private set; }

    public void ScaleModularSystems(float scaleFactor)
    {
    }

    public void ScaleLegacySystems(float scaleFactor)
    {
    }

    public void ScaleTrailRenderers(float scaleFactor)
    {
        foreach (var trail in Node.GetAllInChildren<Trail>())
        {
            trail.StartWidth *= scaleFactor;
            trail.EndWidth *= scaleFactor;
        }
    }

    protected override void OnFirstFrame() => prevScale = particleScale;
}
