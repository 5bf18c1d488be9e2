using System.Text;

namespace Velmora.Framework;

/// <summary>
/// The keys, addresses and tokens of this build, from content/settings.json. Saved games and packed tables depend on the cipher keys,
/// so those must never change. None of the values may be logged.
/// </summary>
public sealed class BuildSettings
{
    public const string FileName = "settings.json";

    readonly JSONObject values;

    BuildSettings(JSONObject values)
    {
        this.values = values;
        DefaultKey = Required("cipherPassPhrase");
        Salt = Required("cipherSalt");
        PreferencesKey = Required("preferencesKey");
        PreferencesVector = Required("preferencesVector");
        UserNameKey = Required("userNameKey");

        if (Encoding.UTF8.GetByteCount(PreferencesKey) != 32)
            throw new InvalidDataException($"{FileName}: \"preferencesKey\" must be 32 characters long.");
        if (!System.Buffers.Text.Base64.IsValid(PreferencesVector, out var length) || length != 16)
            throw new InvalidDataException($"{FileName}: \"preferencesVector\" must be 16 bytes in Base64.");
    }

    /// <summary>The running game's settings, read at first use.</summary>
    public static BuildSettings Current => field ??= Load(Device.ContentFolder);

    /// <summary>The pass phrase from which the cipher's key is derived.</summary>
    public string DefaultKey { get; }

    /// <summary>The salt of the key derivation, also mixed into the digest of a sealed envelope.</summary>
    public string Salt { get; }

    public string PreferencesKey { get; }
    public string PreferencesVector { get; }
    public string UserNameKey { get; }

    /// <summary>The UTF-8 bytes of the cipher's pass phrase, made at first use and kept.</summary>
    public byte[] DefaultKeyBytes => field ??= Encoding.UTF8.GetBytes(DefaultKey);

    /// <summary>The UTF-8 bytes of the cipher's salt, made at first use and kept.</summary>
    public byte[] SaltBytes => field ??= Encoding.UTF8.GetBytes(Salt);

    public string ServerAddress => Optional("serverAddress");
    public string SiteAddress => Optional("siteAddress");
    public string StoreId => Optional("storeId");
    public string AppStoreAddress => Optional("appStoreAddress");
    public string PlayStoreAddress => Optional("playStoreAddress");

    public string PublisherAppKey => Optional("publisherAppKey");
    public string AnalyticsGameKey => Optional("analyticsGameKey");
    public string AnalyticsSecretKey => Optional("analyticsSecretKey");
    public string AttributionAppToken => Optional("attributionAppToken");
    public string AttributionAppSecret => Optional("attributionAppSecret");
    public string SecondDayLaunchToken => Optional("secondDayLaunchToken");
    public string VideoShownToken => Optional("videoShownToken");
    public string InterstitialShownToken => Optional("interstitialShownToken");
    public string TenAdsInADayToken => Optional("tenAdsInADayToken");
    public string TenVideosInADayToken => Optional("tenVideosInADayToken");

    /// <inheritdoc cref="Parse"/>
    public static BuildSettings Load(string contentFolder)
    {
        var file = Path.Combine(contentFolder, FileName);
        return Parse(File.Exists(file) ? File.ReadAllText(file) : null);
    }

    /// <exception cref="InvalidDataException">A cipher setting is missing or malformed; the message names it.</exception>
    public static BuildSettings Parse(string? json) => new JSONObject(json) is { Data: not null } values
        ? new BuildSettings(values)
        : throw new InvalidDataException($"{FileName} is missing or is not a JSON object.");

    string Optional(string name) => values.GetString(name, "");

    string Required(string name) =>
        Optional(name) is not "" and var value ? value : throw new InvalidDataException($"{FileName}: \"{name}\" is missing.");
}
