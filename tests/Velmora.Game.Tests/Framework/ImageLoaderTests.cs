namespace Velmora.Game.Tests.Framework;

public class ImageLoaderTests
{
    [Fact]
    public void TheLatestRequestOfATargetIsShownWithClearCorners() => Fresh.Run(() =>
    {
        using var bench = new Bench();
        using var server = new LoopbackServer(WhitePicture());
        var target = new Picture();
        List<string> finished = [];

        ImageLoader.DisplayImage(target, $"{server.Address}/stall", callback: _ => finished.Add("first"));
        ImageLoader.DisplayImage(target, $"{server.Address}/photo", 0.5f, callback: _ => finished.Add("second"));
        bench.Await(() => finished.Count > 0);

        Assert.Equal(["second"], finished);
        Assert.Equal([0, 255, 0, 255, 0], new[] { 0, 5, 9, 55, 99 }.Select(pixel => (int)target.Image!.Texture.Pixels![(pixel * 4) + 3]));
    });

    [Fact]
    public void FetchingAheadAsksOnlyForWhatIsNotFreshOnDisk() => Fresh.Run(() =>
    {
        using var bench = new Bench();
        using var server = new LoopbackServer(WhitePicture());
        var folder = Directory.CreateDirectory(Path.Combine(Device.CacheFolder, "photo_cache")).FullName;
        foreach (var (name, daysOld) in new[] { ("fresh", 6), ("stale", 8) })
        {
            var file = Path.Combine(folder, Util.MD5($"{server.Address}/{name}").ToLowerInvariant());
            File.WriteAllBytes(file, WhitePicture());
            File.SetLastAccessTimeUtc(file, Clock.UtcNow.AddDays(-daysOld));
        }
        var calls = 0;

        ImageLoader.CacheImages([.. "fresh stale new 404".Split(' ').Select(name => $"{server.Address}/{name}"), ""], () => calls++);
        bench.Await(() => calls > 0);

        Assert.Equal(["/404", "/new", "/stale"], server.Requests.Select(request => request.Split(' ')[1]).Order());
        Assert.Equal((1, 3), (calls, Directory.GetFiles(folder).Length));
    });

    [Fact]
    public void APictureThatTheDiskRefusesIsStillShown() => Fresh.Run(() =>
    {
        using var bench = new Bench();
        using var server = new LoopbackServer(WhitePicture());
        var (target, url, finished) = (new Picture(), $"{server.Address}/photo", false);
        Directory.CreateDirectory(Path.Combine(Device.CacheFolder, "photo_cache", Util.MD5(url).ToLowerInvariant()));

        ImageLoader.DisplayImage(target, url, callback: _ => finished = true);
        bench.Await(() => finished);

        Assert.NotNull(target.Image);
    });

    static byte[] WhitePicture()
    {
        var texture = new Texture(10, 10);
        Array.Fill(texture.Pixels!, byte.MaxValue);
        return PictureCodec.EncodePng(texture);
    }
}
