/*
 * Logs the click, then leaves the opening of the page to PlumexUtils.
 */
namespace Velmora.Publisher;

/// <summary>Opens the publisher's privacy policy.</summary>
public sealed class PrivacyPolicyButton : PXButton
{
    public override void OnClick()
    {
        Journal.Debug("Privacy button clicked");
        PlumexUtils.OpenPrivacyURL();
    }
}
