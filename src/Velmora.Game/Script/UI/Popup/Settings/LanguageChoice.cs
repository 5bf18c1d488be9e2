namespace Velmora.UI;

/// <summary>Makes its button choose a language.</summary>
public sealed class LanguageChoice : Component
{
    const string Key = "ChosenLanguage";

    public string language = "";

    /// <summary>The language's name in its own script.</summary>
    public string nativeName = "";

    public bool CanBeShown => Font.Bold.CanShow(nativeName);

    /// <summary>Takes up the language chosen in an earlier run, or else the system's, provided that the computer has its glyphs.</summary>
    public static void Restore()
    {
        Terms.Language = Prefs.GetText(Key, Terms.Language);
        if (!Font.Bold.CanShow(Terms.Get("btn_confirm")))
            Terms.Language = Terms.FallbackLanguage;
    }

    public void Choose()
    {
        if (!CanBeShown)
        {
            UIManager.Refuse("Settings_NoFont");
            return;
        }

        Prefs.SetText(Key, language);
        Terms.Language = language;
    }
}
