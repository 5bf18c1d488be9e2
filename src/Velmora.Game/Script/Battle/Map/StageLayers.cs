namespace Velmora.Battle;

/// <summary>The object layers that the battle camera shows besides the default one, and the sorting layers within its picture.</summary>
public static class StageLayers
{
    public const string Unit = "Unit";
    public const string Weapon = "Weapon";

    /// <summary>The sky, the sun and the bare land.</summary>
    public const int Backdrop = -2;

    /// <summary>A map's layers and clouds.</summary>
    public const int Scenery = -1;

    /// <summary>Walls at order 0, units at 1, weapons and effects around them.</summary>
    public const int Stage = 0;

    /// <summary>What a map puts in front of the fight.</summary>
    public const int Foreground = 1;
}
