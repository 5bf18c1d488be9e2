namespace Velmora.Tools.Gallery;

/// <summary>One picture of a window, taken in a game of its own.</summary>
/// <param name="Name">The window type's name, with a suffix such as "_locked" for a further state.</param>
/// <param name="Show">Arranges what the window needs and opens it.</param>
sealed record Exhibit(string Name, Action<Player> Show)
{
    public Exhibit(UIWindowType type, Action<Player> show) : this(type.ToString(), show)
    {
    }

    /// <summary>A window that needs nothing but these parameters.</summary>
    public static Exhibit Of(UIWindowType type, params object?[] datas) => new(type, _ => UIManager.Open(type, datas));

    public Func<Computer, Player> Start { get; init; } = Player.InMidGame;

    /// <summary>How long the game plays on before the picture is taken.</summary>
    public float Seconds { get; init; } = 0.8f;
}
