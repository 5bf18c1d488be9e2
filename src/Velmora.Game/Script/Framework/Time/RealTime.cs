namespace Velmora.Framework;

/// <summary>Seconds that no time scale touches.</summary>
public static class RealTime
{
    public static float time => (float)Clock.RealTime;

    public static float deltaTime => Clock.RealDeltaTime;
}
