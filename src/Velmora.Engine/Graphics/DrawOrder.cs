namespace Velmora.Engine.Graphics;

/// <summary>The one order in which everything is drawn and, in reverse, picked. What compares greater lies on top.</summary>
public readonly record struct DrawOrder(int SortingLayer, int SortingOrder, int Depth, float Z, long Age) : IComparable<DrawOrder>
{
    public int CompareTo(DrawOrder other)
    {
        if (SortingLayer != other.SortingLayer)
            return SortingLayer.CompareTo(other.SortingLayer);
        if (SortingOrder != other.SortingOrder)
            return SortingOrder.CompareTo(other.SortingOrder);
        if (Depth != other.Depth)
            return Depth.CompareTo(other.Depth);
        return Z != other.Z ? other.Z.CompareTo(Z) : Age.CompareTo(other.Age);
    }
}
