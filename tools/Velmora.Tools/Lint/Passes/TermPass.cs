using System.Text;
using System.Text.RegularExpressions;

namespace Velmora.Tools.Lint;

/// <summary>
/// Each term is defined once and in every language, with the same placeholders in all, and signs its numbers in their format, so
/// that a zero reads "0"; an English duration gives its short unit ("{0} min"). The texts that the game shows as they stand,
/// whatever the wording elsewhere, read so in English and are translated in the other languages.
/// </summary>
sealed partial class TermPass : ILintPass
{
    static readonly Dictionary<string, string> AsWritten = new()
    {
        ["StageNumber"] = "STAGE {0}",
        ["Lab_LockLevel"] = "LV. {0}",
        ["Lab_LockStage"] = "STAGE. {0}",
        ["Record_StageCount"] = "{0} STAGE",
        ["SpeedBadge"] = "SPEED X2",
        ["SpeedPopup_NextMinutes"] = "+{0}M",
        ["SoldOut"] = "SOLD OUT",
        ["PackageBought"] = "{0}({1}/{2})",
        ["Tier_Line"] = "{0} : {1}",
    };

    [GeneratedRegex(@"(?<=\{)\d+")]
    static partial Regex Placeholder { get; }

    /// <summary>A sign written before a number, which a zero would carry too ("-0%"); the number's format gives it instead.</summary>
    [GeneratedRegex(@"(?<![A-Za-z0-9])[+\-]\{\d+(?::[^;}]*)?\}")]
    static partial Regex SignOutside { get; }

    /// <summary>A number of minutes, seconds or hours with its unit spelled out, where the game writes "10 min", "70 s" and "2 h".</summary>
    [GeneratedRegex(@"\{\d+(?::[^}]*)?\}(?:\[-\])?\s*(?<unit>minutes?|seconds?|hours?|mins|secs?|hrs?)\b")]
    static partial Regex LongUnit { get; }

    public IEnumerable<Fault> Check(Sources sources)
    {
        var languages = sources.Languages.ToArray();
        var firstRows = new Dictionary<string, SourceRow>();
        foreach (var row in sources.Rows(Sources.TermFolder))
        {
            var key = row["key"];
            if (!firstRows.TryAdd(key, row))
                yield return row.Fault("key", $"\"{key}\" is already defined at {firstRows[key].File}:{firstRows[key].Line}.");
            if (row.Cells.Count > row.Columns.Count)
                yield return row.Fault("key", $"\"{key}\" has more cells than the header.");

            foreach (var language in languages)
            {
                if (ProblemOf(row[language], row[languages[0]]) is { } problem)
                    yield return row.Fault(language, $"\"{key}\" {problem}.");
                else if (!AsWritten.ContainsKey(key) && SignOutside.Match(row[language]) is { Success: true } signed)
                    yield return row.Fault(language, $"\"{key}\" signs a zero too at \"{signed.Value}\": give the sign in the format, as {{0:+0;-0;0}}.");
            }

            if (LongUnit.Match(row[languages[0]]) is { Success: true } duration)
                yield return row.Fault(languages[0], $"\"{key}\" spells out \"{duration.Groups["unit"].Value}\": a duration reads \"{{0}} min\", \"{{0}} s\" or \"{{0}} h\".");

            if (AsWritten.TryGetValue(key, out var written))
            {
                if (row[languages[0]] != written)
                    yield return row.Fault(languages[0], $"\"{key}\" must read \"{written}\".");
                foreach (var language in languages.Skip(1).Where(language => row[language] == written))
                    yield return row.Fault(language, $"\"{key}\" is not translated.");
            }
        }
    }

    static string? ProblemOf(string text, string model) =>
        string.IsNullOrWhiteSpace(text) ? "is empty"
        : !CanBeFormatted(text) ? "has a stray brace"
        : !Placeholders(text).SetEquals(Placeholders(model)) ? "has other placeholders than its first language"
        : null;

    static HashSet<string> Placeholders(string text) => [.. Placeholder.Matches(text).Select(match => match.Value)];

    static bool CanBeFormatted(string text)
    {
        try
        {
            CompositeFormat.Parse(text);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }
}
