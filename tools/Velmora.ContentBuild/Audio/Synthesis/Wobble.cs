namespace Velmora.ContentBuild.Audio;

/// <summary>A slow swing of pitch or volume.</summary>
readonly record struct Wobble(float Hertz, float Depth)
{
    public float At(float seconds) => Depth * MathF.Sin(MathF.Tau * Hertz * seconds);
}
