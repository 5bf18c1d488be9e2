/*
 * Holds the targeting values of an action, which stay mutable and are overwritten through SetInfo
 * overloads. The five-value overload sets group, type and count itself and leaves the two
 * distances to the two-value one; the copying overload goes through the five-value one.
 */
using System.Globalization;

namespace Velmora.Table;

/// <summary>Whom an action reaches.</summary>
public class TargetInfo(TargetGroup targetGroup, TargetType targetType, int targetCount, float range, float area_range) : Nullable
{
    public TargetGroup targetGroup { get; set; } = targetGroup;

    public TargetType targetType { get; set; } = targetType;

    public int targetCount { get; set; } = targetCount;

    public float range { get; set; } = range;

    /// <summary>The radius hit around the target; 0 hits the target alone.</summary>
    public float area_range { get; set; } = area_range;

    public void SetInfo(TargetGroup targetGroup, TargetType targetType, int targetCount, float range, float area_range)
    {
        (this.targetGroup, this.targetType, this.targetCount) = (targetGroup, targetType, targetCount);
        SetInfo(range, area_range);
    }

    /// <summary>
    /// Leaves area_range as it was, so a radius set earlier stays in force.
    /// </summary>
    public void SetInfo(float range) => this.range = range;

    public void SetInfo(float range, float area_range) => (this.range, this.area_range) = (range, area_range);

    /// <summary>
    /// Copies value by value, so the two objects stay independent afterwards; null changes nothing.
    /// </summary>
    public void SetInfo(TargetInfo? other)
    {
        if (other is not null)
            SetInfo(other.targetGroup, other.targetType, other.targetCount, other.range, other.area_range);
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"targetGroup : {targetGroup} targetType : {targetType} targetCount : {targetCount} range : {range} area_range : {area_range}");
}
