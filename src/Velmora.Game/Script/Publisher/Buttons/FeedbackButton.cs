namespace Velmora.Publisher;

/// <summary>Opens the game's page in the store.</summary>
public sealed class FeedbackButton : PXButton
{
    public override void OnClick() => PlumexUtils.OpenReviewURL();
}
