/*
 * Converts, hashes, encrypts, measures and cuts text, and builds or reads small request data.
 * GetPlainToEnc64 and GetEnc64ToPlain are inverses built on Scramble and the Base64 pair, and work
 * only under the same user name key. ParseData fills one static table that GetParseData reads, so
 * each parse replaces the previous result for all callers.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.RegularExpressions;
using Digest = System.Security.Cryptography.MD5;

namespace Velmora.Framework;

public static partial class Util
{
    const int LargeFileBuffer = 1_200_000;

    static readonly Dictionary<string, string> m_response_data = [];

    static string userNameKey => BuildSettings.Current.UserNameKey;

    /// <summary>
    /// Well-formed text comes back unchanged; an unpaired surrogate becomes the replacement
    /// character. Null stays null.
    /// </summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? GetUTF8Encoding(string? text) => RoundTrip(text, Encoding.UTF8);

    [return: NotNullIfNotNull(nameof(text))]
    public static string? GetUTF16Encoding(string? text) => RoundTrip(text, Encoding.Unicode);

    /// <summary>In upper-case digits.</summary>
    public static string MD5(byte[] bytes) => Convert.ToHexString(Digest.HashData(bytes));

    /// <summary>
    /// With no encoding given, ASCII turns each other character into a question mark before
    /// hashing.
    /// </summary>
    public static string MD5(string str, Encoding? encoding = null) => MD5((encoding ?? Encoding.ASCII).GetBytes(str));

    /// <summary>In lower-case digits.</summary>
    public static string MD5File(string path)
    {
        // Hashes the file as a stream, so a large one is not held in memory whole, as MD5File2
        // does.
        using var file = new BufferedStream(File.OpenRead(path), LargeFileBuffer);
        return Convert.ToHexStringLower(Digest.HashData(file));
    }

    /// <summary>In upper-case digits.</summary>
    public static string MD5File2(string path) => MD5(File.ReadAllBytes(path));

    public static string Encrypt(string data) => Convert.ToBase64String(Aes.Encrypt(Encoding.UTF8.GetBytes(data), Aes.Type.None));

    public static string Decrypt(string data)
    {
        Aes.Decrypt(Convert.FromBase64String(data), Aes.Type.None, out var bytes);
        return Encoding.UTF8.GetString(bytes);
    }

    public static string Base64Encode(string src, Encoding enc) => Convert.ToBase64String(enc.GetBytes(src));

    public static string Base64Decode(string src, Encoding enc) =>
        IsValidBase64String(src) ? enc.GetString(Convert.FromBase64String(src)) : throw new FormatException("Not valid base64 string");

    /// <summary>
    /// The list pattern turns away null, empty text and text that opens with a brace before the
    /// regex runs.
    /// </summary>
    public static bool IsValidBase64String(string? text) => text is [not '{', ..] && Base64Ending().IsMatch(text.Trim());

    public static string GetPlainToEnc64(string? a) => a is null ? "" : Base64Encode(Scramble(a), Encoding.UTF8);

    /// <summary>
    /// Empty text fails the Base64 check and throws FormatException.
    /// </summary>
    public static string GetEnc64ToPlain(string a) => Scramble(Base64Decode(a, Encoding.UTF8));

    /// <summary>Cuts to a width in which an ASCII character counts one and any other two.</summary>
    public static string CutLongText(string longText, int byteLength)
    {
        var width = 0;
        for (var i = 0; i < longText.Length; i++)
        {
            width += char.IsAscii(longText[i]) ? 1 : 2;
            // The dots are not counted in the width: "abcd" cut to 3 gives "abc...".
            if (width > byteLength)
                return $"{longText[..i]}...";
        }
        return longText;
    }

    public static int TextByteLength(string text) => Encoding.UTF8.GetByteCount(text);

    /// <summary>A substring by UTF-8 byte positions. A character cut by either end is left out.</summary>
    public static string SubStringB(string? str, int nStart, int nLen)
    {
        var result = new StringBuilder();
        // A negative start counts as 0, and long keeps start + nLen from overflowing. In "a中b" the
        // middle character fills bytes 1 to 3, so start 0 with length 3 gives "a", and start 1
        // with length 3 gives "中".
        long start = Math.Max(nStart, 0), position = 0;
        foreach (var letter in (str ?? "").EnumerateRunes())
        {
            if (position >= start && position + letter.Utf8SequenceLength <= start + nLen)
                result.Append(letter);
            position += letter.Utf8SequenceLength;
        }
        return result.ToString();
    }

    /// <summary>Reads "name=value&amp;name=value" for <see cref="GetParseData"/>.</summary>
    public static void ParseData(string param)
    {
        ResetParseData();
        foreach (var pair in param.Split('&'))
        {
            // A piece without "=" is skipped, "a=b=c" stores "b", and a repeated name keeps its
            // last value. Values are stored as written, with no URL decoding.
            if (pair.Split('=') is [var name, var value, ..])
                m_response_data[name] = value;
        }
    }

    public static string? GetParseData(string key) => m_response_data.GetValueOrDefault(key);

    public static void ResetParseData() => m_response_data.Clear();

    public static Dictionary<string, object?> CreateEntityReq(string name, int id, string[]? fieldNames, object? query)
    {
        Dictionary<string, object?> request = new() { ["name"] = name };
        // Optional parts are left out rather than sent as null; an id of 0 is still sent.
        if (id != INVALID_INT)
            request["id"] = id;
        if (query is not null)
            request["query"] = query;
        if (fieldNames is not null)
            request["fields"] = fieldNames;
        return request;
    }

    static string? RoundTrip(string? text, Encoding encoding) => text is null ? null : encoding.GetString(encoding.GetBytes(text));

    /// <summary>
    /// XOR with the repeating key undoes itself, so one method serves both directions: 65 ^ 97 is
    /// 32, and 32 ^ 97 is 65 again.
    /// </summary>
    static string Scramble(string text) => string.Concat(text.Select((letter, i) => (char)(letter ^ userNameKey[i % userNameKey.Length])));

    [GeneratedRegex("(?:[A-Za-z0-9+/]{4})*(?:[A-Za-z0-9+/]{2}==|[A-Za-z0-9+/]{3}=|[A-Za-z0-9+/]{4})$")]
    private static partial Regex Base64Ending();
}
