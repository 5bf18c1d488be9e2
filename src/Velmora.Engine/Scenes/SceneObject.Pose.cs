namespace Velmora.Engine.Scenes;

// Where an object stands. Y points up, rotation is anticlockwise in degrees, and a smaller z is nearer the viewer.
public sealed partial class SceneObject
{
    Matrix3x2 worldMatrix;
    float worldZ;
    float worldScaleZ;
    bool worldPoseIsKnown;

    public Vector3 LocalPosition
    {
        get;
        set
        {
            field = value;
            InvalidateWorldPose();
        }
    }

    public float LocalRotation
    {
        get;
        set
        {
            field = value;
            InvalidateWorldPose();
        }
    }

    /// <summary>A negative factor mirrors.</summary>
    public Vector3 LocalScale
    {
        get;
        set
        {
            field = value;
            InvalidateWorldPose();
        }
    } = Vector3.One;

    /// <summary>In world units.</summary>
    public Vector3 Position
    {
        get => new(WorldMatrix.Translation, worldZ);
        set => LocalPosition = parent?.ToLocal(value) ?? value;
    }

    /// <summary>From this object's own space to the world's.</summary>
    public ref readonly Matrix3x2 WorldMatrix
    {
        get
        {
            if (!worldPoseIsKnown)
                ComputeWorldPose();
            return ref worldMatrix;
        }
    }

    /// <summary>The product of the local scales from the top level down.</summary>
    public Vector3 WorldScale => LocalScale * (parent?.WorldScale ?? Vector3.One);

    public float WorldRotation => parent is null ? LocalRotation : parent.WorldRotation + (LocalRotation * parent.TurningSense);

    /// <summary>Minus one in a mirrored space, where anticlockwise shows as clockwise.</summary>
    float TurningSense => WorldMatrix.GetDeterminant() < 0 ? -1 : 1;

    public Vector3 ToWorld(Vector3 local) => new(Vector2.Transform(local.XY(), WorldMatrix), worldZ + (local.Z * worldScaleZ));

    /// <summary>An object scaled to nothing has only its origin to offer.</summary>
    public Vector3 ToLocal(Vector3 world) => Matrix3x2.Invert(WorldMatrix, out var inverse)
        ? new Vector3(Vector2.Transform(world.XY(), inverse), worldScaleZ == 0 ? 0 : (world.Z - worldZ) / worldScaleZ)
        : Vector3.Zero;

    void ComputeWorldPose()
    {
        worldMatrix = Matrix3x2.CreateScale(LocalScale.X, LocalScale.Y);
        if (LocalRotation != 0)
            worldMatrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(LocalRotation));
        worldMatrix.Translation = LocalPosition.XY();
        (worldZ, worldScaleZ) = (LocalPosition.Z, LocalScale.Z);

        if (parent is not null)
        {
            worldMatrix *= parent.WorldMatrix;
            worldZ = parent.worldZ + (worldZ * parent.worldScaleZ);
            worldScaleZ *= parent.worldScaleZ;
        }

        worldPoseIsKnown = true;
    }

    void InvalidateWorldPose()
    {
        // A known pose implies known poses all the way up, so below an unknown one there is nothing left to do.
        if (!worldPoseIsKnown)
            return;

        worldPoseIsKnown = false;
        foreach (var child in children)
            child.InvalidateWorldPose();
    }

    void ExpressPoseIn(SceneObject? space)
    {
        var (position, rotation, scale) = (Position, WorldRotation, WorldScale);
        var spaceScale = space?.WorldScale ?? Vector3.One;
        LocalPosition = space?.ToLocal(position) ?? position;
        LocalRotation = space is null ? rotation : (rotation - space.WorldRotation) * space.TurningSense;
        LocalScale = Vector3.ConditionalSelect(Vector3.IsZero(spaceScale), LocalScale, scale / spaceScale);
    }
}
