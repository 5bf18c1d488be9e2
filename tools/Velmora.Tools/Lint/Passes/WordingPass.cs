using System.Text.RegularExpressions;

namespace Velmora.Tools.Lint;

/// <summary>
/// The words that the code writes to a label come from the terms, so that they follow the language. A word of the code's own may stand
/// only where every translation uses it as it is, as "LV" is.
/// </summary>
sealed partial class WordingPass : ILintPass
{
    [GeneratedRegex(@"\bText = (?<value>[^;]+);")]
    static partial Regex Assignment { get; }

    /// <summary>
    /// A call whose arguments hold no further parentheses, whose literals are keys, formats and names rather than texts; or a cast or
    /// other parenthesised part that holds no literal.
    /// </summary>
    [GeneratedRegex(@"\w+\s*\([^()]*\)|\([^()""]*\)")]
    static partial Regex Call { get; }

    [GeneratedRegex(@"\{[^{}]*\}")]
    static partial Regex Hole { get; }

    [GeneratedRegex(@"""(?<text>(?:[^""\\]|\\.)*)""")]
    static partial Regex Literal { get; }

    [GeneratedRegex(@"\[[0-9a-fA-F]{6}\]|\[-\]")]
    static partial Regex Tag { get; }

    [GeneratedRegex("[A-Za-z]{3,}")]
    static partial Regex Word { get; }

    public IEnumerable<Fault> Check(Sources sources)
    {
        var shared = SharedWords(sources);
        foreach (var (path, text) in sources.Files(Sources.CodeFolder))
        {
            foreach (Match assignment in Assignment.Matches(text))
            {
                var line = text.AsSpan(0, assignment.Index).Count('\n') + 1;
                foreach (var word in WordsOf(assignment.Groups["value"].Value).Where(word => !shared.Contains(word)))
                    yield return new Fault(path, $"\"{word}\" is shown in every language; it belongs in the terms.", line);
            }
        }
    }

    /// <summary>The words that every translation writes as the first language does.</summary>
    static HashSet<string> SharedWords(Sources sources)
    {
        var rows = sources.Rows(Sources.TermFolder).ToArray();
        var translations = sources.Languages.Skip(1).Select(language => rows.SelectMany(row => Word.Matches(row[language])).Select(match => match.Value));
        return translations.Aggregate((HashSet<string>?)null, (common, words) => common is null ? [.. words] : [.. common.Intersect(words)]) ?? [];
    }

    static IEnumerable<string> WordsOf(string value)
    {
        for (var shorter = Call.Replace(value, ""); shorter != value; shorter = Call.Replace(value, ""))
            value = shorter;
        value = Hole.Replace(value, "");
        return Literal.Matches(value).SelectMany(literal => Word.Matches(Tag.Replace(literal.Groups["text"].Value, " "))).Select(word => word.Value);
    }
}
