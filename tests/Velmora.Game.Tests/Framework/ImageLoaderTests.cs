/*
 * Runs the image loader against a loopback server that hands out a small white picture, and checks
 * what is shown, what is asked for over the network and what lies in the cache folder. Callbacks
 * add to a list or a counter, and bench.Await plays on until the expected number is reached. The
 * server's request list then proves which addresses were left alone.
 */
namespace Velmora.Game.Tests.Framework;

public class ImageLoaderTests
{
    const int Side = 10;

    [Fact]
    public void TheLatestRequestOfATargetIsShownWithClearCornersMadeOnceForEachPicture() => Fresh.Run(() =>
    {
        using var bench = new Bench();
        using var server = new LoopbackServer(WhitePicture());
        var (target, other) = (NewPicture(), NewPicture());
        List<string> finished = [];

        // The next call for the same target replaces this request, so "first" must not turn up in
        // the list.
        ImageLoader.DisplayImage(target, $"{server.Address}/stall", callback: _ => finished.Add("first"));
        ImageLoader.DisplayImage(target, $"{server.Address}/photo", 0.5f, callback: _ => finished.Add("second"));
        ImageLoader.DisplayImage(other, $"{server.Address}/photo", 0.3f, callback: _ => finished.Add("other"));
        bench.Await(() => finished.Count > 1);

        Assert.Equal(["second", "other"], finished);
        // The two requests differ in their third argument, 0.5 and 0.3, yet share one image: the
        // one made first serves both.
        Assert.Same(target.Image, other.Image);
        // A pixel takes four bytes with alpha last, so pixel 12 has its alpha at index 51.
        var clear = Enumerable.Range(0, Side * Side).Where(pixel => target.Image!.Texture.Pixels![(pixel * 4) + 3] == 0).ToHashSet();
        // The first argument is the superset, so this asks that the four corners 0, 9, 90 and 99
        // are clear and allows more around them.
        Assert.Subset(clear, new HashSet<int> { 0, Side - 1, Side * (Side - 1), (Side * Side) - 1 });
        // Rows and columns 3 to 6, the middle of the picture, must not be clear.
        Assert.Empty(clear.Intersect(Enumerable.Range(3, 4).SelectMany(row => Enumerable.Range(3, 4).Select(column => (row * Side) + column))));
        // Mirrors the clear pixels left to right, such as 12 (row 1, column 2) to 17 (row 1,
        // column 7), and expects the same set.
        Assert.Equal(clear, clear.Select(pixel => (pixel / Side * Side) + (Side - 1 - (pixel % Side))).ToHashSet());
    });

    [Fact]
    public void ARequestWaitingBehindAnotherIsDroppedForTheNextOneOfItsTarget() => Fresh.Run(() =>
    {
        using var bench = new Bench();
        using var server = new LoopbackServer(WhitePicture());
        var (busy, target) = (NewPicture(), NewPicture());
        List<string> finished = [];

        ImageLoader.DisplayImage(busy, $"{server.Address}/stall", callback: _ => finished.Add("busy"));
        ImageLoader.DisplayImage(target, $"{server.Address}/first", callback: _ => finished.Add("first"));
        // So small a value clears no corner at all, which is why every byte can be compared with
        // 255 below.
        ImageLoader.DisplayImage(target, $"{server.Address}/second", 0.01f, callback: _ => finished.Add("second"));
        // Frees the loader for the request that waits, without calling back for the cancelled one.
        ImageLoader.Cancel(busy);
        bench.Await(() => finished.Count > 0);

        Assert.Equal(["second"], finished);
        Assert.DoesNotContain(server.Requests, request => request.Contains("/first"));
        Assert.All(target.Image!.Texture.Pixels!, value => Assert.Equal(byte.MaxValue, value));
    });

    [Fact]
    public void MakingTheLoaderDropsPicturesUnusedForAWeekAndFetchingAheadAsksOnlyForTheRest() => Fresh.Run(() =>
    {
        using var bench = new Bench();
        using var server = new LoopbackServer(WhitePicture());
        var folder = Directory.CreateDirectory(Path.Combine(Device.CacheFolder, "photo_cache")).FullName;
        foreach (var (name, daysOld) in new[] { ("fresh", 6), ("stale", 8) })
        {
            // The loader finds a cached picture by the lower-case MD5 of its address, so the files
            // must be named the same way to be recognised.
            var file = Path.Combine(folder, Util.MD5($"{server.Address}/{name}").ToLowerInvariant());
            File.WriteAllBytes(file, WhitePicture());
            File.SetLastAccessTimeUtc(file, Clock.UtcNow.AddDays(-daysOld));
        }

        // Reading Instance makes the loader, and that is when old files are dropped: six days
        // stays, eight days goes.
        _ = ImageLoader.Instance;
        Assert.Single(Directory.GetFiles(folder));

        var calls = 0;
        ImageLoader.CacheImages([.. "fresh stale new 404".Split(' ').Select(name => $"{server.Address}/{name}"), ""], () => calls++);
        bench.Await(() => calls > 0);

        // The second word of a request line is its path. Sorting makes the order of arrival
        // irrelevant, and neither "fresh" nor the empty address was asked for.
        Assert.Equal(["/404", "/new", "/stale"], server.Requests.Select(request => request.Split(' ')[1]).Order());
        // The files are fresh, stale and new. The 404 leaves no file but still counts as done, or
        // the callback would not come.
        Assert.Equal((1, 3), (calls, Directory.GetFiles(folder).Length));
    });

    [Fact]
    public void FetchingAheadDealsTheListToFiveInTurnAndCallsBackOnceWhenTheLastIsDone() => Fresh.Run(() =>
    {
        using var bench = new Bench();
        using var server = new LoopbackServer(WhitePicture());
        // Dealt to five in turn, addresses 0, 5 and 10 share a turn, so the stalled one holds back
        // p5 and p10. The other nine and the stalled one make the ten requests awaited below.
        var urls = Enumerable.Range(0, 12).Select(i => $"{server.Address}/{(i == 0 ? "stall" : $"p{i}")}").ToList();
        var (calls, later) = (0, 0);

        ImageLoader.CacheImages(urls, () => calls++);
        bench.Await(() => server.Requests.Count == 10);
        ImageLoader.CacheImages([$"{server.Address}/later"], () => later++);
        bench.Play(1);

        Assert.Equal((0, 0), (calls, later));
        Assert.DoesNotContain(server.Requests, request => request.Contains("/p5 ") || request.Contains("/p10 "));

        // Passing the timeout makes the stalled request give up, which lets p5, p10 and the later
        // batch through: 12 + 1 = 13 requests.
        bench.WallClock.Advance(TimeSpan.FromMilliseconds(HttpManager.HttpTimeout + 1000));
        bench.Await(() => calls > 0);
        bench.Play(1);

        Assert.Equal((1, 1), (calls, later));
        Assert.Equal(13, server.Requests.Count);
    });

    [Fact]
    public void APictureThatTheDiskRefusesIsStillShown() => Fresh.Run(() =>
    {
        using var bench = new Bench();
        using var server = new LoopbackServer(WhitePicture());
        var (target, url, finished) = (NewPicture(), $"{server.Address}/photo", false);
        // A folder with the name of the cache file makes writing that file fail.
        Directory.CreateDirectory(Path.Combine(Device.CacheFolder, "photo_cache", Util.MD5(url).ToLowerInvariant()));

        ImageLoader.DisplayImage(target, url, callback: _ => finished = true);
        bench.Await(() => finished);

        Assert.NotNull(target.Image);
    });

    static Picture NewPicture() => Scene.Create("Photo").Add<Picture>();

    static byte[] WhitePicture()
    {
        var texture = new Texture(Side, Side);
        Array.Fill(texture.Pixels!, byte.MaxValue);
        return PictureCodec.EncodePng(texture);
    }
}
