namespace Velmora.UI;

/// <summary>The settings' row of languages, with the current one marked.</summary>
public sealed class LangSettingUI : UIParts
{
    /// <summary>Each carries a <see cref="LanguageChoice"/>.</summary>
    public Sprite[] langButtons = [];

    public override void Refresh()
    {
        foreach (var button in langButtons)
            button.SpriteName = GameSettingBtn.FaceOf(button.Node.Require<LanguageChoice>().language == Terms.Language);
    }

    public void OnClickLangBtn()
    {
        SoundManager.Click();
        Refresh();
    }
}
