namespace Velmora.UI;

/// <summary>Minutes and seconds for labels that are redrawn on every frame: each text is made once.</summary>
static class CountdownText
{
    static readonly Dictionary<int, string> Texts = [];

    public static string Of(float seconds) =>
        Texts.TryGetValue((int)seconds, out var text) ? text : Texts[(int)seconds] = $"{(int)seconds / 60:00}:{(int)seconds % 60:00}";
}
