namespace Velmora.Publisher;

/// <summary>A ready-made button of the publisher's. It takes over its object's button, and adds one where there is none.</summary>
public class PXButton : Component
{
    protected Button button = null!;

    public virtual void OnClick() { }

    protected override void OnFirstFrame()
    {
        button = Node.GetOrAdd<Button>();
        button.Clicked = OnClick;
    }
}
