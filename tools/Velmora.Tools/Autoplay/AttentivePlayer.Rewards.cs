/*
 * Collects the rewards of quests and achievements and opens chests, by clicking as a player would.
 * The methods look in the game's records first, so that a window is opened only when there is
 * something to take in it. TakeQuests and TakeAchievements open their lists and leave the claiming
 * to AcceptAll, which needs the named list to be showing.
 */
using static Velmora.Record.ZNRecord;

namespace Velmora.Tools.Autoplay;

// Collecting what is there for the taking.
sealed partial class AttentivePlayer
{
    const int MostChestsAVisit = 10;

    void TakeGuidingQuest()
    {
        if (questRecord.currentQuest is { isAcceptReward: true })
            player.TryClick(QuestUI.Instance.acceptBtn);
    }

    void TakeQuests()
    {
        foreach (var (tab, quests) in new[] { ("DailyQuests", questRecord.dailyQuests), ("WeeklyQuests", questRecord.weeklyQuests) })
        {
            // Tested for each tab, as the popup is closed after one and opened again for the next.
            if (!quests.Exists(quest => quest.isAcceptReward) || !IsMarching)
                continue;

            player.ClickAndWait("QuestBtn/Quests");
            player.ClickAndWait($"QuestPopup/{tab}");
            AcceptAll("QuestPopup", quests);
            player.GetBack();
        }
    }

    void TakeAchievements()
    {
        if (!questRecord.achievements.Exists(quest => quest.isAcceptReward))
            return;

        player.ClickAndWait("SubMenu/Menu");
        player.ClickAndWait("Menu_Achievements");
        AcceptAll("AchievementPopup", questRecord.achievements);
    }

    void AcceptAll(string list, List<QuestInfo> quests)
    {
        // FindAll copies the matches, so the loop doesn't depend on the list staying unchanged
        // while rewards are claimed.
        foreach (var quest in quests.FindAll(quest => quest.isAcceptReward))
        {
            player.ClickAndWait(ScrollTo(list, () =>
                Scene.FindAll<QuestRow>().Where(row => row.questInfo == quest).Select(row => row.btnSprite)));
            // The next row can be clicked only when the list is the top window again.
            player.WaitUntil(() => UIManager.Instance.PeekWindow()!.Name == list);
        }
    }

    void OpenChests()
    {
        // Without a ChestUI the comparison is with null and therefore false, which leaves the
        // decision to the chests alone.
        if (ClearedStage < Scene.Find<ChestUI>()?.lockStage || !itemIven.hasChests.Exists(CanOpen))
            return;

        player.ClickAndWait("Buttons/Chests");
        var panels = player.Find<ChestPopup>().chestInfos;
        // Searched again on each turn, from the end of the list, because opening a chest changes
        // what can be opened.
        for (var opened = 0; opened < MostChestsAVisit && itemIven.hasChests.FindLast(CanOpen) is { } chest; opened++)
        {
            var panel = panels.First(panel => panel.chestID == chest.dataID);
            // A chest that isn't open yet needs its key made first, and the key popup closed,
            // before its button is clicked.
            if (!chest.isOpen())
            {
                player.ClickAndWait(panel.Node.Descendants().First(node => node.Name == "MakeKeys"));
                player.ClickAndWait("KeyPopup/Key_Make");
                player.WaitUntil(() => !player.Sees("TextMessagePopup"));
                player.ClickAndWait("KeyPopup/Close");
            }

            player.Click(panel.openBtn!);
            player.Wait(3);
        }

        // Either the chest is open already, or one is held and its key can be made, which is what
        // the loop above then does.
        static bool CanOpen(BOChest chest) => chest.isOpen() || (chest.quantity > 0 && itemIven.FindKey(chest.data!.needKey)!.isCreate(1));
    }
}
