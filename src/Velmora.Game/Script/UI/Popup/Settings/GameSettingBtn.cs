/*
 * Shows one setting as a pair of on and off buttons and writes the choice to where that setting
 * lives. The state is never kept here: isOn reads it from the sound manager or the records, Turn
 * writes it there, and Refresh draws what isOn then reports. A new setting needs a case in both
 * isOn and Turn.
 */
namespace Velmora.UI;

/// <summary>One on/off row of the settings.</summary>
public sealed class GameSettingBtn : UIParts
{
    public GameSettingType settingType;
    public Label titleLabel = null!;
    public Sprite sprite_on = null!;
    public Sprite sprite_off = null!;

    /// <summary>A member's name is also the term of its row.</summary>
    public enum GameSettingType
    {
        SOUND,
        BGM,
        PUSH,
        DAMAGE,
    }

    /// <summary>
    /// Any volume above 0 counts as on, so 0.4 reads as on, although Turn itself writes only 0 or
    /// 1.
    /// </summary>
    public bool isOn => settingType switch
    {
        GameSettingType.SOUND => SoundManager.instance.SFX_Volume > 0,
        GameSettingType.BGM => SoundManager.instance.Music_Volume > 0,
        GameSettingType.PUSH => ZNRecord.IsPushOn,
        GameSettingType.DAMAGE => ZNRecord.optionRecord.isOnDamage,
        _ => false,
    };

    /// <summary>The face of one of several buttons of which one is chosen.</summary>
    public static string FaceOf(bool chosen) => chosen ? "upgrade_tap_on" : "upgrade_tap_off";

    public override void Refresh()
    {
        titleLabel.Text = Terms.Get(settingType.ToString());
        // The two faces take opposite values, so exactly one of them looks chosen.
        sprite_on.SpriteName = FaceOf(isOn);
        sprite_off.SpriteName = FaceOf(!isOn);
    }

    public void OnClickOn() => Turn(on: true);

    public void OnClickOff() => Turn(on: false);

    void Turn(bool on)
    {
        SoundManager.Click();
        switch (settingType)
        {
            case GameSettingType.SOUND:
                SoundManager.instance.SFX_Volume = on ? 1 : 0;
                break;
            case GameSettingType.BGM:
                SoundManager.instance.Music_Volume = on ? 1 : 0;
                break;
            case GameSettingType.PUSH:
                ZNRecord.IsPushOn = on;
                break;
            case GameSettingType.DAMAGE:
                ZNRecord.optionRecord.isOnDamage = on;
                // This option is saved explicitly after the change; the other cases only assign
                // their property.
                ZNRecord.optionRecord.Save();
                break;
        }

        // Redraws from the stored value, so the buttons show what was actually kept.
        Refresh();
    }
}
