namespace Velmora.Publisher;

/// <summary>Opens the panel that links to the publisher's site.</summary>
public sealed class FollowUsButton : PXButton
{
    public override void OnClick() => FollowUsView.Show();
}
