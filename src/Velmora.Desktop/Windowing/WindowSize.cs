using System.Globalization;

namespace Velmora.Desktop.Windowing;

/// <summary>In pixels.</summary>
readonly record struct WindowSize(int Width, int Height)
{
    /// <summary>How much of the display a window takes by default, leaving room for its frame and the desktop's bars.</summary>
    const float ShareOfDisplay = 0.85f;

    public static WindowSize Smallest => new(320, 180);

    public static WindowSize Largest => new(7680, 4320);

    /// <summary>A large window in the shape of the display.</summary>
    public static WindowSize Fitting(int displayWidth, int displayHeight) =>
        new((int)MathF.Round(displayWidth * ShareOfDisplay), (int)MathF.Round(displayHeight * ShareOfDisplay));

    /// <summary>This size, no larger than the room on either side, and no smaller than the smallest.</summary>
    public WindowSize Within(WindowSize room) =>
        new(Math.Max(Math.Min(Width, room.Width), Smallest.Width), Math.Max(Math.Min(Height, room.Height), Smallest.Height));

    /// <summary>Reads a text such as "1280x720". Null for anything else, and for a size out of range.</summary>
    public static WindowSize? Parse(string text) =>
        text.Split('x', 'X') is [var across, var down]
        && Side(across, Smallest.Width, Largest.Width) is { } width
        && Side(down, Smallest.Height, Largest.Height) is { } height
            ? new WindowSize(width, height)
            : null;

    public override string ToString() => $"{Width}x{Height}";

    static int? Side(string text, int least, int most) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var side) && side >= least && side <= most ? side : null;
}
