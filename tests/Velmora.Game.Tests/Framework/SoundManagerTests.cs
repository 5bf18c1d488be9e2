/*
 * Plays silent clips through the sound manager and checks the limits on effects, the release of
 * voices and the behaviour of music. BenchWith registers three-second clips made in memory, and
 * bench.Play moves time on, so each result follows from the clip length and the seconds played.
 */
namespace Velmora.Game.Tests.Framework;

public class SoundManagerTests
{
    /// <summary>
    /// Read anew at each use, so a test that destroys the manager gets its successor on the next
    /// line.
    /// </summary>
    static SoundManager Sound => SoundManager.instance;

    [Fact]
    public void AnEffectRestartsOnlyAfterItsDelayAndOnFiveVoicesAtMost() => Fresh.Run(() =>
    {
        using var bench = BenchWith("effect/long");
        var first = Sound.PlaySound("long");
        bench.Play(0.1f);
        Assert.Null(Sound.PlaySound("long"));

        var voices = Enumerable.Range(0, 5).Select(_ =>
        {
            // Long enough to pass the restart delay. After all five rounds 1.85 seconds have gone
            // by, so the first sound is still playing.
            bench.Play(0.35f);
            return Sound.PlaySound("long");
        }).ToList();

        Assert.Equal(5, voices.OfType<SoundObject>().Distinct().Count());
        // With five voices busy, the sixth start takes over the voice that began first.
        Assert.Same(first, voices[^1]);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AVoiceIsFreeOnceAfterItsSoundHasEndedOrWasSwitchedOff(bool switchedOff) => Fresh.Run(() =>
    {
        using var bench = BenchWith("effect/a", "effect/b");
        Sound.maxPoolSize = 1;
        var voice = Sound.PlaySound("a")!;
        if (switchedOff)
        {
            Sound.SFX_Volume = 0;
            Assert.False(voice.isPlaying);
            // While effects are off, a request is refused and must not occupy the voice.
            Assert.Null(Sound.PlaySound("b"));
            Sound.SFX_Volume = 1;
        }
        // Outlasts the three-second clip, so the voice is free in both cases.
        bench.Play(4);

        Assert.Same(voice, Sound.PlaySound("b"));
        // The pool holds one voice and "b" has just taken it, so it was freed once and not twice.
        Assert.Null(Sound.PlaySound("a"));
    });

    [Fact]
    public void MusicPlaysOnThroughARepeatedOrMissingRequest() => Fresh.Run(() =>
    {
        using var bench = BenchWith("bgm/a");
        Sound.PlayBgm("a");
        bench.Play(1);
        Sound.PlayBgm("a");
        Sound.PlayBgm("missing");

        Assert.Equal(("bgm/a", true), (Sound.bgmSource.Clip?.Path, Sound.bgmSource.IsPlaying));
        // A restart by the repeated request would put the position back to 0.
        Assert.Equal(1, Sound.bgmSource.Position, 0.1f);
    });

    [Fact]
    public void MusicThatWasSwitchedOffStaysOffUntilItIsSwitchedOn() => Fresh.Run(() =>
    {
        using var bench = BenchWith("bgm/a");
        Sound.Music_Volume = 0;
        Sound.SaveData();
        // The next use of Sound makes a new manager, which can know of the silence only from the
        // saved data.
        Sound.Node.DestroyNow();

        Sound.PlayBgm("a");
        Assert.False(Sound.bgmSource.IsPlaying);
        // The music asked for while it was off starts now, without another request.
        Sound.Music_Volume = 1;
        Assert.True(Sound.bgmSource.IsPlaying);
    });

    static Bench BenchWith(params string[] clips)
    {
        var bench = new Bench();
        foreach (var path in clips)
            Assets.Store.Add(path, new SoundClip(path, () => Silence(seconds: 3)));
        return bench;
    }

    /// <summary>
    /// Builds a WAV file of zero samples: PCM, one channel, 8,000 samples a second of two bytes
    /// each. The writer is not disposed, as that would close the stream that is returned.
    /// </summary>
    static MemoryStream Silence(int seconds)
    {
        const int BytesPerSecond = 16_000;
        var wave = new BinaryWriter(new MemoryStream());
        var size = seconds * BytesPerSecond;
        Chunk("RIFF"u8, 36 + size);
        // Two words hold a pair of 16-bit fields each, low half first: format 1 with 1 channel,
        // then 2 bytes a sample frame with 16 bits a sample.
        Chunk("WAVEfmt "u8, 16, 0x0001_0001, BytesPerSecond / 2, BytesPerSecond, 0x0010_0002);
        Chunk("data"u8, size);
        wave.Write(new byte[size]);
        wave.Seek(0, SeekOrigin.Begin);
        return (MemoryStream)wave.BaseStream;

        void Chunk(ReadOnlySpan<byte> name, params int[] words)
        {
            wave.Write(name);
            Array.ForEach(words, wave.Write);
        }
    }
}
