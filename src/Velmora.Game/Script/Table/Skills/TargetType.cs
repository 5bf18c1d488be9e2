namespace Velmora.Table;

/// <summary>How an action chooses among its possible targets.</summary>
public enum TargetType
{
    None,
    Near,
    Far,
    Weak,
    Strong,
    Damaged,
    Random,
}
