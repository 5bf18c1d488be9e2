namespace Velmora.Framework;

/// <summary>
/// The WELL512 generator. Its shared stream is behind every draw that the game's rules make, and takes its seed from the engine at
/// the first draw; a stream of its own keeps draws that must not move the rules' apart from them.
/// </summary>
public sealed class Well512
{
    const int Words = 16;
    const uint TemperingMask = 0xDA442D24;

    static Well512? rules;

    readonly uint[] state;
    uint index;

    Well512(uint[] state) => this.state = state;

    public static uint Next() => (rules ??= new([.. Enumerable.Range(0, Words).Select(_ => (uint)Dice.Next())])).Draw();

    /// <summary>From <paramref name="minValue"/> up to, but not including, <paramref name="maxValue"/>.</summary>
    public static int Next(int minValue, long maxValue) => (int)(minValue + Next() % (maxValue - minValue));

    public static uint Next(uint maxValue) => Next() % maxValue;

    /// <summary>A stream apart from the shared one, the same for the same seed.</summary>
    public static Well512 Seeded(ulong seed)
    {
        var words = new uint[Words];
        for (var i = 0; i < Words; i++)
        {
            // Each word from the next step of a plain mixing sequence, so that neighbouring seeds give unrelated streams.
            var z = seed += 0x9E3779B97F4A7C15;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
            words[i] = (uint)(z ^ (z >> 31));
        }

        return new(words);
    }

    public uint Draw()
    {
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

    /// <inheritdoc cref="Next(int, long)"/>
    public int Draw(int minValue, long maxValue) => (int)(minValue + Draw() % (maxValue - minValue));
}
