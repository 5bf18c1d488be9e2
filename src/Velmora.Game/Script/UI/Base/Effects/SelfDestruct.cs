namespace Velmora.UI;

/// <summary>Destroys its object after a while.</summary>
public sealed class SelfDestruct : Component
{
    /// <summary>Seconds; 0 for never.</summary>
    public float selfdestruct_in = 4;

    protected override void OnFirstFrame()
    {
        if (selfdestruct_in != 0)
            Node.Destroy(selfdestruct_in);
    }
}
