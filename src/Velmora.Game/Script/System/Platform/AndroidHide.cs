namespace Velmora.Shell;

/// <summary>Marks an object that this build never shows: it switches itself off whenever it is switched on.</summary>
public sealed class AndroidHide : Component
{
    protected override void OnActivate() => Node.SetActive(false);
}
