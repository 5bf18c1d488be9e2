/*
 * Hands its own label and the frame time of Clock.DeltaTime to the base class, and starts the
 * inherited Float without delay.
 */
namespace Velmora.UI;

/// <summary>A floating message.</summary>
public sealed class MessageEffect : FloatingTextEffect
{
    public Label text = null!;
    public Picture? messageBox;

    protected override Label Text => text;

    protected override float FrameTime => Clock.DeltaTime;

    public void StartMessageAnimate(string message) => Float(message, delay: 0);
}
