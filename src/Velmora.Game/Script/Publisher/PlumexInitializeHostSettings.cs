namespace Velmora.Publisher;

/// <summary>Brings the publisher's services up, before the first scene.</summary>
public static class PlumexInitializeHostSettings
{
    public const string TemplatePath = "Plumex/PlumexManager";

    public static void Initialize() => Assets.Load<Template>(TemplatePath)?.Instantiate();
}
