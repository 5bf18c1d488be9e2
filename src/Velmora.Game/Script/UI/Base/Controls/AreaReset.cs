namespace Velmora.UI;

/// <summary>Centres its object sideways on its first frame.</summary>
public sealed class AreaReset : Component
{
    protected override void OnFirstFrame() => Node.LocalPosition = Node.LocalPosition with { X = 0 };
}
