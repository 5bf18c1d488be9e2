/*
 * Parses JSON by recursive descent over one text, with position as the cursor its methods share
 * and only move forward. Read starts ReadValue, which looks at the first letter of the next token
 * and hands over to the method for that kind; objects and arrays call ReadValue again for their
 * contents. A structural failure is thrown as a FormatException up to Read, which turns it into
 * null.
 */
using System.Globalization;
using System.Text;

namespace Velmora.Framework;

/// <summary>
/// Reads JSON as the tables need it, which a strict parser would refuse: numbers may have leading zeros, and an unknown bare word is null.
/// Objects become dictionaries, arrays lists, and numbers <see cref="long"/>, or <see cref="double"/> when they have a decimal point.
/// </summary>
sealed class JsonReader(string text)
{
    /// <summary>
    /// The root is at depth 0 and the content of 64 nested arrays at depth 64, the deepest that is
    /// read. The limit stops the recursion before it could overflow the stack, which no catch can
    /// handle.
    /// </summary>
    const int MaxDepth = 64;
    const string WordBreaks = "{}[],:\"";

    int position;

    /// <summary>Text with a broken structure gives null as a whole, so that half a saved record is never taken for all of it.</summary>
    public static object? Read(string text)
    {
        try
        {
            return new JsonReader(text).ReadValue(0);
        }
        catch (FormatException)
        {
            return null;
        }
    }

    object? ReadValue(int depth) => PeekToken() switch
    {
        _ when depth > MaxDepth => throw Malformed(),
        '{' => ReadObject(depth + 1),
        '[' => ReadArray(depth + 1),
        '"' => ReadString(),
        '-' or (>= '0' and <= '9') => ReadNumber(),
        _ => ReadWord() switch
        {
            "true" => true,
            "false" => false,
            _ => null,
        },
    };

    Dictionary<string, object?> ReadObject(int depth)
    {
        Dictionary<string, object?> members = [];
        Expect('{');
        while (!Accept('}'))
        {
            if (members.Count > 0)
                Expect(',');
            var name = ReadString();
            Expect(':');
            // A repeated name keeps its last value.
            members[name] = ReadValue(depth);
        }
        return members;
    }

    List<object?> ReadArray(int depth)
    {
        List<object?> elements = [];
        Expect('[');
        while (!Accept(']'))
        {
            // In [1,] the bracket after the comma reaches ReadWord, which finds an empty word and
            // throws.
            if (elements.Count > 0)
                Expect(',');
            elements.Add(ReadValue(depth));
        }
        return elements;
    }

    string ReadString()
    {
        var result = new StringBuilder();
        Expect('"');
        // ReadEscape consumes an escaped quote, so it does not end the loop; text that runs out
        // first makes Take throw.
        for (var letter = Take(); letter != '"'; letter = Take())
            result.Append(letter == '\\' ? ReadEscape() : letter);
        return result.ToString();
    }

    /// <summary>
    /// Bad hex digits throw the same FormatException that Read catches.
    /// </summary>
    char ReadEscape() => Take() switch
    {
        'b' => '\b',
        'f' => '\f',
        'n' => '\n',
        'r' => '\r',
        't' => '\t',
        'u' => (char)ushort.Parse([Take(), Take(), Take(), Take()], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture),
        var letter => letter,
    };

    /// <summary>
    /// 007 gives 7 and 1.5E3 gives 1500.0, but 1E5 has no point, fails as an integer and gives 0,
    /// as does a whole number beyond the range of long.
    /// </summary>
    object ReadNumber()
    {
        var word = ReadWord();
        if (word.Contains('.'))
            return double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var fraction) ? fraction : 0;
        return long.TryParse(word, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole) ? whole : 0;
    }

    ReadOnlySpan<char> ReadWord()
    {
        var start = position;
        while (position < text.Length && !char.IsWhiteSpace(text[position]) && !WordBreaks.Contains(text[position]))
            position++;
        return position > start ? text.AsSpan(start..position) : throw Malformed();
    }

    char Take() => position < text.Length ? text[position++] : throw Malformed();

    char PeekToken()
    {
        while (position < text.Length && char.IsWhiteSpace(text[position]))
            position++;
        return position < text.Length ? text[position] : throw Malformed();
    }

    bool Accept(char token)
    {
        if (PeekToken() != token)
            return false;
        position++;
        return true;
    }

    void Expect(char token)
    {
        if (!Accept(token))
            throw Malformed();
    }

    FormatException Malformed() => new($"Malformed JSON at character {position}.");
}
