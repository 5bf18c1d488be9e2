namespace Velmora.Publisher;

/// <summary>The services that design events can go to.</summary>
[Flags]
public enum PlumexLogType
{
    GA = 1,
    Remote = 2,
    Tracker = 4,
    Campaign = 8,
    Cloud = 16,
    PlumexSdk = 32,
}
