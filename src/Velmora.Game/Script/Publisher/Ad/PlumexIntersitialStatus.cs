namespace Velmora.Publisher;

/// <summary>How an interstitial is going.</summary>
public enum PlumexIntersitialStatus
{
    SHOW,
    FAIL,
    CLOSE,
}
