namespace Velmora.Engine.Audio;

/// <summary>A sound or a piece of music. It holds no samples: only a sound device ever reads them.</summary>
public sealed class SoundClip
{
    readonly Func<Stream> open;
    readonly WaveHeader header;

    /// <param name="path">The resource path, such as "effect/click".</param>
    /// <param name="open">Opens the clip's WAV file.</param>
    public SoundClip(string path, Func<Stream> open)
    {
        Path = path;
        this.open = open;
        using var stream = open();
        header = WaveHeader.Read(stream);
    }

    public string Path { get; }

    public int SampleRate => header.SampleRate;

    public int Channels => header.Channels;

    /// <summary>In seconds.</summary>
    public float Length => (float)header.Frames / header.SampleRate;

    /// <summary>Makes the path "effect/click" name the file "audio/effect/click.wav" in the content folder.</summary>
    public static void Mount(ResourceStore store, string contentFolder) => store.AddSource(path =>
    {
        var file = System.IO.Path.Combine(contentFolder, "audio", $"{path}.wav");
        return File.Exists(file) ? new SoundClip(path, () => File.OpenRead(file)) : null;
    });

    /// <summary>Reads the samples anew: 16 bits each, little-endian, channels interleaved.</summary>
    public byte[] ReadSamples()
    {
        using var stream = open();
        var samples = new byte[WaveHeader.Read(stream).DataSize];
        stream.ReadExactly(samples);
        return samples;
    }
}
