/*
 * Encrypts and decrypts byte arrays with AES in CBC mode, in a format that the caller picks.
 * Encrypt and Decrypt both take key and IV from NewRijndaelManaged, which derives them from the
 * settings, so both sides need equal settings and the same format. For the envelope, Seal adds a
 * timestamp and a digest, and Unseal checks the digest before anything is deciphered.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Cipher = System.Security.Cryptography.Aes;

namespace Velmora.Framework;

/// <summary>
/// The cipher of the table files and the saved records. It works with the running game's settings; a tool, which has no running game,
/// passes its own.
/// </summary>
public static class Aes
{
    const int Iterations = 1000;
    const int KeySize = 16;

    public enum Type
    {
        /// <summary>The bytes as they are: the mode of saved records.</summary>
        None,

        /// <summary>Cipher text in an envelope, "timestamp:Base64:digest".</summary>
        Default,

        /// <summary>Bare cipher text: the mode of table files.</summary>
        Simple,
    }

    public static byte[] Encrypt(byte[] textToEncrypt, Type type, BuildSettings? settings = null)
    {
        // The caller gets its own array back, not a copy.
        if (type == Type.None)
            return textToEncrypt;

        using var cipher = NewRijndaelManaged(settings);
        var cipherText = cipher.EncryptCbc(textToEncrypt, cipher.IV);
        return type == Type.Simple ? cipherText : Seal(cipherText, settings);
    }

    /// <summary>Input that cannot be deciphered gives false, and itself as the result.</summary>
    public static bool Decrypt(
        byte[]? textToDecrypt,
        Type type,
        [NotNullIfNotNull(nameof(textToDecrypt))] out byte[]? decryptResult,
        BuildSettings? settings = null)
    {
        decryptResult = textToDecrypt;
        // Null counts as a success here, with a null result, while the other modes refuse it.
        if (type == Type.None)
            return true;
        if (textToDecrypt is null)
            return false;

        // Made outside the try, so a failure to derive the key reaches the caller instead of
        // giving false.
        using var cipher = NewRijndaelManaged(settings);
        try
        {
            decryptResult = cipher.DecryptCbc(type == Type.Simple ? textToDecrypt : Unseal(textToDecrypt, settings), cipher.IV);
            return true;
        }
        catch (Exception error) when (error is CryptographicException or FormatException)
        {
            decryptResult = textToDecrypt;
            return false;
        }
    }

    public static string ByteToString(byte[] bytes) => Convert.ToHexStringLower(bytes);

    public static Cipher NewRijndaelManaged(BuildSettings? settings = null)
    {
        var (passPhrase, salt) = (getDefaultKey(settings), getSalt(settings));
        // PBKDF2 gives the same 32 bytes for the same settings: bytes 0 to 15 become the key and
        // 16 to 31 the IV, so the IV need not be stored with the cipher text.
        var derived = Rfc2898DeriveBytes.Pbkdf2(passPhrase, salt, Iterations, HashAlgorithmName.SHA1, 2 * KeySize);
        var cipher = Cipher.Create();
        cipher.Key = derived[..KeySize];
        cipher.IV = derived[KeySize..];
        return cipher;
    }

    public static byte[] getSalt(BuildSettings? settings = null) => (settings ?? BuildSettings.Current).SaltBytes;

    public static byte[] getDefaultKey(BuildSettings? settings = null) => (settings ?? BuildSettings.Current).DefaultKeyBytes;

    static string Salt(BuildSettings? settings) => (settings ?? BuildSettings.Current).Salt;

    static byte[] Seal(byte[] cipherText, BuildSettings? settings)
    {
        var timestamp = Timef.timestamp.ToString(CultureInfo.InvariantCulture);
        var body = Convert.ToBase64String(cipherText);
        return Encoding.UTF8.GetBytes($"{timestamp}:{body}:{Digest(timestamp, body, settings)}");
    }

    /// <summary>
    /// Base64 has no colon, so the split keeps the body whole. Parts after the third are ignored;
    /// fewer than three throw, which Decrypt turns into false.
    /// </summary>
    static byte[] Unseal(byte[] envelope, BuildSettings? settings) =>
        Encoding.UTF8.GetString(envelope).Split(':') is [var timestamp, var body, var digest, ..]
        && digest == Digest(timestamp, body, settings)
            ? Convert.FromBase64String(body)
            : throw new FormatException("The envelope is incomplete or has been altered.");

    /// <summary>
    /// Changing the order of body, salt and timestamp, or the lower-case hex, makes envelopes that
    /// were sealed before fail the check.
    /// </summary>
    static string Digest(string timestamp, string body, BuildSettings? settings) =>
        ByteToString(SHA256.HashData(Encoding.UTF8.GetBytes(body + Salt(settings) + timestamp)));
}
