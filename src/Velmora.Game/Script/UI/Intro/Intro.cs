namespace Velmora.UI;

/// <summary>The comic that opens the story.</summary>
public sealed class Intro : UI_Singleton<Intro>
{
    protected override void OnCreate() => _instance = this;
}
