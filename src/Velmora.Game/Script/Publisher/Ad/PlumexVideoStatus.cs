namespace Velmora.Publisher;

/// <summary>How a rewarded video is going. A watched one reports SHOW, CLOSE, SUCCESS; one left early SHOW, CLOSE, CANCEL.</summary>
public enum PlumexVideoStatus
{
    NONET,
    NOREADY,
    SUCCESS,
    FAIL,
    CANCEL,
    SHOW,
    CLOSE,
}
