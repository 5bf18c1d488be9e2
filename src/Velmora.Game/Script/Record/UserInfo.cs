/*
 * Keeps level and experience in step: a gain goes into userExp, LevelUp trades it for levels and
 * rewards, then listeners are told and Save runs. The price of a level follows from userLv alone,
 * so loading and resetting set the level first, and LevelUp pays before raising it. Loading also
 * uses that price as the ceiling for the saved experience.
 */
namespace Velmora.Record;

/// <summary>The player's level, the experience towards the next one, and a nick name.</summary>
public sealed class UserInfo : ZNEntity
{
    public const int MAX_LEVEL = 999;

    const float ExpPerLevel = 100;

    public const string Key = "UserInfo";

    public UserInfo() => key = Key;

    public event Action<float>? OnChangeExp;
    public event Action<int>? OnLevelUp;
    public event Action? OnChangeNickName;

    public int userLv { get; set => field = Math.Min(value, MAX_LEVEL); } = 1;
    public float userExp { get; set; }
    public string? nickName { get; set; } = "default";

    public bool isMaxLevel => userLv >= MAX_LEVEL;
    public float needUserExp => isMaxLevel ? 0 : userLv * ExpPerLevel;
    public float userExpGauge => Gauge.Of(userExp, needUserExp);

    /// <summary>
    /// The isMaxLevel test also ends the loop in LevelUp: at the top needUserExp is 0, which the
    /// experience would go on meeting.
    /// </summary>
    bool CanLevelUp => !isMaxLevel && userExp >= needUserExp;

    public void IncreaseExp(float exp)
    {
        if (exp < 0 || isMaxLevel)
            return;

        userExp += exp;
        if (CanLevelUp)
            LevelUp();
        OnChangeExp?.Invoke(userExp);
        Save();
    }

    public void SetNickName(string nickName)
    {
        this.nickName = nickName;
        OnChangeNickName?.Invoke();
        Save();
    }

    public override void ResetData()
    {
        userLv = 1;
        userExp = 0;
        OnLevelUp?.Invoke(userLv);
        OnChangeExp?.Invoke(userExp);
    }

    public override JSONObject ExportData() => SaveJson.Object(("nickName", nickName), ("userLv", userLv), ("userExp", userExp));

    public override void ImportData(JSONObject? data)
    {
        if (data is null)
            return;

        nickName = data.GetString("nickName");
        // Set before the experience, whose ceiling depends on it: at level 3 a saved 450 is cut to
        // 300, which the next accepted IncreaseExp turns into level 4.
        userLv = SaveJson.InRange("userLv", data.GetInt("userLv"), 1, MAX_LEVEL);

        // Experience leads to the next level, so no more is kept than that level needs, and none at the top level.
        var exp = SaveJson.NotNegative("userExp", data.GetFloat("userExp"));
        if (exp > needUserExp && !isMaxLevel)
            Journal.Warning($"The saved userExp is out of range: {exp}");
        userExp = Math.Min(exp, needUserExp);
    }

    /// <summary>Pays every level that the experience reaches, and announces only the last.</summary>
    void LevelUp()
    {
        while (CanLevelUp)
        {
            // The price is taken before the level rises, since it grows with it: 1050 at level 3
            // pays 300, then 400, and leaves 350 at level 5, short of 500.
            userExp -= needUserExp;
            userLv++;
            LevelUpRewardTable.GetRewardData(userLv)?.AcceptReward();
        }

        if (IsMilestone(userLv))
            NamedEvents.Send("level_up", ("lv", userLv));
        OnLevelUp?.Invoke(userLv);
    }

    static bool IsMilestone(int level) => level switch
    {
        <= 30 => level % 5 == 0,
        <= 100 => level % 10 == 0,
        <= 200 => level % 20 == 0,
        _ => level % 50 == 0 || level == MAX_LEVEL,
    };
}
