namespace Velmora.Record;

/// <summary>Progress as the screens show it.</summary>
static class Gauge
{
    /// <summary>How full a gauge is, from 0 to 1. One that needs nothing is full.</summary>
    public static float Of(float value, float full) => full > 0 ? Math.Clamp(value / full, 0, 1) : 1;
}
