namespace Velmora.Shell;

/// <summary>The application object, which lives as long as the process.</summary>
public sealed class GameSystem : Singleton<GameSystem>
{
    /// <summary>Seconds played that have not been saved yet.</summary>
    public double playTime { get; set; }
}
