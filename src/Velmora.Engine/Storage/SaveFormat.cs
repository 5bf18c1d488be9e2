using System.Buffers;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Velmora.Engine.Storage;

/// <summary>The bytes of a save: a line with the SHA-256 of the rest, then JSON such as <c>{"Volume": {"float": "0.5"}}</c>.</summary>
static class SaveFormat
{
    /// <summary>Raised whenever a save that this version writes could not be read whole by an earlier one.</summary>
    public const int Version = 1;

    /// <summary>The entry that holds the version that wrote the save. Saves from before there was one have none.</summary>
    public const string VersionKey = "SaveVersion";

    const int ChecksumLength = SHA256.HashSizeInBytes * 2;

    public static int VersionOf(Dictionary<string, Preference> entries) => entries.GetValueOrDefault(VersionKey).Int ?? 0;

    /// <summary>Keeps its room from one save to the next. Saves are written one after the other, on whichever thread.</summary>
    [ThreadStatic] static ArrayBufferWriter<byte>? spare;

    public static byte[] Encode(IEnumerable<KeyValuePair<string, Preference>> entries)
    {
        var body = spare ?? new ArrayBufferWriter<byte>();
        spare = null;
        body.ResetWrittenCount();
        using (var json = new Utf8JsonWriter(body))
        {
            json.WriteStartObject();
            foreach (var (key, value) in entries)
            {
                json.WriteStartObject(key);
                WriteValue(json, value);
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        var bytes = GC.AllocateUninitializedArray<byte>(ChecksumLength + 1 + body.WrittenCount);
        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(body.WrittenSpan, hash);
        Convert.TryToHexStringLower(hash, bytes, out _);
        bytes[ChecksumLength] = (byte)'\n';
        body.WrittenSpan.CopyTo(bytes.AsSpan(ChecksumLength + 1));
        spare = body;
        return bytes;
    }

    /// <summary>The entries, or null when the bytes are not as they were written.</summary>
    public static Dictionary<string, Preference>? Decode(byte[] bytes)
    {
        var lineEnd = Array.IndexOf(bytes, (byte)'\n');
        var body = bytes.AsMemory(lineEnd + 1);
        if (lineEnd < 0 || !bytes.AsSpan(0, lineEnd).SequenceEqual(Checksum(body.Span)))
            return null;
        try
        {
            using var json = JsonDocument.Parse(body);
            return json.RootElement.EnumerateObject().ToDictionary(entry => entry.Name, entry => ReadValue(entry.Value));
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException or ArgumentException
                                          or KeyNotFoundException)
        {
            return null;
        }
    }

    static void WriteValue(Utf8JsonWriter json, Preference value)
    {
        if (value.Int is { } whole)
            json.WriteNumber("int", whole);
        else if (value.Float is { } real) // As text: JSON has no number for infinity or NaN.
            json.WriteString("float", real.ToString(CultureInfo.InvariantCulture));
        else
            json.WriteString("text", value.Text);
    }

    static Preference ReadValue(JsonElement value)
    {
        if (value.TryGetProperty("int", out var whole))
            return new(Int: whole.GetInt32());
        if (value.TryGetProperty("float", out var real))
            return new(Float: float.Parse(real.GetString()!, CultureInfo.InvariantCulture));
        return new(Text: value.GetProperty("text").GetString());
    }

    static byte[] Checksum(ReadOnlySpan<byte> body) => Encoding.ASCII.GetBytes(Convert.ToHexStringLower(SHA256.HashData(body)));
}
