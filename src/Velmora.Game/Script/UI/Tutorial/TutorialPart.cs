namespace Velmora.UI;

/// <summary>One of the three stretches of pages in which the start tutorial is shown.</summary>
public sealed class TutorialPart
{
    public const int startPartEndIndex = 8;
    public const int upgradePartStartIndex = 13;
    public const int upgradePartEndIndex = 17;
    public const int fourPartStartAndEndIndex = 21;

    public TutorialPart(Type type) => init(type);

    public enum Type
    {
        start,
        upgrade,

        /// <summary>Putting the first grade 4 zombie into a slot.</summary>
        four,
    }

    public Type type { get; private set; }

    public int startIndex { get; private set; }

    public int lastIndex { get; private set; }

    /// <summary>The stored flag: 1 once the part is finished.</summary>
    public int over
    {
        get => CryptoPrefs.GetInt(KeyOf(type));
        set => CryptoPrefs.SetInt(KeyOf(type), value);
    }

    public static bool Over(Type type) => CryptoPrefs.GetInt(KeyOf(type)) != 0;

    public void init(Type type)
    {
        this.type = type;
        (startIndex, lastIndex) = type switch
        {
            Type.start => (0, startPartEndIndex),
            Type.upgrade => (upgradePartStartIndex, upgradePartEndIndex),
            Type.four => (fourPartStartAndEndIndex, fourPartStartAndEndIndex),
            _ => (0, 0),
        };
    }

    static string KeyOf(Type type) => $"TutorialPart{type}";
}
