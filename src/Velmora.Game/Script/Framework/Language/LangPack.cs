using System.Diagnostics.CodeAnalysis;

namespace Velmora.Framework;

/// <summary>
/// A stored language choice with a table of texts, a font and a skin for each language. The texts on the screens do not come from here
/// but from <see cref="Terms"/>.
/// </summary>
public static class LangPack
{
    public const string TitleFont = "Title";

    const string TableName = "langs";
    const string KeyColumn = "Key";

    static readonly Dictionary<string, string> _fontNames = new()
    {
        ["KOR"] = "NotoSansKR-Bold",
        ["ENG"] = "NotoSans-Bold",
        ["JPN"] = "NotoSans-Bold",
        ["SPA"] = "NotoSans-Bold",
        ["FRE"] = "NotoSans-Bold",
        ["GER"] = "NotoSans-Bold",
        ["CHI_T"] = "NotoSansTC-Bold",
        ["CHI_S"] = "NotoSansTC-Bold",
        [TitleFont] = "BMHANNA_11yrs_otf",
    };

    static readonly Dictionary<string, Font> mFonts = [];
    static Dictionary<string, string?> mDictionary = [];
    static string mLanguage = "";
    static bool isLoadTable;

    /// <summary>The table being read; nothing between reads.</summary>
    static TextReader? _reader;

    /// <summary>The first row of the table, while one is read.</summary>
    static string[]? _Header;

    /// <summary>The member names are also the table's column names.</summary>
    public enum LangType
    {
        KOR,
        ENG,
        CHI_T,
        CHI_S,
        JPN,
        SPA,
        FRE,
        GER,
        OutOfIndex,
    }

    public enum LangCode
    {
        ko,
        en,
        cht,
        chs,
        jp,
        sp,
        re,
        ge,
        OutOfIndex,
    }

    public static LangType langType
    {
        get => (LangType)PreferencesManager.GetLang();
        set => PreferencesManager.SetLangType((int)value);
    }

    public static LangCode langCode => (LangCode)langType;

    public static IReadOnlyDictionary<string, Font> fonts => mFonts;

    /// <summary>The text of each key in the current language. Setting it to null has the table read again.</summary>
    [AllowNull]
    public static Dictionary<string, string?> dictionary
    {
        get
        {
            if (!isLoadTable)
                LoadTable(isLocal: false);
            return mDictionary;
        }
        set => (mDictionary, isLoadTable) = (value ?? [], value is not null);
    }

    static LangType DeviceLanguage => Device.Language switch
    {
        "ko" => LangType.KOR,
        "zh" when Device.LanguageTag.Split('-') is [_, "Hant" or "TW" or "HK" or "MO", ..] => LangType.CHI_T,
        "ja" => LangType.JPN,
        "es" => LangType.SPA,
        "fr" => LangType.FRE,
        "de" => LangType.GER,
        _ => LangType.ENG,
    };

    public static Font? GetFont() => mFonts.GetValueOrDefault(mLanguage);

    /// <summary>A key that is not in the table stands for itself.</summary>
    public static string? Get(string key) => Util.GetUTF16Encoding(dictionary.GetValueOrDefault(key, key));

    public static bool ContainsKey(string key) => mDictionary.ContainsKey(key);

    public static void LoadTable(bool isLocal)
    {
        mLanguage = langType.ToString();
        if (isLocal)
            LoadLocalTable(TableName);
        else
            LoadTable(TableName);
    }

    public static void LoadTable(string fileName) => Reload(LoadFile, fileName);

    /// <summary>Reads the shipped table and, when no language is stored yet, chooses the device's.</summary>
    public static void LoadLocalTable(string fileName)
    {
        Reload(LoadLocalData, fileName);
        if (Prefs.Has(PreferencesManager.LangKey))
            mLanguage = langType.ToString();
        else
            ChangeLangType(DeviceLanguage);
    }

    /// <summary>A downloaded table comes before the shipped one.</summary>
    public static void LoadFile(string name)
    {
        var downloaded = AssetManager.m_assetPath + name;
        if (File.Exists(downloaded))
            Read(File.ReadAllText(downloaded));
        else
            LoadLocalData(name);
    }

    public static void LoadLocalData(string name)
    {
        if (Assets.Find<TextFile>(name) is { } table)
            Read(table.Text);
        else
            Journal.Error("File not found or not readable");
    }

    public static void ChangeLangType(LangType langType)
    {
        LangPack.langType = langType;
        LoadTable(isLocal: false);
        foreach (var follower in Scene.TopLevel.SelectMany(node => node.GetAllInChildren<LangPackFollower>(includeInactive: true)))
            follower.OnChangeLang();
    }

    public static void LoadFont()
    {
        mFonts.Clear();
        foreach (var (key, resource) in _fontNames)
        {
            if (Assets.Find<Font>(resource) is { } font)
                mFonts[key] = font;
        }
    }

    static void Reload(Action<string> load, string fileName)
    {
        if (!isLoadTable)
            LoadFont();
        mDictionary.Clear();
        load(fileName);
        _Header = null;
        isLoadTable = true;
    }

    static void Read(string table)
    {
        _reader = new StringReader(table);
        try
        {
            _Header = _reader.ReadLine()?.Split('\t') ?? [];
            var languages = Array.ConvertAll(_Header, name => name == KeyColumn ? (LangType?)null : Util.Parse<LangType>(name));
            var (keyColumn, textColumn) = (Array.IndexOf(_Header, KeyColumn), Array.IndexOf(languages, langType));

            while (keyColumn >= 0 && _reader.ReadLine()?.Split('\t') is { } row)
            {
                if (row[0] != "" && row.Length >= _Header.Length)
                    mDictionary.TryAdd(row[keyColumn], row.ElementAtOrDefault(textColumn)?.Replace(@"\n", "\n"));
            }
        }
        finally
        {
            _reader.Dispose();
            _reader = null;
        }
    }
}
