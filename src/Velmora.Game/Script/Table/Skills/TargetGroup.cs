namespace Velmora.Table;

/// <summary>Whom an action targets.</summary>
public enum TargetGroup
{
    None,
    Ally,
    Enemy,
    Self,
    All,
}
