namespace Velmora.UI;

/// <summary>The page that introduces a chapter.</summary>
public sealed class Synopsis : UI_Singleton<Synopsis>
{
    protected override void OnCreate() => _instance = this;
}
