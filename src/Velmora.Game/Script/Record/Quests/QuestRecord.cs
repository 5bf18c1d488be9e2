namespace Velmora.Record;

/// <summary>The quest of the main screen, the daily and weekly quests, and the achievements.</summary>
public class QuestRecord : ZNEntity
{
    const int FewestChallengesToDraw = 2;

    int m_recordYear;
    int m_recordWeek;
    int m_recordDay;

    public QuestRecord()
    {
        key = "QuestRecord";
        RefreshDailyQuest();
        RefreshWeeklyQuest();
        AcceptQuest();
        AddMissingAchievements();
    }

    public event Action? OnChange;

    public event Action? OnChangeAchevement;

    /// <summary>The date of the last calendar check, as its three fields hold it: quests renew by day and week only.</summary>
    CheckDate lastCheck
    {
        get => new(m_recordYear, Month: 0, m_recordWeek, m_recordDay);
        set => (m_recordYear, _, m_recordWeek, m_recordDay) = value;
    }

    /// <summary>The tutorial quests in order, and after them random challenge quests.</summary>
    public QuestInfo? currentQuest { get; private set; }

    public List<QuestInfo> dailyQuests { get; } = [];

    public List<QuestInfo> weeklyQuests { get; } = [];

    public List<QuestInfo> achievements { get; } = [];

    /// <summary>How many tutorial quests are finished.</summary>
    public int tutorialProgress { get; private set; }

    /// <summary>Whether a daily or weekly quest has a reward ready.</summary>
    public bool isAcceptReward => dailyQuests.Exists(quest => quest.isAcceptReward) || weeklyQuests.Exists(quest => quest.isAcceptReward);

    /// <summary>Chooses the next current quest.</summary>
    /// <returns>False, with the current quest kept, when there is none to choose.</returns>
    public bool AcceptQuest()
    {
        var row = QuestTable.GetTutorialQuest(tutorialProgress) ?? DrawChallenge();
        if (row is not null)
            currentQuest = new QuestInfo(row);
        OnChange?.Invoke();
        return row is not null;
    }

    public bool RefreshDailyQuest() => Renew(dailyQuests, QuestTable.dailyQuest);

    public bool RefreshWeeklyQuest() => Renew(weeklyQuests, QuestTable.weeklyQuest);

    /// <summary>Advances the quests that follow a counter. Achievements read the lifetime counters instead.</summary>
    public void ProgressQuest(RecordType recordType, int increase)
    {
        var matched = Advance(currentQuest);
        foreach (var quest in dailyQuests)
            matched |= Advance(quest);
        foreach (var quest in weeklyQuests)
            matched |= Advance(quest);
        if (matched)
            OnChange?.Invoke();

        bool Advance(QuestInfo? quest)
        {
            if (quest?.data?.recordType != recordType)
                return false;

            quest.progress += increase;
            return true;
        }
    }

    /// <summary>Takes the reward of the current, a daily or a weekly quest. The caller saves.</summary>
    /// <returns>Null when no reward is ready.</returns>
    public RewardData? AcceptReward(QuestInfo quest)
    {
        var reward = quest.AcceptReward();
        if (reward is null || !quest.isComplete)
            return reward;

        if (quest == currentQuest)
        {
            if (quest.isTutorial)
                tutorialProgress++;
            AcceptQuest();
        }
        else if (dailyQuests.Contains(quest))
        {
            ZNRecord.IncreaseRecord(RecordType.dailyQuestClear, 1);
        }

        return reward;
    }

    public RewardData? AcceptAchevementReward(QuestInfo quest)
    {
        var reward = quest.AcceptReward();
        OnChangeAchevement?.Invoke();
        return reward;
    }

    /// <summary>Renews the daily and weekly quests when their period has ended. Rewards not taken by then are lost.</summary>
    /// <returns>Whether a new day has begun.</returns>
    public bool ResetCheck()
    {
        var (last, today) = (lastCheck, CheckDate.Today);
        lastCheck = CheckDate.Latest(last, today);
        if (!today.IsNewDaySince(last))
            return false;

        RefreshDailyQuest();
        if (today.IsNewWeekSince(last))
            RefreshWeeklyQuest();
        return true;
    }

    public override JSONObject ExportData()
    {
        var data = SaveJson.Object(("dailyQuests", SaveJson.Array(dailyQuests)), ("weeklyQuests", SaveJson.Array(weeklyQuests)));
        if (currentQuest is not null)
            data.With(("currentQuest", currentQuest.ExportData()));

        return data.With(
            ("achievements", SaveJson.Array(achievements)),
            ("tutorialProgress", tutorialProgress),
            ("m_recordYear", m_recordYear),
            ("m_recordWeek", m_recordWeek),
            ("m_recordDay", m_recordDay));
    }

    public override void ImportData(JSONObject? data)
    {
        if (data is null)
            return;

        lastCheck = new CheckDate(data.GetInt("m_recordYear"), Month: 0, data.GetInt("m_recordWeek"), data.GetInt("m_recordDay"));
        ImportQuests(data, "dailyQuests", dailyQuests);
        ImportQuests(data, "weeklyQuests", weeklyQuests);
        ImportQuests(data, "achievements", achievements);
        AddMissingAchievements();
        tutorialProgress = SaveJson.InRange("tutorialProgress", data.GetInt("tutorialProgress", tutorialProgress), 0, QuestTable.tutorialQuest.Count);
        ImportCurrentQuest(data.GetJSONObject("currentQuest"));
    }

    static QuestData? DrawChallenge() =>
        QuestTable.quest.Count >= FewestChallengesToDraw ? QuestTable.GetChallengeQuest(Util.Rand(0, QuestTable.quest.Count - 1)) : null;

    static void ImportQuests(JSONObject data, string name, List<QuestInfo> quests) =>
        data.ImportOwned(name, quests, saved => new QuestInfo(saved), quest => quest.data is not null);

    void ImportCurrentQuest(JSONObject? saved)
    {
        currentQuest = saved is null ? null : new QuestInfo(saved);
        if (currentQuest is { data: null })
        {
            Journal.Warning($"Replaced the current quest, which has no table row: {saved}");
            currentQuest = null;
        }

        if (currentQuest is null or { isComplete: true })
            AcceptQuest();
    }

    void AddMissingAchievements()
    {
        foreach (var row in QuestTable.achievement)
        {
            if (!achievements.Exists(achievement => achievement.dataID == row.id))
                achievements.Add(new QuestInfo(row));
        }
    }

    bool Renew(List<QuestInfo> quests, List<QuestData> rows)
    {
        quests.Clear();
        quests.AddRange(rows.Select(row => new QuestInfo(row)));
        OnChange?.Invoke();
        return true;
    }
}
