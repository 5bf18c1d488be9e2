/*
 * Turns the words of one animation line into the keys that BoneCurve.ValueAt interpolates. Read
 * takes explicit keys one by one, while a line starting with "wave" goes to Wave, which samples a
 * sine. Malformed input ends in a FormatException, and the result has at least one key, in
 * ascending order, as ValueAt needs.
 */
using System.Globalization;

namespace Velmora.Engine.Skeletons;

/// <summary>Reads the keys of one line of an animation, such as <c>.3:-90 in .45:60 smooth 1:0</c> or <c>wave 4 .25</c>.</summary>
static class KeyReader
{
    const int KeysPerWave = 24;

    static readonly Dictionary<string, KeyEase> Eases = ByLowerName<KeyEase>();

    public static Dictionary<string, T> ByLowerName<T>() where T : struct, Enum =>
        Enum.GetValues<T>().ToDictionary(value => value.ToString().ToLowerInvariant());

    /// <summary>
    /// TryParse accepts NaN and infinity; NaN would also slip through the order check in Read, as
    /// its comparisons are false.
    /// </summary>
    public static float Number(string word) => float.TryParse(word, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
        ? number
        : throw new FormatException($"'{word}' is not a number.");

    /// <param name="rest">The channel's value in the setup pose, from which it starts when the first key comes later.</param>
    public static BoneKey[] Read(string[] words, BoneChannel channel, float rest)
    {
        if (words is ["wave", .. var shape])
            return Wave([.. shape.Select(Number)], rest);

        var keys = new List<BoneKey>();
        // An ease word holds for the keys after it until another replaces it.
        var ease = KeyEase.Smooth;
        // Values without a time are spread evenly by position: "0 90 0" has 2 gaps and lands on 0,
        // 0.5 and 1. The minimum of 1 puts a lone value at 0.
        var gaps = Math.Max(words.Count(word => !Eases.ContainsKey(word)) - 1, 1);
        foreach (var word in words)
        {
            if (Eases.TryGetValue(word, out var named))
                ease = named;
            else if (word.Split(':') is [var time, var value])
                keys.Add(new BoneKey(Number(time), Value(value, channel), ease));
            else
                keys.Add(new BoneKey((float)keys.Count / gaps, Value(word, channel), ease));
        }

        // Equal times are allowed and make a jump, since ValueAt moves on to the later key.
        if (keys.Count == 0 || keys[^1].Progress > 1 || keys.Zip(keys.Skip(1)).Any(pair => pair.First.Progress > pair.Second.Progress))
            throw new FormatException("Keys must run in order from 0 (the start) to 1 (the end).");
        return keys[0].Progress > 0 ? [new BoneKey(0, rest, ease), .. keys] : [.. keys];
    }

    static float Value(string word, BoneChannel channel)
    {
        if (channel is not (BoneChannel.Red or BoneChannel.Green or BoneChannel.Blue))
            return Number(word);
        if (word is not ['#', .. { Length: 6 } digits])
            throw new FormatException($"'{word}' is not a colour like #ff8040.");
        // Relies on Red, Green and Blue being consecutive in BoneChannel: Green of #ff8040 is byte
        // 1, 128 / 255, about 0.5.
        return Convert.FromHexString(digits)[channel - BoneChannel.Red] / 255f;
    }

    static BoneKey[] Wave(float[] shape, float rest)
    {
        if (shape.Length is < 1 or > 4)
            throw new FormatException("Expected: wave AMPLITUDE [LAG [CYCLES [CENTRE]]].");

        var (amplitude, lag) = (shape[0], shape.ElementAtOrDefault(1));
        var (cycles, centre) = (shape.Length > 2 ? shape[2] : 1, shape.Length > 3 ? shape[3] : rest);
        // One more key than steps, so the last falls exactly on 1; 2.5 cycles give 61 keys.
        var keys = new BoneKey[(int)(KeysPerWave * Math.Max(cycles, 1)) + 1];
        for (var index = 0; index < keys.Length; index++)
        {
            var progress = index / (keys.Length - 1f);
            // With "wave 4 .25" the value starts at centre - 4, peaks at centre + 4 halfway and
            // returns.
            keys[index] = new BoneKey(progress, centre + amplitude * MathF.Sin(MathF.Tau * (progress * cycles - lag)), KeyEase.Linear);
        }

        return keys;
    }
}
