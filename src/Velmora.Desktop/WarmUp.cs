using Velmora.Engine.Skeletons;

namespace Velmora.Desktop;

/// <summary>The first atlas page and the first rig of a process take ten times as long as the later ones.</summary>
static class WarmUp
{
    /// <summary>Reads one of each on another thread while the window opens. A fault in them shows when the game needs them.</summary>
    public static void Start(string contentFolder) => Task.Run(() =>
    {
        var page = BakedArt.ReadSprites(contentFolder).Select(sprite => sprite.Texture).MinBy(page => page.Width * page.Height)!;
        var pixels = new byte[page.Width * page.Height * 4];
        AtlasFormat.ReadPage(page.File!, pixels);
        var (width, height) = AtlasFormat.HalfSize(page.Width, page.Height);
        AtlasFormat.ReadHalfPage(page.File!, pixels.AsSpan(0, width * height * 4));
        Mipmaps.Halve(pixels, width, height);
        RigReader.Read(File.ReadAllText(Path.Combine(contentFolder, AtlasFormat.RigPath(BakedArt.SkeletonNames(contentFolder).First()))));
    });
}
