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
            Assert.Equal((across, down), Mipmaps.Halve(pixels, width, height));
            Assert.Equal(pixels[..half.Length], half);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
