using System.Globalization;
using System.Text;

namespace Velmora.Engine.Text;

/// <summary>Colour markup: "[RRGGBB]" opens a run, "[-]" closes the innermost one. Any other bracket is ordinary text.</summary>
public static class Markup
{
    const string Close = "[-]";
    const int OpenLength = 8;

    /// <summary>The text as it reads on the screen.</summary>
    public static string Strip(string text)
    {
        var plain = new StringBuilder(text.Length);
        for (var rest = text.AsSpan(); !rest.IsEmpty;)
        {
            var tagLength = ReadTag(rest, out _);
            if (tagLength == 0)
                plain.Append(rest[0]);
            rest = rest[Math.Max(tagLength, 1)..];
        }

        return plain.ToString();
    }

    /// <summary>The length of the tag that the text starts with, or 0. Only an opening tag yields a colour.</summary>
    internal static int ReadTag(ReadOnlySpan<char> text, out Color? opened)
    {
        opened = null;
        if (text is not ['[', ..])
            return 0;
        if (text.StartsWith(Close))
            return Close.Length;
        if (text.Length < OpenLength || text[OpenLength - 1] != ']'
            || !int.TryParse(text[1..(OpenLength - 1)], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgb))
        {
            return 0;
        }

        opened = Color.Hex(rgb);
        return OpenLength;
    }
}
