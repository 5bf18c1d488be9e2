using System.Collections.Concurrent;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Cipher = System.Security.Cryptography.Aes;

namespace Velmora.Framework;

/// <summary>Preferences that the player is not meant to read or edit: the name is stored hashed and the value enciphered.</summary>
public static class CryptoPrefs
{
    static string sKEY => BuildSettings.Current.PreferencesKey;

    static string sIV => BuildSettings.Current.PreferencesVector;

    /// <summary>How many deciphered values are kept before the memory of them starts again.</summary>
    const int DecipheredKept = 512;

    // A name's hash and a stored text's value never change for one key and vector, and some preferences are read every frame.
    static readonly ConcurrentDictionary<string, string> hashes = new();
    static readonly ConcurrentDictionary<(string Key, string Vector, string Stored), string> deciphered = new();

    public static string GetHash(string key) => hashes.GetOrAdd(key, static key => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(key))));

    public static string Encrypt(string text)
    {
        using var cipher = NewCipher();
        return Convert.ToBase64String(cipher.EncryptCbc(Encoding.UTF8.GetBytes(text), cipher.IV, PaddingMode.Zeros));
    }

    public static string Decrypt(string text)
    {
        using var cipher = NewCipher();
        return Encoding.UTF8.GetString(cipher.DecryptCbc(Convert.FromBase64String(text), cipher.IV, PaddingMode.None)).TrimEnd('\0');
    }

    public static void SetString(string key, string value) => Prefs.SetText(GetHash(key), Encrypt(value));

    /// <summary>An entry that cannot be deciphered is logged and counts as absent.</summary>
    public static string GetString(string key, string defaultValue = "")
    {
        var stored = Prefs.GetText(GetHash(key), defaultValue);
        try
        {
            return stored == defaultValue ? defaultValue : Deciphered(stored);
        }
        catch (Exception error) when (error is FormatException or CryptographicException)
        {
            Journal.Warning($"The preference \"{key}\" is damaged; its default is used.");
            return defaultValue;
        }
    }

    public static void SetInt(string key, int value) => SetString(key, TextOf(value));

    /// <summary>A stored value that is no number gives 0.</summary>
    public static int GetInt(string key, int defaultValue = 0) =>
        int.TryParse(GetString(key, TextOf(defaultValue)), CultureInfo.InvariantCulture, out var value) ? value : 0;

    /// <summary>Keeps seven significant digits.</summary>
    public static void SetFloat(string key, float value) => SetString(key, TextOf(value));

    public static float GetFloat(string key, float defaultValue = 0) =>
        float.TryParse(GetString(key, TextOf(defaultValue)), CultureInfo.InvariantCulture, out var value) ? value : 0;

    public static bool HasKey(string key) => Prefs.Has(GetHash(key));

    public static void DeleteKey(string key) => Prefs.Delete(GetHash(key));

    /// <summary>Empties the whole store, plain entries and saved records included.</summary>
    public static void DeleteAll() => Prefs.DeleteAll();

    public static void Save() => Prefs.RequestSave();

    static string TextOf(int value) => value.ToString(CultureInfo.InvariantCulture);

    static string TextOf(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    static string Deciphered(string stored)
    {
        var entry = (sKEY, sIV, stored);
        if (deciphered.TryGetValue(entry, out var text))
            return text;
        if (deciphered.Count >= DecipheredKept)
            deciphered.Clear();
        return deciphered[entry] = Decrypt(stored);
    }

    static Cipher NewCipher()
    {
        var cipher = Cipher.Create();
        cipher.Key = Encoding.UTF8.GetBytes(sKEY);
        cipher.IV = Convert.FromBase64String(sIV);
        return cipher;
    }
}
