namespace Velmora.Framework;

/// <summary>
/// The WELL512 generator, behind every draw that the game's rules make. It takes its seed from the engine at the first draw.
/// </summary>
public static class Well512
{
    const int Words = 16;
    const uint TemperingMask = 0xDA442D24;

    static uint[]? state;
    static uint index;

    public static uint Next()
    {
        state ??= [.. Enumerable.Range(0, Words).Select(_ => (uint)Dice.Next())];

        var a = state[index];
        var c = state[(index + 13) % Words];
        var b = a ^ c ^ (a << 16) ^ (c << 15);
        c = state[(index + 9) % Words];
        c ^= c >> 11;
        a = state[index] = b ^ c;
        var d = a ^ ((a << 5) & TemperingMask);
        index = (index + 15) % Words;
        a = state[index];
        return state[index] = a ^ b ^ d ^ (a << 2) ^ (b << 18) ^ (c << 28);
    }

    /// <summary>From <paramref name="minValue"/> up to, but not including, <paramref name="maxValue"/>.</summary>
    public static int Next(int minValue, long maxValue) => (int)(minValue + Next() % (maxValue - minValue));

    public static uint Next(uint maxValue) => Next() % maxValue;
}
