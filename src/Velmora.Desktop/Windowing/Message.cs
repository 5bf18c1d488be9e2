using System.Text;

namespace Velmora.Desktop.Windowing;

/// <summary>What the player has to read before the game exits: started from a launcher, there is no terminal to read it on.</summary>
static class Message
{
    const string Title = "Velmora";

    /// <summary>The widest line of a box, in characters. A box is as wide as its longest line, and never wraps one itself.</summary>
    internal const int BoxWidth = 90;

    /// <summary>Writes the line to standard error, then shows it in a desktop message box until it is dismissed, where one can be shown.</summary>
    public static void Tell(string line)
    {
        Console.Error.WriteLine(line);
        try
        {
            Sdl.ShowMessage(Title, Wrapped(line));
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without SDL there is no box to show, and the line alone has to do.
        }
    }

    /// <summary>The longest word that a box shows whole: three of its lines.</summary>
    internal const int LongestWord = 3 * BoxWidth;

    /// <summary>What stands for the middle of a word too long to show whole.</summary>
    const string Gap = "...";

    /// <summary>
    /// The line broken into lines of at most <see cref="BoxWidth"/> characters, between words where it can be and inside a word
    /// (a long path) where it can't, so that the end of the message and the box's button stay on the screen. A word longer than
    /// <see cref="LongestWord"/> (a path thousands of characters deep) shows its start and its end; the terminal has it whole.
    /// </summary>
    internal static string Wrapped(string line)
    {
        var text = new StringBuilder();
        var width = 0;
        foreach (var word in line.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Shortened))
        {
            for (var rest = word.AsSpan(); !rest.IsEmpty;)
            {
                if (width > 0 && width + 1 + Math.Min(rest.Length, BoxWidth) > BoxWidth)
                {
                    text.Append('\n');
                    width = 0;
                }
                else if (width > 0)
                {
                    text.Append(' ');
                    width++;
                }

                var piece = rest[..Math.Min(rest.Length, BoxWidth - width)];
                text.Append(piece);
                width += piece.Length;
                rest = rest[piece.Length..];
            }
        }

        return text.ToString();
    }

    static string Shortened(string word)
    {
        var end = (LongestWord - Gap.Length) / 2;
        return word.Length <= LongestWord ? word : string.Concat(word.AsSpan(0, end), Gap, word.AsSpan(word.Length - end));
    }
}
