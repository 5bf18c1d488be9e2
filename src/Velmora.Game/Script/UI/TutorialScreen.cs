namespace Velmora.UI;

/// <summary>The overlay that leads a new player by the hand.</summary>
public sealed class TutorialScreen : UI_Singleton<TutorialScreen>
{
    protected override void OnCreate() => _instance = this;
}
