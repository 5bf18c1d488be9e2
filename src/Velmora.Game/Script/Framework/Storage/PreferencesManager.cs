/*
 * Keeps settings, login state and the session cookie in the preferences store, most of them behind
 * an Entry that pairs a key with its read, write and delete. Until GetPreferencesData runs, an
 * entry's getter goes to the store each time; afterwards isGetData sends it to the copy in memory.
 * An entry's setter updates copy and store together. The access token, account id and device id
 * have no entry, so they go straight to the store and outlive RemovePreferencesData.
 */
using System.Globalization;

namespace Velmora.Framework;

/// <summary>
/// Named accessors for plain preferences. After <see cref="GetPreferencesData"/> they answer from a copy that is read once and that only
/// these setters change.
/// </summary>
public static class PreferencesManager
{
    public const string LangKey = "LangType";

    const string AccessTokenKey = "VintrelAT";
    const string AccountKey = "VintrelId";
    const string DeviceIdKey = "DeviceId";
    /// <summary>
    /// Whole seconds only: a fraction of a second lives on in an entry's copy but is gone once the
    /// text is read back.
    /// </summary>
    const string DateFormat = "yyyyMMddHHmmss";

    static readonly DateTime defaultDate = new(1970, 1, 1, 12, 0, 0);

    /// <summary>
    /// With nothing stored the answer depends on isGetData: 0 before the copies are made, and while
    /// they are made 1 unless the device's language is "ko".
    /// </summary>
    static readonly Entry<int> langType =
        new(LangKey, key => Prefs.GetInt(key, isGetData && Device.Language != "ko" ? 1 : 0), Prefs.SetInt);
    static readonly Entry<bool> musicOn = Flag("MusicOn", true);
    static readonly Entry<bool> sfxOn = Flag("SFXOn", true);
    static readonly Entry<bool> serverPushOn = Flag("serverPushOn", true);
    static readonly Entry<int> mPlayCount = Number("PlayCount", 0);
    static readonly Entry<DateTime> showTimeForAD = Date("showTimeForAD");
    static readonly Entry<DateTime> showTimeForCRM = Date("showTimeForCRM");
    static readonly Entry<bool> isUnzipUnitAsset = Flag("isUnzipUnitAsset", false);
    static readonly Entry<bool> alreadyLogin = Flag("AlreadyLogin", false);
    static readonly Entry<bool> isVintrelLogin = Flag("IsVintrelLogin", false);
    /// <summary>
    /// Needs its own delete because CryptoPrefs stores the value under a hash of the name, which
    /// Prefs.Delete with the plain name would not reach.
    /// </summary>
    static readonly Entry<string> cookie = new("Cookie", key => CryptoPrefs.GetString(key), CryptoPrefs.SetString, CryptoPrefs.DeleteKey);
    static readonly Entry<bool> isShowReviewPopup = Flag("isShowReviewPopup", false);
    static readonly Entry<string> gameVersion = new("gameVersion", key => Prefs.GetText(key), Prefs.SetText);
    static readonly Entry<int> selectSlotNum = Number("selectSlotNum", 1);

    /// <summary>
    /// Must list every entry and stand below them, since static fields are initialised in textual
    /// order. An entry left out would answer with default(T) once isGetData is set, unless its
    /// setter had run, and would survive RemovePreferencesData.
    /// </summary>
    static readonly IEntry[] entries =
    [
        langType, musicOn, sfxOn, mPlayCount, showTimeForAD, isUnzipUnitAsset, alreadyLogin, isVintrelLogin, cookie, serverPushOn,
        selectSlotNum, showTimeForCRM, isShowReviewPopup, gameVersion,
    ];

    static bool isGetData;

    interface IEntry
    {
        void Copy();
        void Delete();
    }

    public static int playCount { get => mPlayCount.Value; set => mPlayCount.Value = value; }

    public static bool IsUnzipUnitAsset { get => isUnzipUnitAsset.Value; set => isUnzipUnitAsset.Value = value; }

    public static bool IsShowReviewPopup => isShowReviewPopup.Value;

    public static string GameVersion => gameVersion.Value;

    public static int GetLang() => Prefs.GetInt(LangKey);
    public static bool IsLangDefault() => langType.Value == 0;
    public static void SetLangType(int langType) => Prefs.SetInt(LangKey, langType);
    public static void ToggleLang() => langType.Value = IsLangDefault() ? 1 : 0;

    public static bool IsOnMusic() => musicOn.Value;
    public static void SetMusicOn(bool isON) => musicOn.Value = isON;
    public static void ToggleMusic() => ToggleAudio(musicOn);

    public static bool IsOnSFX() => sfxOn.Value;
    public static void SetSFXOn(bool isON) => sfxOn.Value = isON;
    public static void ToggleSound() => ToggleAudio(sfxOn);

    public static bool IsOnServerPush() => serverPushOn.Value;
    public static void SetServerPush(bool isON) => serverPushOn.Value = isON;

    public static int GetSelectSlotNumber() => selectSlotNum.Value;
    public static void SetSelectSlotNumber(int slotNumber) => selectSlotNum.Value = slotNumber;

    public static DateTime GetShowTimeForAD() => showTimeForAD.Value;
    public static void SetShowTimeForAD(DateTime showTIme) => showTimeForAD.Value = showTIme;
    public static DateTime GetShowTimeForCRM() => showTimeForCRM.Value;
    public static void SetShowTimeForCRM(DateTime showTIme) => showTimeForCRM.Value = showTIme;

    public static bool IsAlreadyLogin() => alreadyLogin.Value;
    public static void SetAlreadyLogin() => alreadyLogin.Value = true;
    public static void ResetAlreadyLogin() => alreadyLogin.Value = false;
    public static bool IsVintrelLogin() => isVintrelLogin.Value;

    public static string GetVintrelAT() => CryptoPrefs.GetString(AccessTokenKey);
    public static void SetVintrelAT(string text) => CryptoPrefs.SetString(AccessTokenKey, text);
    public static string GetVintrelId() => Prefs.GetText(AccountKey);
    public static void SetVintrelId(string text) => Prefs.SetText(AccountKey, text);

    public static string GetCookieInfo() => cookie.Value;
    public static void SetCookieInfo(string s) => cookie.Value = s;
    public static bool isValidCookieInfo() => cookie.Value != "";

    public static void ShowReviewPopup() => isShowReviewPopup.Value = true;

    public static void SaveGameVersion() => gameVersion.Value = "";

    /// <summary>A random id, made once and stored: no hardware id is read.</summary>
    public static string GetUniqueID()
    {
        // The id is made only while the key is absent, so later calls return the same one as long
        // as the key stays in the store.
        if (!Prefs.Has(DeviceIdKey))
            Prefs.SetText(DeviceIdKey, Util.GetUniqueID());
        return Prefs.GetText(DeviceIdKey);
    }

    /// <summary>
    /// Either kind of login sets AlreadyLogin; the argument only decides what IsVintrelLogin
    /// answers.
    /// </summary>
    public static void LoginSuccess(bool vintrelLogin)
    {
        isVintrelLogin.Value = vintrelLogin;
        SetAlreadyLogin();
    }

    public static void GetPreferencesData()
    {
        if (isGetData)
            return;
        // Set before the copying because langType's read looks at it: set afterwards, a device not
        // in "ko" with no stored language would copy 0 instead of 1.
        isGetData = true;
        foreach (var entry in entries)
            entry.Copy();
    }

    public static void RemovePreferencesData()
    {
        foreach (var entry in entries)
            entry.Delete();
        // Delete leaves the copies in place; clearing the flag is what stops the getters from
        // answering with the removed values.
        isGetData = false;
    }

    /// <summary>
    /// Leaves the entries loaded with their fallbacks, for example music on and slot 1.
    /// </summary>
    public static void RemoveData()
    {
        RemovePreferencesData();
        GetPreferencesData();
    }

    /// <summary>
    /// The flag changes first, so a read of it during ApplyVolum gives the new state.
    /// </summary>
    static void ToggleAudio(Entry<bool> flag)
    {
        flag.Value = !flag.Value;
        SoundManager.instance.ApplyVolum();
    }

    static Entry<int> Number(string name, int fallback) => new(name, key => Prefs.GetInt(key, fallback), Prefs.SetInt);

    /// <summary>
    /// Kept as 1 or 0; a stored number other than 1 reads as false, whatever the fallback.
    /// </summary>
    static Entry<bool> Flag(string name, bool fallback) =>
        new(name, key => Prefs.GetInt(key, fallback ? 1 : 0) == 1, (key, on) => Prefs.SetInt(key, on ? 1 : 0));

    /// <summary>
    /// Text that is absent or does not match DateFormat exactly gives defaultDate instead of an
    /// exception.
    /// </summary>
    static Entry<DateTime> Date(string name) => new(
        name,
        key => DateTime.TryParseExact(Prefs.GetText(key), DateFormat, CultureInfo.InvariantCulture, default, out var date)
            ? date
            : defaultDate,
        (key, date) => Prefs.SetText(key, date.ToString(DateFormat, CultureInfo.InvariantCulture)));

    sealed class Entry<T>(string key, Func<string, T> read, Action<string, T> write, Action<string>? delete = null) : IEntry
    {
        T copy = default!;

        public T Value
        {
            get => isGetData ? copy : read(key);
            // The copy is assigned even while isGetData is false; GetPreferencesData then reads it
            // afresh from the store.
            set => write(key, copy = value);
        }

        public void Copy() => copy = read(key);

        public void Delete() => (delete ?? Prefs.Delete)(key);
    }
}
