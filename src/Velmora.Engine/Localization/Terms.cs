using System.Globalization;

namespace Velmora.Engine.Localization;

/// <summary>The game's texts by key, in the current language.</summary>
public static class Terms
{
    public const string FallbackLanguage = "en";

    public static event Action? LanguageChanged
    {
        add => Book.LanguageChanged += value;
        remove => Book.LanguageChanged -= value;
    }

    /// <summary>A two-letter code. It starts as the user's language if the terms have that, else as English.</summary>
    public static string Language
    {
        get => Book.Language;
        set
        {
            Book.Language = value;
            Book.LanguageChanged?.Invoke();
        }
    }

    // Made here rather than by Service<T>(), which would wrap a damaged file's fault in one of reflection's own.
    static TermBook Book => World.Current.FindService<TermBook>() ?? World.Current.Provide(new TermBook());

    /// <summary>A missing term is reported, and stands for itself.</summary>
    public static string Get(string key)
    {
        if (Find(key) is { } text)
            return text;
        Assets.Store.ReportMissing("Term", key);
        return key;
    }

    /// <summary>For terms that may rightly be absent.</summary>
    public static string GetOrEmpty(string key) => Find(key) ?? "";

    public static string Format(string key, params ReadOnlySpan<object?> values) =>
        string.Format(CultureInfo.InvariantCulture, Get(key), values);

    /// <summary>What has not been translated yet is shown in English, and reported as missing in the language shown.</summary>
    static string? Find(string key)
    {
        if (Book.Texts.GetValueOrDefault((Language, key)) is { Length: > 0 } translated)
            return translated;

        var english = Book.Texts.GetValueOrDefault((FallbackLanguage, key));
        if (english is { Length: > 0 } && Language != FallbackLanguage)
            Assets.Store.ReportMissing("Term", $"{key} ({Language})");
        return english;
    }

    sealed class TermBook
    {
        public Action? LanguageChanged;

        public TermBook()
        {
            var folder = Path.Combine(Device.ContentFolder, "terms");
            var paths = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.tsv") : [];
            foreach (var path in paths.Order(StringComparer.Ordinal))
            {
                TermFile file;
                try
                {
                    file = TermFile.Parse(File.ReadAllText(path));
                }
                catch (InvalidDataException fault)
                {
                    throw new InvalidDataException($"Velmora can't start: the game's file {path} is damaged. {fault.Message} Reinstall the game.", fault);
                }

                foreach (var row in file.Rows)
                {
                    foreach (var (language, text) in file.Languages.Zip(row.Texts))
                        Texts[(language, row.Key)] = text;
                }
            }

            Language = Texts.Keys.Any(term => term.Language == Device.Language) ? Device.Language : FallbackLanguage;
        }

        public Dictionary<(string Language, string Key), string> Texts { get; } = [];

        public string Language { get; set; }
    }
}
