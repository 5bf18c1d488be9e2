namespace Velmora.Game.Tests.Publisher;

public class PublisherServicesTests
{
    [Theory]
    [InlineData(11, false)]
    [InlineData(13, true)]
    [InlineData(365 * 24, true)]
    public void OnlyTheFirstLaunchOfADayRenewsTheDailyOffers(int hoursLater, bool renewed)
    {
        // The game is created outside Fresh.Run because its clock and saved data must outlive the
        // first run and be found by the second.
        var game = new FixtureGame();
        game.GoTo(new DateTime(2030, 12, 31, 12, 0, 0));
        Fresh.Run(() =>
        {
            using var world = game.Open();
            PlumexInitializeHostSettings.Initialize();
            Assert.Equal((1, true), (Prefs.GetInt("isFirstLoginToday"), RedMarks.Shop));
            // The 3 and the cleared wheel mark are planted to show whether the second launch
            // renews: a renewal turns them into 0 and true, otherwise they stay.
            Prefs.SetInt("isFirstLoginTodayAndResetGetZombie", 3);
            RedMarks.Wheel = false;
            world.Quit();
        });

        // From noon on 31 December, 11 hours lead to 23:00 on the same day and 13 hours to 01:00
        // on the next. 365 days lead to the same day and month a year later, which must still
        // count as a new day.
        game.Clock.Advance(TimeSpan.FromHours(hoursLater));

        Fresh.Run(() =>
        {
            using var world = game.Open();
            PlumexInitializeHostSettings.Initialize();
            Assert.Equal(renewed, Prefs.GetInt("isFirstLoginToday") == 1);
            Assert.Equal(renewed ? 0 : 3, Prefs.GetInt("isFirstLoginTodayAndResetGetZombie"));
            Assert.Equal(renewed, RedMarks.Wheel);
        });
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    [InlineData(366, 0)]
    public void AReturnOnTheVeryNextDayIsReportedOnceEvenAcrossNewYear(int daysLater, int reports) => Fresh.Run(() =>
    {
        using var bench = new Bench();
        var settings = new JSONObject(File.ReadAllText(Path.Combine(Device.ContentFolder, BuildSettings.FileName)));
        settings.Data!["secondDayLaunchToken"] = "second";
        File.WriteAllText(Path.Combine(Device.CacheFolder, BuildSettings.FileName), settings.ToString());
        // The settings with the token lie in the cache folder, so this world is opened with that
        // folder as its content, before the manager boots.
        using var world = new World(bench.World.Options with { ContentFolder = Device.CacheFolder });
        var sdk = FakeSdk.Boot();

        // After the first gap come a second check on the same day and one a day later. With a gap
        // of 1 the report goes out on the first check only. With a gap of 2 the last check falls
        // on day 3, and the chance stays lost.
        foreach (var days in new[] { daysLater, 0, 1 })
        {
            bench.WallClock.Advance(TimeSpan.FromDays(days));
            PlumexAdManager.Instance.Check2DaysLogin();
        }

        Assert.Equal(reports, sdk.Calls.Count(call => call.Arguments is ["second"]));
    });

    /// <summary>
    /// 210 is the default, used when the text is empty, is no JSON or lacks the exact name:
    /// SpeedUpLater does not count as SpeedUp. A value that is present but no number gives 0
    /// instead.
    /// </summary>
    [Theory]
    [InlineData("", 210)]
    [InlineData("""{"SpeedUp":"30"}""", 30)]
    [InlineData("""{"SpeedUp":"soon"}""", 0)]
    [InlineData("""{"SpeedUpLater":"30"}""", 210)]
    [InlineData("SpeedUp", 210)]
    public void AnOnlineParameterIsReadFromTheLastDelivery(string delivered, int expected) => Fresh.Run(() =>
    {
        using var bench = new Bench();
        FakeSdk.Boot();

        PluMexAdverManager.Instance.ReceiveExtraData(delivered);

        Assert.Equal(expected, PlumexUtils.OnlineParametersIntByPlumexSDK(StaticOnlineParams.SpeedUp));
    });

    [Fact]
    public void ThePotionBoostIsOfferedWhenThePotionsRunOutAndNeverOnTopOfItself() => Fresh.Run(() =>
    {
        using var world = FixtureGame.StartNew();
        var offers = 0;
        Assets.Store.AddTemplate("UI/UIPopup/PotionBoostPopup", () => new SceneObject($"Offer {++offers}").Add<UIWindow>().Node);
        PlumexInitializeHostSettings.Initialize();
        // This runs one second past the SpeedUp default of 210, yet nothing is offered while
        // potions remain. Once they are gone the offer comes within 0.05 seconds.
        world.Play(211);
        Assert.Equal(0, offers);

        PlumexManager.factory_potionQuantity = 0;
        world.Play(0.05f);
        Assert.Equal(1, offers);

        // The first offer is still open, so a further 500 seconds must not put another on top.
        world.Play(500);
        Assert.Equal((1, 0), (offers, PlumexManager.speedPopup));
    });

    [Fact]
    public void ADesignEventNeedsAllItsPartsAndMayBeOnceOnly() => Fresh.Run(() =>
    {
        using var bench = new Bench();
        var sdk = FakeSdk.Boot();

        PlumexAnalyticsManager.DesignEvent("Basic", "Guide", "1", onlyFirst: true);
        PlumexAnalyticsManager.DesignEvent("Basic", "Guide", "1", onlyFirst: true);
        PlumexAnalyticsManager.DesignEvent("Basic", "Guide", "");

        // The second call is dropped as a repeat and the third for its empty last part, which
        // leaves one call with null in fourth place.
        Assert.Equal(["Basic", "Guide", "1", null], Assert.Single(sdk.Calls).Arguments);
    });

    [Fact]
    public void AShownVideoIsReportedOnceAndOnlyWithItsSource() => Fresh.Run(() =>
    {
        using var bench = new Bench();
        var sdk = FakeSdk.Boot();
        const string Source = """{"currency":"USD","price_int":3,"From":"net","AdSourceId":"7"}""";
        PlumexAdManager.Instance.ShowVideo(null, new("Speed", "", ""));

        // The empty text carries no source, so nothing is reported for it. The first full text
        // produces the show event and the second is ignored as a repeat.
        foreach (var text in new[] { "", Source, Source })
            PluMexAdverManager.Instance.setRewardListener_onRewardedVideoStarted(text);
        PluMexAdverManager.Instance.setRewardListener_onRewarded("""{"From":"net"}""");

        // Both names are built from "Speed", with RewardButton added for the click and Reward for
        // the show. The fields come out in a different order from the delivered JSON, so they are
        // picked by name.
        Assert.Equal(
            [
                """App_Fun_Click [{"name":"SpeedRewardButton"}]""",
                """APP_Ads_Show [{"Come":"SpeedReward","AdType":"Reward","AdSourceId":"7","From":"net","price_int":3,"currency":"USD"}]""",
            ],
            sdk.Calls.Where(call => call.Method == "finderGlobalonEventV3").Select(call => string.Join(' ', call.Arguments)));
    });

    [Fact]
    public void TheStandInLogsEventsButNoKeys() => Fresh.Run(() =>
    {
        using var bench = new Bench();
        PlumexInitializeHostSettings.Initialize();

        NamedEvents.Send("level_up", ("lv", 2));
        new PluMexCurrentcyAdSingle().init("secret key", "0", "");
        PluMexAdverManager.Instance.receiveLoginToken("secret token");

        Assert.Contains(bench.Log, line => line.StartsWith("plumexEventLog") && line.Contains("pre_start"));
        // The number 2 is logged as text, and playTime is added in front of the event's own
        // fields.
        Assert.Contains("""trackEvent ["level_up",{"playTime":"0","lv":"2"}]""", bench.Log);
        Assert.DoesNotContain(bench.Log, line => line.Contains("secret"));
    });
}
