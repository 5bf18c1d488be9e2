/*
 * Follows a rewarded video from the request to the one result its caller hears, both with the
 * built-in video card and with an SDK that replies freely. With the card, world.Play moves time
 * on, and the card ends by itself after VideoCard.Seconds or early by key or button. With FakeSdk,
 * the tests call the reply methods in chosen orders. While a video is open the sound is paused and
 * game timers wait, and both must resume however it ends.
 */
namespace Velmora.Game.Tests.Publisher;

public class RewardedVideoTests
{
    static PluMexAdverManager Replies => PluMexAdverManager.Instance;

    [Fact]
    public void AWatchedCardPaysOnceAndTheGameStandsStillMeanwhile() => Fresh.Run(() =>
    {
        using var world = FixtureGame.StartNew();
        PlumexInitializeHostSettings.Initialize();
        List<string> heard = [];
        // This timer stands for the game going on behind the card. It is due after half a second,
        // but must not fire until the card has closed.
        Replies.CallAfter(0.5f, () => heard.Add("defeat"));

        PXRewardAd.ShowRV("Revive", earned => heard.Add($"first {earned}"));
        // A request made while a card is open is refused at once, so "second False" is heard
        // before the first result.
        PXRewardAd.ShowRV("Revive", earned => heard.Add($"second {earned}"));
        world.Play(VideoCard.Seconds - 0.2f);
        Assert.Equal(["second False"], heard);
        Assert.True(Mixer.Current.Paused);

        // The two steps stop 0.2 seconds before and 0.2 seconds after the card's end, so the
        // reward must fall between them.
        world.Play(0.4f);
        Assert.Equal(["second False", "first True"], heard);
        Assert.False(Mixer.Current.Paused);

        world.Play(10);
        Assert.Equal(["second False", "first True", "defeat"], heard);
        Assert.Equal(1, ZNRecord.achievementRecord.GetRecord(RecordType.adShow));
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACardThatIsLeftPaysNothingAndTheNextOneShowsAsUsual(bool byKey) => Fresh.Run(() =>
    {
        using var world = FixtureGame.StartNew();
        PlumexInitializeHostSettings.Initialize();
        List<bool> results = [];

        PXRewardAd.ShowRV("Speed", results.Add);
        world.Play(1);
        if (byKey)
            InputDevices.Current.PressKey(Key.Escape);
        else
            Click(Scene.Find<VideoCard>()!.Node.GetInChildren<Button>()!.Node);
        world.Play(0.5f);
        Assert.Equal([false], results);
        Assert.False(Mixer.Current.Paused || world.IsFrozen);

        PXRewardAd.ShowRV("Speed", results.Add);
        world.Play(10);
        Assert.Equal([false, true], results);
        // Two cards were shown, but only the one watched to its end is counted.
        Assert.Equal(1, ZNRecord.achievementRecord.GetRecord(RecordType.adShow));
    });

    /// <summary>
    /// The first ending decides and later replies are ignored. In "start 1 1 0" the first 1 pays
    /// and the rest change nothing. In "start true 1" the word true is not the expected 1, so the
    /// result is already false when the 1 arrives.
    /// </summary>
    [Theory]
    [InlineData("start 1 1 0", true)]
    [InlineData("start true 1", false)]
    [InlineData("fail", false)]
    [InlineData("start fail 0", false)]
    public void WhateverTheSdkRepliesTheCallerHearsOneResult(string replies, bool earned) => Fresh.Run(() =>
    {
        using var world = FixtureGame.StartNew();
        FakeSdk.Boot();
        List<bool> results = [];
        PXRewardAd.ShowRV("Speed", results.Add);

        foreach (var reply in replies.Split(' '))
        {
            if (reply == "start")
                Replies.setRewardListener_onRewardedVideoStarted("");
            else if (reply == "fail")
                Replies.setRewardListener_onRewardedVideoAdOpenFailed("");
            else
                Replies.setRewardListener_onRewardedVideoAdClosed(reply);
        }

        Assert.Equal([earned], results);
        Assert.False(Mixer.Current.Paused);
    });

    [Theory]
    [InlineData(true, PlumexVideoStatus.NOREADY, 1)]
    [InlineData(false, PlumexVideoStatus.NONET, 0)]
    public void WithoutAVideoTheAnswerComesAtOnce(bool online, PlumexVideoStatus expected, int loads) => Fresh.Run(() =>
    {
        using var world = FixtureGame.StartNew();
        var sdk = FakeSdk.Boot();
        (sdk.HasAdvertisements, sdk.IsNetworkReachable) = (false, online);
        List<PlumexVideoStatus> heard = [];

        // Offline, the answer is NONET and no load is tried, since it could not succeed. Online
        // without a video, the answer is NOREADY and one load is requested for later.
        PlumexAdManager.Instance.ShowVideo(heard.Add, new("a", "a", "a"));

        Assert.Equal([expected], heard);
        Assert.Equal(loads, sdk.Count("loadReward"));
    });

    [Theory]
    [InlineData(2, 1)]
    [InlineData(3, 0)]
    public void TenVideosAreAMilestoneOnlyWithinADay(int hoursApart, int reached) => Fresh.Run(() =>
    {
        using var bench = new Bench();
        List<int> recovery = [];
        for (var shown = 0; shown < 10; shown++)
        {
            PXADEvent.Instance.ShowVideoEvent();
            recovery.Add(CryptoPrefs.GetInt("Advrecovery"));
            // The tenth video comes nine gaps after the first: 18 hours at 2 hours apart, which is
            // within a day, but 27 hours at 3 apart, which is not.
            bench.WallClock.Advance(TimeSpan.FromHours(hoursApart));
        }

        // The recovery mark appears with the seventh video at either spacing. IndexOf gives -1 if
        // it never appears, which would make the sum 0.
        Assert.Equal(7, recovery.IndexOf(1) + 1);
        Assert.Equal((reached, reached), (CryptoPrefs.GetInt("Video24"), CryptoPrefs.GetInt("InterAndVideo24")));
    });

    static void Click(SceneObject target)
    {
        // The position is converted by the camera that shows the target's layer. The pointer must
        // be there before the press, and the next played frames handle the click.
        InputDevices.Current.MovePointer(Camera.Showing(target.Layer)!.WorldToScreen(target.Position));
        InputDevices.Current.Press();
        InputDevices.Current.Release();
    }
}
