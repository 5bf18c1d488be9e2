/*
 * Follows an interstitial from the request to the single answer its caller gets. Ask makes the
 * request and returns the list that the callback fills, and the tests then send the SDK's replies
 * through PluMexAdverManager. Because the list is shared with the callback, answers that come
 * after Ask has returned still show up in it. FakeSdk counts the load and show calls made on the
 * way.
 */
namespace Velmora.Game.Tests.Publisher;

public class InterstitialTests
{
    static PluMexAdverManager Replies => PluMexAdverManager.Instance;

    [Fact]
    public void TheStandInHasNoneSoAMergeGoesOnAtOnce() => Fresh.Run(() =>
    {
        using var bench = new Bench();
        PlumexInitializeHostSettings.Initialize();
        bench.Play(3);

        Assert.Equal([PlumexIntersitialStatus.FAIL], Ask());
    });

    [Theory]
    [InlineData(PlumexIntersitialStatus.CLOSE)]
    [InlineData(PlumexIntersitialStatus.FAIL)]
    public void TheCallerHearsOnlyHowItEnded(PlumexIntersitialStatus end) => Fresh.Run(() =>
    {
        using var bench = new Bench();
        var sdk = FakeSdk.Boot();
        var heard = Ask();
        Replies.setInterstitialListener_onAdOpened("");
        Assert.True(Mixer.Current.Paused);

        Action<string> finish = end == PlumexIntersitialStatus.CLOSE
            ? Replies.setInterstitialListener_onAdClosed
            : Replies.setInterstitialListener_onShowFailed;
        finish("");
        // The repeated ending must change nothing: the caller hears one status, the sound is on
        // again and just one new load is requested.
        finish("");

        Assert.Equal([end], heard);
        Assert.Equal((false, 1), (Mixer.Current.Paused, sdk.Count("loadInterstitial")));
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EitherNoAdsMarkStopsThem(bool asReward) => Fresh.Run(() =>
    {
        using var bench = new Bench();
        // The stored mark is set before the manager boots, the record's mark after it. Either way
        // the request must fail without a single SDK call.
        if (!asReward)
            CryptoPrefs.SetInt("Plumex_REMOVE_ADS", 1);
        var sdk = FakeSdk.Boot();
        if (asReward)
        {
            ZNRecord.IsRemoveAD = true;
            ADManager.Instance.RemoveAD();
        }

        Assert.Equal([PlumexIntersitialStatus.FAIL], Ask());
        Assert.Empty(sdk.Calls);
    });

    [Fact]
    public void OnlyTheFirstOneEverBringsUpTheStartPackage() => Fresh.Run(() =>
    {
        using var world = FixtureGame.StartNew();
        var offers = 0;
        // Each popup built from the template raises the counter, so a second offer would make it 2
        // in the second round.
        Assets.Store.AddTemplate("UI/UIPopup/PackagePopup", () => new SceneObject($"Offer {++offers}").Add<UIWindow>().Node);
        FakeSdk.Boot();

        for (var show = 0; show < 2; show++)
        {
            Ask();
            Replies.setInterstitialListener_onAdOpened("");
            Replies.setInterstitialListener_onAdClosed("");
            Assert.Equal(1, offers);
        }
    });

    [Fact]
    public void OneThatWasLoadedMayBeDeniedTwiceBeforeAnotherIsLoaded() => Fresh.Run(() =>
    {
        using var bench = new Bench();
        var sdk = FakeSdk.Boot();
        sdk.HasAdvertisements = false;
        // The SDK has reported an advertisement as loaded, yet denies having one when asked. Two
        // such denials are tolerated and the third request triggers a new load.
        Replies.setInterstitialListener_onAdLoaded("");

        // The query is lazy, so each count is taken right after its own request and before the
        // next one, which gives 0, 0 and 1.
        Assert.Equal([0, 0, 1], Enumerable.Range(0, 3).Select(_ => Ask()).Select(_ => sdk.Count("loadInterstitial")));
    });

    [Fact]
    public void TheTipComesFirstWhenItIsSwitchedOn() => Fresh.Run(() =>
    {
        using var bench = new Bench();
        var sdk = FakeSdk.Boot();
        Replies.ReceiveExtraData("""{"InterTip":"on"}""");

        Ask();
        // At 1.1 seconds the tip is up and the SDK has not been asked to show anything. By 1.3
        // seconds the tip is gone and the advertisement has been requested.
        bench.Play(1.1f);
        Assert.Equal((0, true), (sdk.Count("showInterstitial"), Scene.Find<InterTipPopupView>().Exists()));
        bench.Play(0.2f);
        Assert.Equal((1, false), (sdk.Count("showInterstitial"), Scene.Find<InterTipPopupView>().Exists()));
    });

    static List<PlumexIntersitialStatus> Ask()
    {
        List<PlumexIntersitialStatus> heard = [];
        PlumexAdManager.Instance.ShowInterstitial(heard.Add, "VelmoraIV", "MergeZombie");
        return heard;
    }
}
