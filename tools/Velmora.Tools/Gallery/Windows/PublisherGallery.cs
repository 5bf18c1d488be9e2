namespace Velmora.Tools.Gallery;

/// <summary>The publisher's cards, which lie above every window and are not counted among them.</summary>
sealed class PublisherGallery : IWindowGallery
{
    public IEnumerable<Exhibit> Exhibits =>
    [
        new("VideoCard", player =>
        {
            UIManager.Open(UIWindowType.SpeedPopup);
            player.Wait(1);
            player.Click("SpeedPopup/Boost_Free");
        }),
        new("InterTipPopup", _ => InterTipPopupView.Show(null)),
        new("FollowUs", _ => FollowUsView.Show()),
    ];
}
