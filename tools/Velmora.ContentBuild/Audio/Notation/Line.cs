/*
 * Parses the indented text in which instruments, sounds and scores are written, and ties errors to
 * a file and line. ReadFile builds the lines, lets a reader consume them, then faults the first
 * line that still has a setting in unread. A reader therefore has to ask for each setting it
 * supports before it returns, even one whose value it goes on to ignore.
 */
using System.Globalization;

namespace Velmora.ContentBuild.Audio;

/// <summary>A line of an audio source: a head, plain words and <c>key=value</c> settings.</summary>
sealed class Line
{
    readonly string file;
    readonly int number;
    readonly Dictionary<string, string> unread = [];

    /// <summary>
    /// Needs at least one token. A setting splits at its first '=' only, and a repeated key keeps
    /// its last value.
    /// </summary>
    Line(string file, int number, string[] tokens)
    {
        (this.file, this.number) = (file, number);
        Head = tokens[0];
        Words = [.. tokens.Skip(1).Where(token => !token.Contains('='))];
        foreach (var setting in tokens.Skip(1).Select(token => token.Split('=', 2)).Where(pair => pair.Length == 2))
            unread[setting[0]] = setting[1];
    }

    public string Head { get; }

    public string[] Words { get; }

    /// <summary>The indented lines that follow this one.</summary>
    public List<Line> Body { get; } = [];

    public string Name => Words.Length > 0 ? Words[0] : throw Fault($"'{Head}' needs a name.");

    /// <summary>A file's unindented lines, each with its body.</summary>
    public static List<Line> ReadAll(string file)
    {
        List<Line> lines = [];
        foreach (var (index, text) in File.ReadLines(file).Index())
        {
            var tokens = text.Split("//")[0].Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
            // Nesting has one level: any indentation adds to the last unindented line, and an
            // indented line with none before it counts as unindented. The token check comes first,
            // so text[0] exists.
            if (tokens.Length > 0)
                (char.IsWhiteSpace(text[0]) && lines.Count > 0 ? lines[^1].Body : lines).Add(new Line(file, index + 1, tokens));
        }

        return lines;
    }

    /// <summary>Hands a file's lines to a reader, then rejects any setting that it did not ask for.</summary>
    public static T ReadFile<T>(string file, Func<List<Line>, T> read)
    {
        var lines = ReadAll(file);
        var result = read(lines);
        return lines.SelectMany(line => line.Body.Prepend(line)).FirstOrDefault(line => line.unread.Count > 0) is { } stray
            ? throw stray.Fault($"'{stray.Head}' has no setting '{stray.unread.Keys.First()}'.")
            : result;
    }

    public static float ParseNumber(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// The pattern also refuses NaN, which is not greater than 0.
    /// </summary>
    public static float ParsePositive(string text) =>
        ParseNumber(text) is > 0 and var value ? value : throw new FormatException($"{text} must be above 0.");

    public ContentException Fault(string message) => new(file, $"Line {number}: {message}");

    /// <summary>Turns a parser's complaint into a fault of this line.</summary>
    public T Parse<T>(Func<T> parse)
    {
        try
        {
            return parse();
        }
        catch (FormatException error)
        {
            throw Fault(error.Message);
        }
    }

    /// <summary>
    /// Removing the key marks it as read, so a second call for it returns default. Number and
    /// Positive use float? as T, since with float a missing setting would come back as 0 instead of
    /// null.
    /// </summary>
    public T? Setting<T>(string key, Func<string, T?> parse) => unread.Remove(key, out var text) ? Parse(() => parse(text)) : default;

    public float? Number(string key) => Setting<float?>(key, text => ParseNumber(text));

    public float? Positive(string key) => Setting<float?>(key, text => ParsePositive(text));

    public Line Expect(string head) => Head == head ? this : throw Fault($"Expected '{head}', not '{Head}'.");

    public T Find<T>(IReadOnlyDictionary<string, T> known, string kind, string name) =>
        known.TryGetValue(name, out var found) ? found : throw Fault($"There is no {kind} '{name}'.");

    public void Define<T>(Dictionary<string, T> known, T value)
    {
        if (!known.TryAdd(Name, value))
            throw Fault($"'{Name}' is defined twice.");
    }
}
