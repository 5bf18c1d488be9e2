namespace Velmora.Table;

/// <summary>The letters shown for the grades of items and summons.</summary>
public enum ItemGrade
{
    C = 1,
    B,
    A,
    S,
}
