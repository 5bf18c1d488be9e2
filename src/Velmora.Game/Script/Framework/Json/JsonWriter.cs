using System.Buffers;
using System.Collections;
using System.Globalization;
using System.Text;

namespace Velmora.Framework;

/// <summary>
/// Writes compact, plain ASCII JSON that <see cref="JsonReader"/> reads back unchanged. This is the form of every saved record.
/// </summary>
sealed class JsonWriter
{
    /// <summary>Keeps its buffer from one save to the next.</summary>
    [ThreadStatic] static JsonWriter? spare;

    readonly StringBuilder json = new();

    public static string Write(object? value)
    {
        // Taken out while in use: the text of a value may itself be JSON.
        var writer = spare ?? new JsonWriter();
        spare = null;
        writer.json.Clear();
        writer.WriteValue(value);
        spare = writer;
        return writer.json.ToString();
    }

    /// <summary>The Base64 of the JSON's bytes, with no copy of the text on the way.</summary>
    public static string WriteBase64(object? value)
    {
        var writer = spare ?? new JsonWriter();
        spare = null;
        writer.json.Clear();
        writer.WriteValue(value);

        // The text is ASCII, one byte a letter.
        var bytes = ArrayPool<byte>.Shared.Rent(writer.json.Length);
        var length = 0;
        foreach (var chunk in writer.json.GetChunks())
            length += Encoding.ASCII.GetBytes(chunk.Span, bytes.AsSpan(length));
        spare = writer;

        var packed = Convert.ToBase64String(bytes.AsSpan(0, length));
        ArrayPool<byte>.Shared.Return(bytes);
        return packed;
    }

    static string TextOf(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    // The reader takes a number without a decimal point for an integer, so 1E-05 has to be written 1.0E-05.
    static string WithPointBeforeExponent(string number) => number.Contains('.') ? number : number.Replace("E", ".0E");

    void WriteValue(object? value)
    {
        switch (value)
        {
            case null:
                json.Append("null");
                break;
            case bool flag:
                json.Append(flag ? "true" : "false");
                break;
            case sbyte or byte or short or ushort or int or uint or long or ulong:
                json.Append(CultureInfo.InvariantCulture, $"{value}");
                break;
            case float or double:
                json.Append(WithPointBeforeExponent(TextOf(value)));
                break;
            case Dictionary<string, object?> map:
                WriteObject(map);
                break;
            case IDictionary map:
                WriteObject(map.Keys.Cast<object>().ToDictionary(TextOf, name => map[name]));
                break;
            case IList list:
                WriteArray(list);
                break;
            default:
                WriteString(TextOf(value));
                break;
        }
    }

    void WriteObject(Dictionary<string, object?> map)
    {
        var separator = "";
        json.Append('{');
        foreach (var member in map)
        {
            json.Append(separator);
            WriteString(member.Key);
            json.Append(':');
            WriteValue(member.Value);
            separator = ",";
        }
        json.Append('}');
    }

    void WriteArray(IList list)
    {
        var separator = "";
        json.Append('[');
        foreach (var element in list)
        {
            json.Append(separator);
            WriteValue(element);
            separator = ",";
        }
        json.Append(']');
    }

    void WriteString(string text)
    {
        json.Append('"');
        foreach (var letter in text)
        {
            _ = letter switch
            {
                '"' or '\\' => json.Append('\\').Append(letter),
                '\b' => json.Append(@"\b"),
                '\f' => json.Append(@"\f"),
                '\n' => json.Append(@"\n"),
                '\r' => json.Append(@"\r"),
                '\t' => json.Append(@"\t"),
                >= ' ' and <= '~' => json.Append(letter),
                _ => json.Append($@"\u{(int)letter:x4}"),
            };
        }
        json.Append('"');
    }
}
