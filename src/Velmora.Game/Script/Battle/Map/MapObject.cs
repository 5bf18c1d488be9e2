namespace Velmora.Battle;

/// <summary>The root of a battle map.</summary>
public class MapObject : Component
{
    /// <summary>The number of the template that the map was made from.</summary>
    public int mapType;
}
