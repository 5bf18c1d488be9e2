/*
 * Checks the page file format by writing compressed pixels to a temporary file and reading them
 * back, in full and at half size, and then by damaging such a file in several ways. Pixels take
 * four bytes each and come from seeded random numbers, so a failure repeats. Both tests delete
 * what they wrote even when an assertion fails.
 */
namespace Velmora.Engine.Tests.Graphics;

public sealed class AtlasPageTests
{
    [Theory]
    [InlineData(8, 6)]
    [InlineData(5, 3)]
    public void APageFileGivesBackItsPixelsAndTheirFirstMipmap(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        new Random(width).NextBytes(pixels);
        var file = Path.GetTempFileName();
        try
        {
            File.WriteAllBytes(file, AtlasFormat.Compress(pixels, width, height));

            var full = new byte[pixels.Length];
            AtlasFormat.ReadPage(file, full);
            Assert.Equal(pixels, full);

            var (across, down) = AtlasFormat.HalfSize(width, height);
            var half = new byte[across * down * 4];
            AtlasFormat.ReadHalfPage(file, half);
            // Halve overwrites the front of the array with the smaller picture and returns its
            // size. It must therefore run after the full comparison above and before the half one
            // below.
            Assert.Equal((across, down), Mipmaps.Halve(pixels, width, height));
            Assert.Equal(pixels[..half.Length], half);
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>
    /// The file opens with an eight-byte length. CutInItsLength leaves 5 bytes of that,
    /// CutInTheHalfSize leaves 20, which is the length and 12 bytes more, and CutShort loses only
    /// the last 40 bytes.
    /// </summary>
    public enum Damage { CutShort, CutInItsLength, CutInTheHalfSize, BytesChanged, LengthTooLong, LengthNegative }

    /// <summary>The half size comes first in the file and ignores the length of itself, so only some damage reaches it.</summary>
    [Theory]
    [InlineData(Damage.CutShort, false)]
    [InlineData(Damage.CutInItsLength, false)]
    [InlineData(Damage.CutInItsLength, true)]
    [InlineData(Damage.CutInTheHalfSize, false)]
    [InlineData(Damage.CutInTheHalfSize, true)]
    [InlineData(Damage.BytesChanged, false)]
    [InlineData(Damage.BytesChanged, true)]
    [InlineData(Damage.LengthTooLong, false)]
    [InlineData(Damage.LengthNegative, false)]
    public void ADamagedPageIsNamedByItsReader(Damage damage, bool half)
    {
        const int Width = 64, Height = 32;
        var pixels = new byte[Width * Height * 4];
        new Random(7).NextBytes(pixels);
        var built = AtlasFormat.Compress(pixels, Width, Height);
        // A folder of its own lets the page have a fixed name while tests run side by side.
        var file = Path.Combine(Path.GetTempPath(), $"velmora-{Guid.NewGuid():N}", "app_0.page");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        try
        {
            File.WriteAllBytes(file, damage switch
            {
                Damage.CutShort => built[..(built.Length - 40)],
                Damage.CutInItsLength => built[..5],
                Damage.CutInTheHalfSize => built[..20],
                Damage.BytesChanged => [.. built.Select((b, i) => i > 8 && i % 3 == 0 ? (byte)(b ^ 0x5a) : b)],
                Damage.LengthTooLong => [.. BitConverter.GetBytes((long)built.Length), .. built[8..]],
                _ => [.. BitConverter.GetBytes(-100L), .. built[8..]],
            });
            var (across, down) = half ? AtlasFormat.HalfSize(Width, Height) : (Width, Height);
            var read = new byte[across * down * 4];

            var fault = Assert.Throws<InvalidDataException>(() =>
            {
                if (half)
                    AtlasFormat.ReadHalfPage(file, read);
                else
                    AtlasFormat.ReadPage(file, read);
            });

            Assert.Contains($"{file} is damaged", fault.Message, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(file)!, recursive: true);
        }
    }
}
