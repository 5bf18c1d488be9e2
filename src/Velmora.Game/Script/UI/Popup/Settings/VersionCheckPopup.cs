namespace Velmora.UI;

/// <summary>Asks for an update. Either answer ends the program.</summary>
public sealed class VersionCheckPopup : UIPopup
{
    public void OnOkButtonPressed()
    {
        StorePage.Open();
        OnNoButtonPressed();
    }

    public void OnNoButtonPressed()
    {
        SoundManager.Click();
        Device.Quit();
    }

    public override bool BackBtnAction() => true;
}
