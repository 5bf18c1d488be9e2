namespace Velmora.UI;

/// <summary>Explains the first summon slot, or the other three.</summary>
public sealed class SummonHelpBtn : Component
{
    public void OnclickBtn() => Explain(Terms.Get("SummonInfo"));

    public void OnClickSubHelp() => Explain(Terms.Get("SubSummonInfo"));

    static void Explain(string text)
    {
        SoundManager.Click();
        UIManager.Open(UIWindowType.InfoTextPopup, text);
    }
}
