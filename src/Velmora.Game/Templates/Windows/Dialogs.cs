/*
 * Registers the popups that aren't tied to one screen and builds them from Kit parts. Register
 * hands the store a factory for every window type, so a popup's objects come into being when its
 * factory is called, not at registration. Question, Message and Help each serve more than one type
 * through their arguments, while QuitQuestion alters a finished Question. The builders also assign
 * the popup's label fields, which is how the popup reaches its own text.
 */
namespace Velmora.Templates;

/// <summary>The messages and questions that every screen shares.</summary>
static class Dialogs
{
    public static void Register(ResourceStore store)
    {
        store.AddTemplate(Tooltip.TemplateName, Kit.Tooltip);
        store.AddWindow(UIWindowType.YesNoPopup, () => Question(hasNo: true));
        store.AddWindow(UIWindowType.OKPopup, () => Question(hasNo: false));
        store.AddWindow(UIWindowType.ExitPopup, QuitQuestion);
        store.AddWindow(UIWindowType.TextMessagePopup, () => Message("icon_notice", "Message_Default"));
        store.AddWindow(UIWindowType.WarningMessagePopup, () => Message("icon_warning", "Warning_SlotsFull"));
        store.AddWindow(UIWindowType.InfoTextPopup, () => Help("Help_Title", null));
        store.AddWindow(UIWindowType.InfoChestPopup, () => Help("Help_Title", "ChestHelp"));
    }

    /// <summary>
    /// Without a No button, Yes moves from x 110 to the middle and popup.noLabel isn't assigned
    /// here, so code that handles both forms can't count on that label.
    /// </summary>
    static SceneObject Question(bool hasNo) => Kit.Popup<YesNoPopup>(null, new(560, 310), closable: false, build: (popup, body) =>
    {
        popup.titleLabel = Kit.TitleOf(body);
        popup.descLabel = body.Put(Kit.Inset(new(516, 168)), At.Top()).Node.Put(Kit.Paragraph(new(480, 150), size: 22), At.Center());
        popup.okLabel = body.Put(Kit.Button(null, Face.Green, popup.OnOkButtonPressed), At.Bottom(x: hasNo ? 110 : 0), "Yes").Label;
        if (hasNo)
            popup.noLabel = body.Put(Kit.Button(null, Face.Brown, popup.OnNoButtonPressed), At.Bottom(x: -110), "No").Label;
    });

    static SceneObject QuitQuestion()
    {
        var window = Question(hasNo: true);
        // Set once Question has built the window, so the quit question differs from the yes/no
        // popup in its sorting layer alone.
        window.Require<Panel>().SortingLayer = UILayers.QuitDialog;
        return window;
    }

    /// <summary>A notice on a plate: a press on the plate closes it, and presses beside it reach what they were meant for.</summary>
    static SceneObject Message(string icon, string defaultTerm) => Kit.BarePopup<TextMessagePopup>((popup, content) =>
    {
        var window = popup.Node.Require<UIWindow>();
        (window.addTranstionComplete, window.backLayAlpah) = (popup.AddTransitionComplete, 0.45f);

        var box = content.Put(Kit.Frame("window", new(660, 140)), At.Center());
        // The collider gives presses on the plate something to hit. Clickable then makes the whole
        // plate close the popup, through the same handler as the corner button.
        box.Node.Add<BoxCollider>();
        Kit.Clickable(box, popup.OnClickCloseBtn).ShowsFeedback = false;
        var frame = popup.frame = box.Node;
        popup.icon = frame.Put(Kit.Icon(icon, 72), At.Left(26));
        popup.nameLabel = frame.Put(Kit.Paragraph(new(510, 110), defaultTerm, 23), At.Center(x: 44));
        frame.Put(Kit.CloseButton(popup.OnClickCloseBtn), At.TopRight(-14, -14));
    }, backTakesPresses: false);

    static SceneObject Help(string title, string? defaultTerm) => Kit.Popup<InfoTextPopup>(title, new(680, 340), (popup, body) =>
        popup.nameLabel = body.Put(Kit.Inset(new(636, 276)), At.Center()).Node.Put(Kit.Paragraph(new(590, 250), defaultTerm, 21), At.Center()),
        close: popup => popup.OnClickCloseButton());
}
