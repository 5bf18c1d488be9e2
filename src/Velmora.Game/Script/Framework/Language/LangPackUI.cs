/*
 * Setting value writes the text to the label on the same node and picks its font through GetFont,
 * while a language change only fills an empty key from the label's text.
 */
namespace Velmora.Framework;

/// <summary>Gives a label the font of the current language.</summary>
public sealed class LangPackUI : LangPackFollower
{
    public string key = "";
    public bool isUpper;

    /// <summary>By <see cref="LangPack.LangType"/>.</summary>
    public Font?[] fonts = [];

    public string? value
    {
        set
        {
            if (string.IsNullOrEmpty(value) || Node.Get<Label>() is not { } label)
                return;
            label.Text = isUpper ? value.ToUpperInvariant() : value;
            label.Font = GetFont() ?? label.Font;
        }
    }

    /// <summary>
    /// An entry in fonts wins; without one, upper-case labels take the title font.
    /// </summary>
    public Font? GetFont() =>
        fonts.ElementAtOrDefault((int)LangPack.langType)
        ?? (isUpper ? LangPack.fonts.GetValueOrDefault(LangPack.TitleFont) : LangPack.GetFont());

    public override void OnChangeLang()
    {
        if (key == "")
            key = Node.Get<Label>()?.Text ?? "";
    }
}
