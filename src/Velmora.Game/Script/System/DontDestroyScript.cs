namespace Velmora.Shell;

/// <summary>Keeps its object alive across scene loads.</summary>
public sealed class DontDestroyScript : Component
{
    protected override void OnFirstFrame() => Node.KeepAcrossScenes();
}
