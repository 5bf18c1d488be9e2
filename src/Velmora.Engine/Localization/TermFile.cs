namespace Velmora.Engine.Localization;

/// <summary>One tab-separated file of terms: a header of "key" and language codes, then a term a line.</summary>
public sealed record TermFile(IReadOnlyList<string> Languages, IReadOnlyList<TermFile.Row> Rows)
{
    /// <param name="Line">Counted from 1, as an editor does.</param>
    /// <param name="Texts">In the order of the header's languages.</param>
    public sealed record Row(int Line, string Key, IReadOnlyList<string> Texts);

    /// <exception cref="InvalidDataException">
    /// The text does not start with such a header, or a line has more or fewer texts than it has languages: a file cut short ends in
    /// such a line. An untranslated term still has its tab, before an empty text.
    /// </exception>
    public static TermFile Parse(string text)
    {
        var lines = text.Split('\n').Select(line => line.TrimEnd('\r').Split('\t')).ToArray();
        if (lines[0] is not ["key", _, ..] header || header[1..].Any(code => !IsLanguageCode(code)) || header.Distinct().Count() < header.Length)
            throw new InvalidDataException("Its first line is not \"key\" and the languages' codes.");
        if (lines.Index().FirstOrDefault(line => line.Item.Length > header.Length) is { Item: not null } wide)
            throw new InvalidDataException($"Line {wide.Index + 1} has more texts than there are languages.");
        if (lines.Index().FirstOrDefault(line => line.Item is not [""] && line.Item.Length < header.Length) is { Item: not null } cut)
            throw new InvalidDataException($"Line {cut.Index + 1} has fewer texts than there are languages.");
        var rows =
            from line in lines.Index().Skip(1)
            where line.Item is not [""]
            select new Row(line.Index + 1, line.Item[0], [.. line.Item.Skip(1).Select(cell => cell.Replace(@"\n", "\n"))]);
        return new TermFile(lines[0][1..], [.. rows]);
    }

    static bool IsLanguageCode(string code) => code is { Length: 2 } && code.All(char.IsAsciiLetterLower);
}
