namespace Velmora.ContentBuild.Audio;

/// <summary>A value that glides through evenly spaced points by equal ratios, which the ear takes as even steps.</summary>
sealed class Curve(params float[] points)
{
    /// <param name="progress">From 0 to 1. Beyond that the last point holds.</param>
    public float At(float progress)
    {
        var place = progress * (points.Length - 1);
        var index = (int)place;
        return index >= points.Length - 1 ? points[^1] : points[index] * MathF.Pow(points[index + 1] / points[index], place - index);
    }
}
