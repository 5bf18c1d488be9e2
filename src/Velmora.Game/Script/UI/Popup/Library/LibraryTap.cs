/*
 * Draws itself as selected when its tapType matches the scroll view's currentTap. A press only
 * asks the view to change; the view's event then makes the listening tabs redraw, so the old one
 * shrinks as the new one grows.
 */
namespace Velmora.UI;

/// <summary>One of the library's three tabs.</summary>
public sealed class LibraryTap : UIParts
{
    public static readonly Vector2 CurrentSize = new(174, 76), OtherSize = new(161, 70);

    public LibraryScrollView.TapType tapType;
    public LibraryScrollView scrillView = null!;
    public Label nameLabel = null!;
    public Sprite frame = null!;

    public override void Refresh()
    {
        (frame.SpriteName, frame.Size) = tapType == scrillView.currentTap ? ("upgrade_tap_on", CurrentSize) : ("upgrade_tap_off", OtherSize);
        // The enum name doubles as the text key, so renaming a TapType value changes the key
        // looked up.
        nameLabel.Text = Terms.Get(tapType.ToString());
    }

    public void OnClick()
    {
        SoundManager.Click();
        scrillView.ChangeTap(tapType);
    }

    protected override void OnActivate()
    {
        Listen((LibraryScrollView.TapType _) => Refresh(), h => scrillView.OnChangeTap += h, h => scrillView.OnChangeTap -= h);
        Listen(Refresh, h => Terms.LanguageChanged += h, h => Terms.LanguageChanged -= h);
    }
}
