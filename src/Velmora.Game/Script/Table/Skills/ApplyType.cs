namespace Velmora.Table;

/// <summary>What the duration of an applied condition is counted in.</summary>
public enum ApplyType
{
    None,
    Time,
    ActionCount,
    HitCount,
}
