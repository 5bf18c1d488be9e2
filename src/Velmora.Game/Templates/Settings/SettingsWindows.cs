/*
 * Builds the settings popup, the credits and two yes-or-no requests, and registers each under its
 * window type. Settings stacks rows made by Row: Switch turns one into an on/off setting,
 * LanguageRow into a choice of languages, and Choice places the buttons of both from the right
 * edge. Below them AddServiceMenu links to the story and the credits. The handlers belong to the
 * components and popups, so the builders only connect them to buttons and labels.
 */
using static Velmora.UI.GameSettingBtn;

namespace Velmora.Templates;

/// <summary>The settings, the credits, and the two requests that lead to the store.</summary>
static class SettingsWindows
{
    /// <summary>
    /// Rows are 64 high, so a pitch of 70 leaves a gap of 6.
    /// </summary>
    const float RowPitch = 70;
    const float TitleLeft = 70;
    const float ChoiceGap = 6;
    const float RightMargin = 8;

    /// <summary>What a row's title may take before the choices begin: "Language" at 22 px, and room to spare.</summary>
    const float TitleRoom = 140;

    static readonly Vector2 RowSize = new(596, 64);
    static readonly Vector2 ChoiceSize = new(128, 50);

    /// <summary>Each with its name in its own script, and in one that every computer can show.</summary>
    static readonly (string Code, string Name, string LatinName)[] Languages =
        [("en", "English", "English"), ("zh", "简体中文", "Chinese")];

    static readonly (string Figure, string Term)[] Credited =
        [("professor", "Credits_Game"), ("hedge_hexer", "Credits_Art"), ("bat_piper", "Credits_Sound"), ("gravedigger", "Credits_Thanks")];

    /// <summary>
    /// The two requests differ in topic, figure and popup type. Their handlers come through a
    /// function because the popup does not exist until the window is built.
    /// </summary>
    public static void Register(ResourceStore store)
    {
        store.AddWindow(UIWindowType.SettingPopup, Settings);
        store.AddWindow(UIWindowType.CreditPopup, Credits);
        store.AddWindow(UIWindowType.ReviewPopup, () =>
            Request<ReviewPopup>("Review", "nurse_gauze", popup => (popup.OnOkButtonPressed, popup.OnNoButtonPressed)));
        store.AddWindow(UIWindowType.VersionCheckPopup, () =>
            Request<VersionCheckPopup>("Update", "professor", popup => (popup.OnOkButtonPressed, popup.OnNoButtonPressed)));
    }

    static SceneObject Settings() => Kit.Popup<SettingPopup>("Menu_Settings", new(640, 448), (popup, body) =>
    {
        body.Put(Switch(GameSettingType.SOUND, "setting_sound"), At.Top());
        body.Put(Switch(GameSettingType.BGM, "setting_music"), At.Top(RowPitch));
        body.Put(Switch(GameSettingType.DAMAGE, "icon_stats_att"), At.Top(2 * RowPitch));
        body.Put(LanguageRow(), At.Top(3 * RowPitch));
        // This switch takes no place in the column: the four rows above start at 0, 70, 140 and
        // 210, and the service menu follows at 286.
        Kit.Unoffered(body).Put(Switch(GameSettingType.PUSH, "menu_messages"), At.Center());
        AddServiceMenu(body);
        popup.idLabel = body.Put(Kit.Text(13, Ink.Muted, 480), At.BottomLeft(6, -2));
        popup.verLabel = body.Put(Kit.Text(13, Ink.Muted), At.BottomRight(6, -2));
        popup.idLabel.Align = TextAlign.Left;
    }, close: popup => popup.OnClickCloseBtn());

    /// <summary>
    /// Without a term the title is a plain label with no caption, which the caller must see to;
    /// Switch hands it to GameSettingBtn as titleLabel.
    /// </summary>
    static (SceneObject Row, Label Title) Row(string name, string icon, string? term)
    {
        var row = Kit.Inset(RowSize).Node;
        row.Name = name;
        row.Put(Kit.Icon(icon, 42), At.Left(14));
        return (row, row.Put(term is null ? Kit.Text(22) : Kit.Caption(term, 22), At.Left(TitleLeft)));
    }

    /// <summary>The place of one of a row's choices, which stand side by side against its right edge.</summary>
    static At Choice(int index, int count = 2, float width = 0) =>
        At.Right(RightMargin + ((count - 1 - index) * ((width > 0 ? width : ChoiceSize.X) + ChoiceGap)));

    /// <summary>
    /// The row's object takes the setting's name, and the component must be added before the
    /// buttons, since they call its methods. It keeps the faces of both buttons, not the buttons
    /// themselves.
    /// </summary>
    static GameSettingBtn Switch(GameSettingType type, string icon)
    {
        var (row, title) = Row(type.ToString(), icon, null);
        var setting = row.Add(new GameSettingBtn { settingType = type, titleLabel = title });
        setting.sprite_on = row.Put(Kit.Button("Settings_On", Face.Brown, setting.OnClickOn, ChoiceSize), Choice(0), "On").Face;
        setting.sprite_off = row.Put(Kit.Button("Settings_Off", Face.Brown, setting.OnClickOff, ChoiceSize), Choice(1), "Off").Face;
        return setting;
    }

    /// <summary>
    /// Builds one button per entry of Languages and keeps their faces in the same order.
    /// </summary>
    static LangSettingUI LanguageRow()
    {
        var setting = Row("Language", "setting_language", "Settings_Language").Row.Add<LangSettingUI>();

        // The buttons share the room beside the title, each at most as wide as any other choice.
        var room = RowSize.X - TitleLeft - TitleRoom - RightMargin - ((Languages.Length - 1) * ChoiceGap);
        // For two languages the room is 596 - 70 - 140 - 8 - 6 = 372, or 186 each, so the usual
        // 128 stands. With three it would be 366, or 122 each, and the buttons would shrink.
        var size = ChoiceSize with { X = Math.Min(ChoiceSize.X, room / Languages.Length) };
        setting.langButtons = [.. Languages.Select((language, index) =>
        {
            var choice = new LanguageChoice { language = language.Code, nativeName = language.Name };
            // Choices count from the right edge: with two buttons of 128, index 0 sits 8 + 134 =
            // 142 from it and index 1 sits 8 from it, so the first language is on the left.
            var place = Choice(index, Languages.Length, size.X);
            var button = setting.Node.Put(Kit.Button(null, Face.Brown, choice.Choose, size), place, language.Code);
            // A click has two handlers: the choice's own Choose, given when the button is made,
            // and the row's OnClickLangBtn.
            button.Button.Clicked += setting.OnClickLangBtn;
            // The button was made without a term, so its text is set here: the native name if the
            // choice reports that it can be shown, otherwise the Latin one.
            button.Label.Text = button.Node.Add(choice).CanBeShown ? language.Name : language.LatinName;
            return button.Face;
        })];
        return setting;
    }

    /// <summary>
    /// ServiceMenu is added first because every button calls one of its methods. The ranking and
    /// coupon buttons go into the holder from Kit.Unoffered, yet their references are still set on
    /// the menu.
    /// </summary>
    static void AddServiceMenu(SceneObject body)
    {
        var menu = body.Put(Kit.Box(RowSize, nameof(ServiceMenu)), At.Top((4 * RowPitch) + 6)).Node.Add<ServiceMenu>();
        menu.Node.Put(Link("Settings_Story", "menu_library", menu.OnClickStory), At.Left());
        menu.Node.Put(Link("Settings_Credits", "icon_stats_hp", menu.OnClickCredit), At.Right());
        var unoffered = Kit.Unoffered(menu.Node);
        menu.rankIcon = unoffered.Put(Kit.IconButton("btn_ranking", Face.Brown, menu.OnClickLearboard), At.Center()).Icon;
        menu.couponBtn = unoffered.Put(Kit.Button("Coupon_Title", Face.Brown, menu.OnClickCoupon, new(292, 62)), At.Center()).Node;
    }

    static ButtonPiece Link(string term, string icon, Action clicked)
    {
        var link = Kit.Button(term, Face.Green, clicked, new(292, 62));
        link.Node.Put(Kit.Icon(icon, 40), At.Left(16, 3));
        return link;
    }

    /// <summary>
    /// The popup needs no handlers of its own, so the plain UIPopup type serves and the builder
    /// ignores it.
    /// </summary>
    static SceneObject Credits() => Kit.Popup<UIPopup>("Settings_Credits", new(860, 500), (_, body) =>
    {
        // Four cards of 198 at a pitch of 206 span 3 * 206 + 198 = 816, the same width as the note
        // below. A fifth card would not fit the 860 wide window.
        body.PutRow([.. Credited.Select(credit => CreditCard(credit.Figure, credit.Term))], 206, At.Top());
        var note = body.Put(Kit.Inset(new(816, 108)), At.Bottom());
        note.Node.Put(Kit.Paragraph(new(780, 92), "Credits_Libraries", 18, Ink.Muted), At.Center());
    });

    static SceneObject CreditCard(string figure, string term)
    {
        var card = Kit.Plate(new(198, 320)).Node;
        AddFigure(card, figure, new(182, 210), At.Top(8));
        card.Put(Kit.Paragraph(new(178, 88), term, 18), At.Top(228));
        return card;
    }

    /// <summary>
    /// The stand carries the scale of 62 and the figure hangs from its ModelParent, so the figure
    /// itself is made at scale 1.
    /// </summary>
    static void AddFigure(SceneObject parent, string figure, Vector2 size, At at) =>
        parent.Put(Kit.Stand(size, scale: 62), at).ModelParent.Put(Kit.Figure(figure, scale: 1), At.Center());

    /// <summary>
    /// Every text key comes from the topic: "Review" gives Review_Title, Review_Text, Review_No and
    /// Review_Yes, so a new topic needs all four. The window is not closable, which leaves the two
    /// answers as the buttons it offers.
    /// </summary>
    static SceneObject Request<T>(string topic, string figure, Func<T, (Action Yes, Action No)> answers) where T : UIPopup, new() =>
        Kit.Popup<T>($"{topic}_Title", new(660, 350), closable: false, build: (popup, body) =>
        {
            var (yes, no) = answers(popup);
            AddFigure(body, figure, new(190, 210), At.TopLeft());
            body.Put(Kit.Inset(new(416, 210)), At.TopRight()).Node.Put(Kit.Paragraph(new(380, 190), $"{topic}_Text", 22), At.Center());
            body.Put(Kit.Button($"{topic}_No", Face.Brown, no, new(210, 60)), At.Bottom(x: -120), "No");
            body.Put(Kit.Button($"{topic}_Yes", Face.Green, yes, new(210, 60)), At.Bottom(x: 120), "Yes");
        });
}
