namespace Velmora.UI;

/// <summary>Lets off the emitter on its object at each event of a skeleton's animation, at that skeleton's sorting order.</summary>
public sealed class CuedEmitter(SkeletonView skeleton) : Component
{
    protected override void OnCreate()
    {
        var emitter = Node.Require<ParticleEmitter>();
        skeleton.Cued += (_, _) =>
        {
            (emitter.SortingLayer, emitter.SortingOrder) = (skeleton.SortingLayer, skeleton.SortingOrder);
            emitter.Play();
        };
    }
}
