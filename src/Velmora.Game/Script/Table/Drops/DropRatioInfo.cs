namespace Velmora.Table;

/// <summary>One weighted grade of a drop row.</summary>
public class DropRatioInfo(int grade, float ratio, float rate) : ListDataBase
{
    public int grade { get; } = grade;

    /// <summary>The total of the rates up to and including this one.</summary>
    public float ratio { get; } = ratio;

    public float rate { get; } = rate;
}
