namespace Velmora.Battle;

/// <summary>One parallax layer of a map.</summary>
public sealed class MapInfo(SceneObject? map, float ratioVal)
{
    public SceneObject? map = map;

    /// <summary>1 fixes the layer to the world, 0 to the camera.</summary>
    public float ratioVal = ratioVal;

    /// <summary>The layer's local position. The camera overwrites its x.</summary>
    public Vector3 mapPos = map?.LocalPosition ?? Vector3.Zero;
}
