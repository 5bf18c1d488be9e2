namespace Velmora.Publisher;

/// <summary>Leads to the publisher's other games. There is no page of them, so it hides itself.</summary>
public sealed class MoreGameButton : PXButton
{
    public SceneObject? redMark;

    public override void OnClick() => MoreGameManager.Instance.OnClick(redMark);

    protected override void OnActivate()
    {
        Node.SetActive(false);
        redMark?.SetActive(MoreGameManager.Instance.BoolRedPodShow());
    }
}
