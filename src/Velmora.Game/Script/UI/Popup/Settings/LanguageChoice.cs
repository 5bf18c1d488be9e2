namespace Velmora.UI;

/// <summary>Makes its button choose a language.</summary>
public sealed class LanguageChoice : Component
{
    const string Key = "ChosenLanguage";

    public string language = "";

    /// <summary>The language's name in its own script.</summary>
    public string nativeName = "";

    public bool CanBeShown => Font.Bold.CanShow(nativeName);

    /// <summary>Takes up the language chosen in an earlier run, if any.</summary>
    public static void Restore() => Terms.Language = Prefs.GetText(Key, Terms.Language);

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
