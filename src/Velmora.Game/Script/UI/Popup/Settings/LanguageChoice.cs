namespace Velmora.UI;

/// <summary>Makes its button choose a language.</summary>
public sealed class LanguageChoice : Component
{
    public string language = "";

    /// <summary>The language's name in its own script.</summary>
    public string nativeName = "";

    public bool CanBeShown => Font.Bold.CanShow(nativeName);

    public void Choose()
    {
        if (CanBeShown)
            Terms.Language = language;
        else
            UIManager.Refuse("Settings_NoFont");
    }
}
