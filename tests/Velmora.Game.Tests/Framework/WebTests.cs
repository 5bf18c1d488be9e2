/*
 * Checks downloads against a loopback server and the bench's own clock: queued web requests, and
 * asset bundles fetched by the asset manager. Requests only move while the bench runs, so a test
 * starts them, lets Await or Play turn the frames, and then compares the answers collected by
 * callbacks. Download and Zip build the bundle cases: one asks for a file with its expected MD5
 * and waits for the result, the other packs bytes into an archive. A bundle result of 1 means
 * success, 0 a rejected file and -1 a download given up.
 */
using System.IO.Compression;
using static Velmora.Framework.AssetManager;

namespace Velmora.Game.Tests.Framework;

public class WebTests
{
    [Fact]
    public void RequestsGoOutInTurnWithTheCookieAndTheClientThenRemovesItself() => Fresh.Run(() =>
    {
        using var bench = new Bench();
        using var server = new LoopbackServer("hello"u8.ToArray());
        List<(int, string?)> answers = [];

        foreach (var path in new[] { "first", "404", "418" })
            HttpManager.Get($"{server.Address}/{path}", new() { ["a"] = "b c" }, (status, text) => answers.Add((status, text)));
        // This text is no valid URL, so it never reaches the server. The 418 request therefore
        // stays the last one recorded, although both are answered with 9999.
        HttpManager.Get("no address", null, (status, text) => answers.Add((status, text)));
        // The client's object leaves the scene once its queue is empty, so an empty top level
        // means that all four answers are in.
        bench.Await(() => Scene.TopLevel.Count == 0);

        Assert.Equal([(200, "hello"), (404, null), (9999, null), (9999, null)], answers);
        Assert.Matches("(?s)^POST /418 .*Cookie: id=200\n.*a=b\\+c$", server.Requests.Last());
        Assert.DoesNotContain(bench.Log, line => line.Contains("id=200"));
    });

    [Fact]
    public void AServerThatNeverAnswersTimesOutAndTheNextRequestStillGoes() => Fresh.Run(() =>
    {
        using var bench = new Bench();
        using var server = new LoopbackServer("hello"u8.ToArray());
        List<(int, string)> answers = [];
        AsyncWebRequest.Post($"{server.Address}/stall", null, (status, text) => answers.Add((status, text)));
        AsyncWebRequest.Get($"{server.Address}/next", null, (status, text) => answers.Add((status, text)));
        // The stalled request must have reached the server before the clock jumps, otherwise the
        // timeout would not be measured on a request under way.
        bench.Await(() => !server.Requests.IsEmpty);

        bench.WallClock.Advance(TimeSpan.FromSeconds(41));
        bench.Await(() => answers.Count == 2);

        Assert.Equal([(10000, ""), (200, "hello")], answers);
    });

    [Theory]
    [InlineData("prefab")]
    [InlineData("prefab_unit")]
    public void ADownloadedBundleComesBeforeTheShippedAsset(string name) => Fresh.Run(() =>
    {
        using var bench = new Bench();
        var bundle = Zip("notes/a.txt", "downloaded"u8.ToArray());
        // The unit kind is wrapped twice: an outer archive holds ghoul.bundle, which is itself the
        // archive with the notes. Load asks for "Ghoul" and for a path with a backslash and no
        // extension, so both spellings must still find the entry.
        var file = name == "prefab" ? bundle : Zip("ghoul.bundle", bundle);
        var kind = name == "prefab" ? AssetBundleType.Prefab : AssetBundleType.Prefab_Unit;
        using var server = new LoopbackServer(file);
        Assets.Store.Add("notes/a", new TextFile("shipped"));
        Assert.Equal("shipped", Load());

        Assert.Equal(1, Download(bench, name, $"{server.Address}/file?v=1", file));
        // The earlier Load left the shipped text in the cache, so the download shows only after
        // CleanCached.
        Assert.Equal("shipped", Load());
        ResourcesManager.CleanCached(AssetBundleType.Prefab);
        Assert.Equal("downloaded", Load());

        // With the manager destroyed, nothing held in its instance can answer. The second download
        // still gives 1 without a second request, so the stored file is what counts.
        Instance.Node.DestroyNow();
        Assert.Equal(1, Download(bench, name, $"{server.Address}/file?v=1", file));
        Assert.StartsWith("GET /file?v=1&rnd=0.", Assert.Single(server.Requests));

        string? Load() => ResourcesManager.LoadAsset<TextFile>(kind, "Ghoul", @"notes\a")?.Text;
    });

    [Theory]
    [InlineData("sound", "file", "tampered")]
    [InlineData("sound", "404", "served")]
    [InlineData("../escaped", "file", "served")]
    public void ABadDownloadFailsAndLeavesNoFile(string name, string path, string expected) => Fresh.Run(() =>
    {
        using var bench = new Bench();
        using var server = new LoopbackServer("served"u8.ToArray());

        // The rows fail for different reasons: the hash of "tampered" does not match the served
        // bytes, the 404 has the right hash but a bad status, and the last name points out of its
        // folder.
        Assert.Equal(0, Download(bench, name, $"{server.Address}/{path}", System.Text.Encoding.ASCII.GetBytes(expected)));
        Assert.Empty(Directory.GetFiles(Device.CacheFolder, "*", SearchOption.AllDirectories));
    });

    [Fact]
    public void ADownloadWithoutProgressIsGivenUp() => Fresh.Run(() =>
    {
        using var bench = new Bench();
        using var server = new LoopbackServer([]);
        List<object> results = [];
        LoadAsset(new AssetBundleRef(AssetType.Table, "lang", $"{server.Address}/stall", ""), null, results.Add, waitingTime: 2);

        // The limit is 2 seconds: nothing is reported at 1.8, and -1 has arrived by 2.2.
        bench.Play(1.8f);
        Assert.Empty(results);
        bench.Play(0.4f);
        Assert.Equal([-1], results);
    });

    static object? Download(Bench bench, string name, string url, byte[] expected)
    {
        object? result = null;
        LoadAsset(new AssetBundleRef(AssetType.AssetBundle, name, url, Util.MD5(expected).ToLowerInvariant()), null, r => result = r, 5);
        bench.Await(() => result is not null);
        return result;
    }

    static byte[] Zip(string name, byte[] content)
    {
        using var bytes = new MemoryStream();
        // Both usings end with this statement, entry first. The archive writes its directory when
        // disposed, so the bytes may only be read after that.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        using (var entry = archive.CreateEntry(name).Open())
            entry.Write(content);
        return bytes.ToArray();
    }
}
