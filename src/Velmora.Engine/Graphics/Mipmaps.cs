using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Velmora.Engine.Graphics;

/// <summary>The smaller sizes of a picture, each made from the one before it. Atlas pages are built and drawn with them.</summary>
public static class Mipmaps
{
    /// <summary>Replaces the start of a premultiplied picture with the same picture at half the size, rounded down.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // It runs whenever a page is loaded, and must be quick the first time.
    public static (int Width, int Height) Halve(Span<byte> picture, int width, int height)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(picture);
        var (across, down) = (Math.Max(width / 2, 1), Math.Max(height / 2, 1));
        var (beside, below) = (width > 1 ? 1 : 0, height > 1 ? width : 0);
        for (var y = 0; y < down; y++)
        {
            for (int x = 0, from = 2 * y * width; x < across; x++, from += 2)
                pixels[(y * across) + x] = Mean(pixels[from], pixels[from + beside], pixels[from + below], pixels[from + below + beside]);
        }

        return (across, down);
    }

    /// <summary>Averages two channels at a time, each with a spare byte above it for the carry.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static uint Mean(uint a, uint b, uint c, uint d)
    {
        const uint lanes = 0x00ff00ff;
        const uint rounding = 0x00020002;
        var redBlue = (a & lanes) + (b & lanes) + (c & lanes) + (d & lanes) + rounding;
        var greenAlpha = ((a >> 8) & lanes) + ((b >> 8) & lanes) + ((c >> 8) & lanes) + ((d >> 8) & lanes) + rounding;
        return ((redBlue >> 2) & lanes) | (((greenAlpha >> 2) & lanes) << 8);
    }
}
