namespace Velmora.Tools.Gallery;

sealed class QuestGallery : IWindowGallery
{
    public IEnumerable<Exhibit> Exhibits =>
    [
        new(UIWindowType.QuestPopup, player => AfterSomeMerges(() => player.Click("Quests"))),
        new(UIWindowType.AchievementPopup, _ => AfterSomeMerges(() => UIManager.Open(UIWindowType.AchievementPopup))),
        new(UIWindowType.RecordPopup, _ => AfterSomeMerges(() => UIManager.Open(UIWindowType.RecordPopup))),
        new(UIWindowType.MessagePopup, _ => OpenMailbox(Mail("Sorry about the noise.", "2/5/0/0"), Mail("A tip from the Mayor.", "0/0/40/12"))),
        new($"{UIWindowType.MessagePopup}_empty", _ => OpenMailbox()),
    ];

    static ZNMessage Mail(string text, string timeLeft) =>
        new(new JSONObject($$"""{"text": ["{{text}}", "{{text}}", "{{text}}"], "expireTime": "{{timeLeft}}"}"""));

    static void OpenMailbox(params List<ListDataBase> mails) =>
        UIManager.Open(UIWindowType.MessagePopup)!.Require<MessagePopup>().messageView.UpdateData(mails, 0);

    static void AfterSomeMerges(Action open)
    {
        ZNRecord.questRecord.ResetCheck();
        ZNRecord.IncreaseRecord(RecordType.mixCount, 260);
        ZNRecord.IncreaseRecord(RecordType.potionUse, 280);
        ZNRecord.IncreaseRecord(RecordType.bossKill, 2);
        open();
    }
}
