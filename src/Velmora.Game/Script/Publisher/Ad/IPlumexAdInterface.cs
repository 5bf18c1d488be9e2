/*
 * The ad manager talks to its advertisement SDK through this contract, which loads, checks and
 * shows each format separately.
 */
namespace Velmora.Publisher;

/// <summary>A source of advertisements. A load's callback is told whether it succeeded.</summary>
public interface IPlumexAdInterface
{
    void Init();
    void LoadBanner(Action<bool>? callback);
    void LoadInterstitial(Action<bool>? callback, string interId);
    void LoadVideo(Action<bool>? callback);
    void LoadNative(Action<bool>? callback, int width, int height);
    void ShowVideo(Action<PlumexVideoStatus>? callback, PlumexVideoPlace place);
    /// <summary>
    /// The callback may come several times for one show, once per status; PlumexAdManager filters
    /// out repeats and keeps SHOW from its own caller.
    /// </summary>
    void ShowIntersitial(Action<PlumexIntersitialStatus>? callback, string interId);
    void ShowBanner();
    void HideBanner();
    void RemoveBanner();
    void ShowNative(int x, int y, int width, int height);
    void RemoveNative(string placement);
    void ShowCrossPromotion(Action<bool>? callback, string position);
    bool IsReadyVideo();
    bool IsReadyIntersitial(string interId);
    bool IsReadyBanner();
    bool IsReadyNative();
}
