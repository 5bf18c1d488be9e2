using System.Globalization;

namespace Velmora.Framework;

/// <summary>Small helpers that all of the game leans on: random draws, parsing, text, hashes, geometry and scene objects.</summary>
public static partial class Util
{
    public const int INVALID_INT = -1;

    const int RandSteps = 10_000_000;

    /// <summary>From <paramref name="a"/> to <paramref name="b"/>, both included.</summary>
    public static int Rand(int a, int b) => a == b ? a : Well512.Next(a, b + 1L);

    /// <summary>Between 0 and 1, neither included.</summary>
    public static float Rand() => (float)Well512.Next(1, RandSteps) / RandSteps;

    public static float RandFloat(float a, float b) => a == b ? a : a + (b - a) * Rand();

    /// <summary>Shuffles in place.</summary>
    public static T[] Shuffle<T>(T[] array)
    {
        var last = array.Length - 1;
        for (var k = last; k > 0; k--)
            Swap(Rand(0, k), k);
        for (var round = 0; round < 3 * array.Length; round++)
            Swap(Rand(0, last), Rand(0, last));
        return array;

        void Swap(int i, int j) => (array[i], array[j]) = (array[j], array[i]);
    }

    public static byte[] MakeDummy(int size) => [.. Enumerable.Range(0, size).Select(_ => (byte)Rand(0, byte.MaxValue))];

    /// <summary>Up to five random digits, whatever the arguments.</summary>
    public static string getRandString(int min, int max) => ((int)(Rand() * 99999)).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// One letter for each position from <paramref name="min"/> below <paramref name="max"/>, picked a little further on in the source.
    /// </summary>
    public static string getRandString(string? source, int min, int max)
    {
        source ??= "abcdefghijklmnopqrstuvwxyz";
        var count = Math.Max(max - min, 0);
        return string.Concat(Enumerable.Range(min, count).Select(position => source[position + Dice.Next(count)]));
    }

    public static string GetUniqueID() => Dice.NewId().ToString();

    public static string GetDeviceKey() => Clock.Now.Ticks.ToString(CultureInfo.InvariantCulture);

    /// <summary>The enumeration member of that name, in any letter case.</summary>
    public static T Parse<T>(string? input) where T : struct
    {
        if (!typeof(T).IsEnum)
            throw new ArgumentException("Generic Type 'T' must be an Enum");
        if (string.IsNullOrEmpty(input))
            throw new ArgumentException("Input is undefined");
        return Enum.Parse<T>(input, ignoreCase: true);
    }

    /// <summary>Reads RRGGBB or RRGGBBAA, with or without "#". No text gives white.</summary>
    public static Color hexToColor(string? hex)
    {
        if (string.IsNullOrEmpty(hex))
            return Color.White;

        // A table cell of decimal digits only has passed through a number and lost its leading zeros.
        var digits = hex.Replace("#", "");
        var bytes = Convert.FromHexString(digits.PadLeft(digits.Length <= 6 ? 6 : 8, '0'));
        return Color.FromBytes(bytes[0], bytes[1], bytes[2], bytes.Length == 4 ? bytes[3] : byte.MaxValue);
    }

    public static Color hexToColor(int hex) => hexToColor($"{hex:x6}");

    public static T[] ArraySlice<T>(T[] source, int length, int start) => source[start..(start + length)];

    public static T[] ArrayConcat<T>(T[] source1, T[] source2) => [.. source1, .. source2];

    public static int[] ArrayCreate(int count, int fill) => [.. Enumerable.Repeat(fill, count)];

    public static void CreateDirectory(string path) => Directory.CreateDirectory(path.Replace('\\', '/'));

    public static void SendMail(string address, string subject, string body) =>
        Device.OpenUrl($"mailto:{address}?subject={Uri.EscapeDataString(subject)}&body={Uri.EscapeDataString(body)}");
}
