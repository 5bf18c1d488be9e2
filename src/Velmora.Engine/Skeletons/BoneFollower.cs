namespace Velmora.Engine.Skeletons;

/// <summary>Keeps its object at a bone's pivot. The object's z, rotation and scale stay its own.</summary>
public sealed class BoneFollower(SkeletonView skeleton, string bone) : Component
{
    readonly int index = skeleton.Rig.IndexOfBone(bone);

    protected override void OnActivate() => Follow();

    protected override void OnLateUpdate() => Follow();

    void Follow()
    {
        if (index >= 0 && skeleton.Exists())
            Node.Position = skeleton.Node.ToWorld(new Vector3(skeleton.BonePosition(index), 0)) with { Z = Node.Position.Z };
    }
}
