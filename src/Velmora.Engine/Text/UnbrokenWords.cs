using System.Text;

namespace Velmora.Engine.Text;

/// <summary>
/// Chinese words that a line keeps whole. Chinese may break between any two characters, but a reader stumbles over a word cut in two,
/// as "僵|尸"; the content lists such words, one a line, in <c>terms/words.txt</c>. Two characters that stand side by side in a listed
/// word are not parted anywhere.
/// </summary>
public sealed class UnbrokenWords
{
    public const string FileName = "words.txt";

    readonly HashSet<(int Before, int After)> pairs = [];

    public UnbrokenWords()
    {
        var path = Path.Combine(Device.ContentFolder, "terms", FileName);
        if (!File.Exists(path))
            return;

        foreach (var line in File.ReadLines(path))
            Add(line);
    }

    /// <summary>Adds a word; a blank line or one that starts with "#" adds nothing.</summary>
    public void Add(string word)
    {
        word = word.Trim();
        if (word.StartsWith('#'))
            return;

        var runes = word.EnumerateRunes().ToArray();
        for (var i = 1; i < runes.Length; i++)
            pairs.Add((runes[i - 1].Value, runes[i].Value));
    }

    public bool Joins(Rune before, Rune after) => pairs.Contains((before.Value, after.Value));
}
