namespace Velmora.Framework;

/// <summary>The clock of the battle and its effects: the engine's frame time times the game speed.</summary>
public static class VTime
{
    /// <summary>The game speed, which the speed boost raises. 0 pauses every <see cref="TObject"/>.</summary>
    public static float timeScale = 1.2f;

    public static float deltaTime => Clock.DeltaTime * timeScale;

    /// <summary>The engine's seconds since start; the game speed has no part in it.</summary>
    public static float time => (float)Clock.Time;
}
