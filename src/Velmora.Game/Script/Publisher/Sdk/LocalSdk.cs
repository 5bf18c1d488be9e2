namespace Velmora.Publisher;

/// <summary>
/// Stands in for the publisher's SDK, and never touches the network. A rewarded video is always ready and is a <see cref="VideoCard"/>;
/// no other advertisement ever is; events become lines in the log; the online parameters keep their defaults.
/// </summary>
/// <remarks>It is a world service so that it can reply while the card has the game frozen.</remarks>
public sealed class LocalSdk : IPublisherSdk, IWorldService
{
    readonly Queue<(long Frame, Action<PluMexAdverManager> Send)> replies = [];

    public bool IsNetworkReachable => true;

    public object? Call(string service, string method, object?[] arguments)
    {
        switch (method)
        {
            case nameof(PluMexCurrentcyAdSingle.isReady):
                return true;
            case nameof(PluMexCurrentcyAdSingle.GetDeviceID):
                return PreferencesManager.GetUniqueID();
            case nameof(PluMexCurrentcyAdSingle.loadReward):
                Reply(receiver => receiver.setRewardListener_onRewardedVideoAdLoaded(""));
                break;
            case nameof(PluMexCurrentcyAdSingle.loadInterstitial):
                Reply(receiver => receiver.setInterstitialListener_onAdFailedToLoad(""));
                break;
            case nameof(PluMexCurrentcyAdSingle.showInterstitial):
                Reply(receiver => receiver.setInterstitialListener_onShowFailed(""));
                break;
            case nameof(PluMexCurrentcyAdSingle.showReward):
                ShowCard();
                break;

            // Events only: the arguments of other calls may be keys.
            case nameof(PluMexCurrentcyAdSingle.plumexEventLog):
            case nameof(PluMexCurrentcyAdSingle.finderGlobalonEventV3):
            case nameof(PluMexRemoteBridge.remoteEventWithLabel):
            case nameof(PluMexRemoteBridge.remoteEventWithAttributes):
            case PlumexAnalyticsManager.EventMethod:
                Journal.Debug($"{method} {JSONObject.Serialize(arguments)}");
                break;
        }
        return null;
    }

    public void BeginFrame()
    {
        while (replies.TryPeek(out var next) && next.Frame < Clock.Frame)
            replies.Dequeue().Send(PluMexAdverManager.Instance);
    }

    void Reply(Action<PluMexAdverManager> send) => replies.Enqueue((Clock.Frame, send));

    void ShowCard()
    {
        if (Assets.Load<Template>(VideoCard.TemplatePath)?.Instantiate() is not { } card)
        {
            Reply(receiver => receiver.setRewardListener_onRewardedVideoAdOpenFailed(""));
            return;
        }

        // Were the game to run on, the count-down after a defeat would end before the revive is paid.
        World.Current.Freeze(except: card);
        Reply(receiver => receiver.setRewardListener_onRewardedVideoStarted(""));
        card.Require<VideoCard>().Ended = watched => Reply(receiver =>
        {
            card.DestroyNow();
            receiver.setRewardListener_onRewardedVideoAdClosed(watched ? PlumexSDKAdapter.RewardEarned : "0");
        });
    }
}
