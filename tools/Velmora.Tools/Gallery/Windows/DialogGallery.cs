/*
 * Shows the question dialogs and the message windows, mostly with texts looked up from the game's
 * terms. The questions go through Ask, while the other windows open directly, with a text or with
 * no data.
 */
namespace Velmora.Tools.Gallery;

sealed class DialogGallery : IWindowGallery
{
    public IEnumerable<Exhibit> Exhibits =>
    [
        new(UIWindowType.YesNoPopup, _ => Ask(UIWindowType.YesNoPopup, Terms.Get("ChestHelp"))),
        new(UIWindowType.OKPopup, _ => Ask(UIWindowType.OKPopup, Terms.Get("Warning_SlotsFull"))),
        new(UIWindowType.ExitPopup, _ => Ask(UIWindowType.ExitPopup, Terms.Get("Exit_Desc"))),
        Exhibit.Of(UIWindowType.TextMessagePopup),
        new("TextMessagePopup_goldboost", _ => UIManager.Open(UIWindowType.TextMessagePopup, Terms.Format("GoldBoost_Granted", "05:00"))),
        Exhibit.Of(UIWindowType.WarningMessagePopup),
        new(UIWindowType.InfoTextPopup, _ => UIManager.Open(UIWindowType.InfoTextPopup, Terms.Get("ChestHelp"))),
        Exhibit.Of(UIWindowType.InfoChestPopup),
    ];

    /// <summary>
    /// Opens the window before filling it, because SetData belongs to the YesNoPopup component of
    /// the opened window; only window types that carry it can pass here.
    /// </summary>
    static void Ask(UIWindowType type, string text) =>
        UIManager.Open(type)!.Require<YesNoPopup>().SetData(Terms.Get("Confirm_Title"), text, null, null, null, null);
}
