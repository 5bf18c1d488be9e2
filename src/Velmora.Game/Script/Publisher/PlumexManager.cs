namespace Velmora.Publisher;

/// <summary>Starts the publisher's services, and offers the potion boost from time to time while the potions have run out.</summary>
public sealed class PlumexManager : Component
{
    const UIManager.UIWindowType Offer = UIManager.UIWindowType.PotionBoostPopup;

    /// <summary>Seconds since the potion boost was last offered.</summary>
    public static float speedPopup;

    /// <summary>The potion count as the potion button last drew it.</summary>
    public static int factory_potionQuantity = -1;

    public IPublisherSdk? sdk;
    public bool logFlg;

    /// <summary>Seconds. Kept here because reading an online parameter is too dear for every frame.</summary>
    int offerPeriod;

    static bool IsOfferOpen => UIManager.HasInstance && UIManager.Instance.ContainsWindow(Offer);

    static bool IsStoryOrTutorialOpen => TutorialScreen.HasInstance || Synopsis.HasInstance || Intro.HasInstance;

    public static IEnumerator<Wait> CrossEnumerator()
    {
        yield return Wait.NextFrame;
    }

    protected override void OnCreate()
    {
        Node.KeepAcrossScenes();
        HostService.Sdk = sdk;
        StartLog();
        PlumexAnalyticsManager.Instance.Init();
        PlumexAdManager.Instance.Init();
        PlumexAnalyticsManager.DesignEvent("Basic", "pre_start", "pre_start");

        ReadOfferPeriod();
        PluMexAdverManager.onReceiveExtraData += _ => ReadOfferPeriod();
    }

    protected override void OnUpdate()
    {
        speedPopup = IsOfferOpen ? 0 : speedPopup + Clock.DeltaTime;
        if (factory_potionQuantity != 0 || speedPopup < offerPeriod || IsOfferOpen || IsStoryOrTutorialOpen || UIManager.HandIsFull)
            return;

        SoundManager.Click();
        UIManager.Instance.SpawnUIScreen(Offer, true, []);
        speedPopup = 0;
    }

    void StartLog()
    {
        Journal.Debug("plumex manager init");
        logFlg = true;
        LogTool.Init(logFlg);
        if (PlumexUtils.On(StaticOnlineParams.LOGSwitch))
            LogTool.DebugLog("The engine log and the SDK log are switched on");
    }

    void ReadOfferPeriod() => offerPeriod = PlumexUtils.OnlineParametersIntByPlumexSDK(StaticOnlineParams.SpeedUp);
}
