using Velmora.Engine.Localization;

namespace Velmora.Engine.Widgets;

/// <summary>A label that shows a term and follows the language, until it is given some other text.</summary>
public sealed class Caption : Label
{
    string translation = "";

    public required string Term
    {
        get;
        set
        {
            field = value;
            Text = translation = Terms.Get(value);
        }
    }

    protected override void OnActivate()
    {
        Terms.LanguageChanged += Translate;
        Translate();
    }

    protected override void OnDeactivate() => Terms.LanguageChanged -= Translate;

    void Translate()
    {
        if (Text == translation)
            Text = translation = Terms.Get(Term);
    }
}
