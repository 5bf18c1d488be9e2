/*
 * Shows the game from its start through the lounge to the general windows, such as settings and
 * credits. Exhibits that must not begin in the usual way set their own Start.
 */
namespace Velmora.Tools.Gallery;

sealed class ShellGallery : IWindowGallery
{
    /// <summary>
    /// Splash and Title both begin at Player.Start: Splash does nothing more, while Title waits
    /// until the scene is Main. The win and defeat pictures come from dispatched events, so they
    /// rely on the lounge being there to answer them.
    /// </summary>
    public IEnumerable<Exhibit> Exhibits =>
    [
        new("Splash", _ => { }) { Start = Player.Start, Seconds = 1 },
        new(UIWindowType.Title, player => player.WaitUntil(() => Scene.Name == "Main")) { Start = Player.Start, Seconds = 1.6f },
        new(UIWindowType.Lounge, _ => { }) { Seconds = 4 },
        new("LoungeOfANewPlayer", _ => { }) { Start = computer => Player.OnMainScreen(computer: computer) },
        new("LoungeMenu", player => player.Click("SubMenu/Menu")),
        new("LoungeWin", _ => EventManager.DispatchEvent("Success")) { Seconds = 0.5f },
        new("LoungeDefeat", _ => EventManager.DispatchEvent("Fail")),
        new("LoungeBossWarning", _ => Lounge.Instance.ShowWarning()) { Seconds = 1 },
        new(nameof(Loading), _ => Loading.Enable("Gallery")),
        Exhibit.Of(UIWindowType.UserLevelUPPopup),
        Exhibit.Of(UIWindowType.OfflinePopup, new TimeSpan(7, 42, 0)),
        Exhibit.Of(UIWindowType.SettingPopup),
        Exhibit.Of(UIWindowType.CreditPopup),
        Exhibit.Of(UIWindowType.ReviewPopup),
        Exhibit.Of(UIWindowType.VersionCheckPopup),
        Exhibit.Of(UIWindowType.DebugPopup),
    ];
}
