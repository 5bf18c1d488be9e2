/*
 * Checks what is kept on the device: the ciphers and their settings, encrypted and plain
 * preferences, and the switches of the log. Known cipher texts pin the format, and round trips and
 * damaged input cover the rest. Tests that touch preferences or the log make a Bench first and
 * read its Log to see what was reported.
 */
using System.Text;

namespace Velmora.Game.Tests.Framework;

public class StorageTests
{
    /// <summary>
    /// The settings that ship, so the known cipher texts below hold for the real keys.
    /// </summary>
    static readonly string SettingsText = File.ReadAllText(Path.Combine(new WorldOptions().ContentFolder, BuildSettings.FileName));

    // Worked out with another implementation of the ciphers. If these change, no saved game and no packed table can be read.
    [Fact]
    public void TheShippedKeysGiveTheKnownCipherTexts() => Fresh.Run(() =>
    {
        var table = Aes.Encrypt("id\tname"u8.ToArray(), Aes.Type.Simple, BuildSettings.Parse(SettingsText));
        using var bench = new Bench();
        CryptoPrefs.SetInt("abc", -42);

        Assert.Equal("ajn1goH6DEvSE95nrTSnxg==", Convert.ToBase64String(table));
        // The value is looked up under the hash of its name, so this pins both the hash and the
        // cipher.
        Assert.Equal("ESXcs2ixM9gWtSCqLfHGZg==", Prefs.GetText("900150983cd24fb0d6963f7d28e17f72"));
    });

    /// <summary>
    /// Renaming the setting in the text makes it missing while the rest stays well formed.
    /// </summary>
    [Theory]
    [InlineData("cipherPassPhrase")]
    [InlineData("cipherSalt")]
    [InlineData("preferencesKey")]
    [InlineData("preferencesVector")]
    public void AMissingCipherSettingIsNamed(string name) =>
        Assert.Contains(name, Assert.Throws<InvalidDataException>(() => BuildSettings.Parse(SettingsText.Replace(name, "other"))).Message);

    [Theory]
    [InlineData(Aes.Type.Simple)]
    [InlineData(Aes.Type.Default)]
    public void CipherTextComesBackUnlessItWasCut(Aes.Type type) => Fresh.Run(() =>
    {
        using var bench = new Bench();
        // Fills one AES block exactly, the edge case for padding.
        var plain = Encoding.UTF8.GetBytes("exactly 16 bytes");
        var sealedUp = Aes.Encrypt(plain, type);

        Assert.True(Aes.Decrypt(sealedUp, type, out var opened));
        Assert.Equal(plain, opened);
        Assert.All([sealedUp[1..], sealedUp[..10]], cut =>
        {
            Assert.False(Aes.Decrypt(cut, type, out var result));
            // A refused decryption hands back the very array it was given, so callers must look at
            // the returned flag and not at the result.
            Assert.Same(cut, result);
        });
    });

    [Fact]
    public void EncryptedPreferencesReadBack() => Fresh.Run(() =>
    {
        using var bench = new Bench();
        // The empty text must come back as itself and not as "absent": stored but empty differs
        // from missing.
        Assert.All(["", "exactly 16 bytes", "seventeen bytes ok 僵"], text =>
        {
            CryptoPrefs.SetString("text", text);
            Assert.Equal(text, CryptoPrefs.GetString("text", "absent"));
        });
        CryptoPrefs.SetFloat("float", 1234567.89f);

        // The float keeps about seven digits, so 1234567.89 reads as 1234568. Text that is no
        // number gives 0, and the default of 7 is for a missing name.
        Assert.Equal((1234568, 0, 7), (CryptoPrefs.GetFloat("float"), CryptoPrefs.GetInt("text", 7), CryptoPrefs.GetInt("absent", 7)));
    });

    /// <summary>
    /// The first text fails as Base64. The second decodes, but to five bytes, which is no whole
    /// cipher block.
    /// </summary>
    [Theory]
    [InlineData("not Base64!")]
    [InlineData("c2hvcnQ=")]
    public void ADamagedEncryptedPreferenceIsLoggedAndGivesTheDefault(string stored) => Fresh.Run(() =>
    {
        using var bench = new Bench();
        Prefs.SetText(CryptoPrefs.GetHash("count"), stored);

        Assert.Equal(7, CryptoPrefs.GetInt("count", 7));
        Assert.Contains("count", Assert.Single(bench.Log));
    });

    [Fact]
    public void TheCopyOfThePreferencesIsReadOnceAndTheCookieIsNeverPlain() => Fresh.Run(() =>
    {
        using var bench = new Bench();
        PreferencesManager.SetCookieInfo("id=1");
        Prefs.SetInt("MusicOn", 2);
        // Takes the copy while music is off (2). The change to 1 below goes past it, so IsOnMusic
        // still answers false.
        PreferencesManager.GetPreferencesData();
        Prefs.SetInt("MusicOn", 1);
        Assert.Equal((false, "id=1", false), (PreferencesManager.IsOnMusic(), PreferencesManager.GetCookieInfo(), Prefs.Has("Cookie")));

        PreferencesManager.RemoveData();
        // Removal also drops the copy, so the defaults apply: music on and no cookie.
        Assert.Equal((true, false), (PreferencesManager.IsOnMusic(), PreferencesManager.isValidCookieInfo()));
        Assert.Equal(new DateTime(1970, 1, 1, 12, 0, 0), PreferencesManager.GetShowTimeForAD());
    });

    [Fact]
    public void LogEntriesObeyTheirSwitches() => Fresh.Run(() =>
    {
        using var bench = new Bench();
        // Zero silences this one category, so the Http error is lost while the uncategorised one
        // gets through.
        Prefs.SetInt("LOGHttp", 0);
        LogTool.DebugLog("too early");
        Log.e(Log.Category.Http, "silenced");
        Log.e("shown");
        LogTool.Init(true);
        LogTool.DebugLog("shown", LogTool.Color.green, "some/File", "Run");
        LogTool.Init(false);
        Log.i("too late");

        // LogTool writes only between Init(true) and Init(false), whereas Log.e needed no Init. Of
        // the path "some/File" the last part is kept.
        Assert.Equal(["[Default] shown", "<color=#008000ff>[File_Run]:shown</color>"], bench.Log);
    });
}
