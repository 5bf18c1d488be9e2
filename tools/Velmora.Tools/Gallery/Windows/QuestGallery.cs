namespace Velmora.Tools.Gallery;

sealed class QuestGallery : IWindowGallery
{
    public IEnumerable<Exhibit> Exhibits =>
    [
        new(UIWindowType.QuestPopup, player => AfterSomeMerges(() => player.Click("Quests"))),
        new(UIWindowType.AchievementPopup, _ => AfterSomeMerges(() => UIManager.Open(UIWindowType.AchievementPopup))),
        new(UIWindowType.RecordPopup, _ => AfterSomeMerges(() => UIManager.Open(UIWindowType.RecordPopup))),
        new(UIWindowType.MessagePopup, _ => UIManager.Open(UIWindowType.MessagePopup)!.Require<MessagePopup>().messageView.UpdateData([], 0)),
    ];

    static void AfterSomeMerges(Action open)
    {
        ZNRecord.questRecord.ResetCheck();
        ZNRecord.IncreaseRecord(RecordType.mixCount, 260);
        ZNRecord.IncreaseRecord(RecordType.potionUse, 280);
        ZNRecord.IncreaseRecord(RecordType.bossKill, 2);
        open();
    }
}
