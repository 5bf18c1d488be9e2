/*
 * Shows the quest, achievement and record windows with some progress made, and the mailbox both
 * with mails and empty. AfterSomeMerges raises the player's counts and then runs the step that
 * opens the window. OpenMailbox opens the message window and hands it the mails that Mail builds
 * from JSON text.
 */
namespace Velmora.Tools.Gallery;

sealed class QuestGallery : IWindowGallery
{
    public IEnumerable<Exhibit> Exhibits =>
    [
        new(UIWindowType.QuestPopup, player => AfterSomeMerges(() => player.Click("Quests"))),
        new($"{UIWindowType.QuestPopup}_weekly", player => AfterSomeMerges(() =>
        {
            player.Click("Quests");
            // The popup needs a moment to come up before its weekly tab can be clicked.
            player.Wait(0.5f);
            player.Click("QuestPopup/WeeklyQuests");
        })),
        new(UIWindowType.AchievementPopup, _ => AfterSomeMerges(() => UIManager.Open(UIWindowType.AchievementPopup))),
        new(UIWindowType.RecordPopup, _ => AfterSomeMerges(() => UIManager.Open(UIWindowType.RecordPopup))),
        new(UIWindowType.MessagePopup, _ => OpenMailbox(
            Mail("Sorry about the noise.", "抱歉吵到你了。", "2/5/0/0", RewardType.cash, 300),
            Mail("A tip from the Mayor.", "镇长的一点心意。", "0/0/40/12", RewardType.gold_sp, 2))),
        new($"{UIWindowType.MessagePopup}_empty", _ => OpenMailbox()),
    ];

    /// <summary>A mail as the server writes it, with a text for each language it knows.</summary>
    static ZNMessage Mail(string english, string chinese, string timeLeft, RewardType gift, int amount) =>
        new(new JSONObject($$"""
            {"text": ["{{english}}", "{{english}}", "{{chinese}}"], "expireTime": "{{timeLeft}}", "itemType": {{(int)gift}}, "itemValue": {{amount}}}
            """));

    /// <summary>
    /// Replaces what the view lists after the window has opened; called without arguments, it
    /// passes an empty list, which gives the empty mailbox.
    /// </summary>
    static void OpenMailbox(params List<ListDataBase> mails) =>
        UIManager.Open(UIWindowType.MessagePopup)!.Require<MessagePopup>().messageView.UpdateData(mails, 0);

    static void AfterSomeMerges(Action open)
    {
        // Quest checks are reset before the counts rise, and the window opens last, so that it
        // reads the finished counts.
        ZNRecord.questRecord.ResetCheck();
        ZNRecord.IncreaseRecord(RecordType.mixCount, 260);
        ZNRecord.IncreaseRecord(RecordType.potionUse, 280);
        ZNRecord.IncreaseRecord(RecordType.bossKill, 2);
        open();
    }
}
