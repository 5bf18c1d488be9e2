namespace Velmora.Table;

/// <summary>The named values an action may carry. The member names are also table columns.</summary>
public enum Attribute
{
    None,
    penetrate,
    drain,
    knockback,
    percent,
}
