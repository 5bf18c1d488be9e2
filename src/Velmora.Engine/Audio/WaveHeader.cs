/*
 * Converts between the 44 bytes ahead of a clip's samples and its rate, channels and frame count.
 * Read takes these from fixed offsets and leaves the stream at the first sample, where
 * SoundClip.ReadSamples carries on. Write must keep its fields in the order those offsets expect.
 */
using System.Buffers.Binary;

namespace Velmora.Engine.Audio;

/// <summary>The start of a clip's file: a plain WAV header, followed at once by interleaved 16-bit samples.</summary>
public readonly record struct WaveHeader(int SampleRate, int Channels, int Frames)
{
    public const int Size = 44;

    const int ChannelsAt = 22;
    const int SampleRateAt = 24;
    const int DataTagAt = 36;
    const int DataSizeAt = 40;

    public int DataSize => Frames * Channels * sizeof(short);

    /// <exception cref="InvalidDataException">The stream does not start with such a header.</exception>
    public static WaveHeader Read(Stream stream)
    {
        Span<byte> bytes = stackalloc byte[Size];
        // A short stream doesn't throw here, so it fails below with the same exception as a wrong
        // header.
        var isWhole = stream.ReadAtLeast(bytes, Size, throwOnEndOfStream: false) == Size;
        var channels = BinaryPrimitives.ReadInt16LittleEndian(bytes[ChannelsAt..]);
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(bytes[SampleRateAt..]);
        if (!isWhole || !bytes.StartsWith("RIFF"u8) || !bytes[DataTagAt..].StartsWith("data"u8) || channels <= 0 || sampleRate <= 0)
            throw new InvalidDataException("Not a plain 16-bit WAV file.");

        // Integer division drops an incomplete last frame: 10 bytes in stereo give 2 frames, and
        // DataSize is then 8.
        return new WaveHeader(sampleRate, channels, BinaryPrimitives.ReadInt32LittleEndian(bytes[DataSizeAt..]) / channels / sizeof(short));
    }

    public void Write(BinaryWriter writer)
    {
        const int formatSize = 16;
        const short uncompressed = 1;
        const short bitsPerSample = 16;

        writer.Write("RIFF"u8);
        // Leaves out the 8 bytes of the tag and this number, so 36 plus the samples.
        writer.Write(Size - 8 + DataSize);
        writer.Write("WAVEfmt "u8);
        writer.Write(formatSize);
        writer.Write(uncompressed);
        writer.Write((short)Channels);
        writer.Write(SampleRate);
        // Bytes per second, then per frame: 176400 and 4 for stereo at 44100.
        writer.Write(SampleRate * Channels * sizeof(short));
        writer.Write((short)(Channels * sizeof(short)));
        writer.Write(bitsPerSample);
        writer.Write("data"u8);
        writer.Write(DataSize);
    }
}
