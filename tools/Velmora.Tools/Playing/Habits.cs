using static Velmora.UI.TutorialPage;

namespace Velmora.Tools;

/// <summary>Things that a player does again and again, all by pointer.</summary>
public static class Habits
{
    /// <summary>Long enough for a window to slide in or out.</summary>
    public const float WindowSeconds = 0.5f;

    /// <summary>The avatars in the room in view that can be taken hold of, lowest grade first.</summary>
    public static List<RoomUnit> Avatars =>
        [.. Lounge.Instance.roomWindow!.currentRoom.Avatars.Where(avatar => avatar.IsAtEase).OrderBy(avatar => avatar.unit!.grade)];

    extension(Player player)
    {
        /// <summary>Clicks if something of that name can be reached right now.</summary>
        public bool TryClick(Target target)
        {
            if (!player.CanReach(target))
                return false;

            player.Click(target);
            return true;
        }

        /// <summary>Clicks something that opens or closes a window, and waits for that.</summary>
        public void ClickAndWait(Target target)
        {
            player.Click(target);
            player.Wait(WindowSeconds);
        }

        /// <summary>Merges the lowest pair in the room and waits until the result stands.</summary>
        public bool TryMerge()
        {
            var avatars = Avatars;
            foreach (var from in avatars)
            {
                if (avatars.Find(other => ZNRecord.unitIven.IsMerge(from.unit, other.unit)) is { } onto && player.CanReach(from))
                {
                    player.Carry(from, onto);
                    return true;
                }
            }

            return false;
        }

        /// <summary>Drags an avatar until its middle is on a target, wherever it had to be taken hold of.</summary>
        public void Carry(RoomUnit avatar, Target onto)
        {
            player.Press(avatar);
            var grip = Pointer.Position - avatar.ScreenCenter;

            // A small detour, since a target right beside the avatar would not start a drag.
            player.Hover(Pointer.Position + new Vector2(0, 20));
            player.Glide(player.PointOf(onto) + grip);
            player.Release();
            player.Wait(0.4f);
        }

        /// <summary>Does what the open tutorial's page asks for.</summary>
        public void FollowTutorialPage()
        {
            var page = TutorialScreen.Instance.currentPage;
            player.WaitUntil(() => !page.isAnimated);
            if (player.Sees("GetUnitPopup"))
            {
                player.Wait(WindowSeconds);
                player.ClickAndWait("GetUnitPopup/btn_confirm");
            }
            else if (page.pageType == TutorialPageType.MergeUnit)
            {
                player.TryMerge();
            }
            else if (page.pageType is TutorialPageType.UnitEquip or TutorialPageType.UnitEquip_Empty)
            {
                if (Avatars.LastOrDefault(avatar => player.CanReach(avatar)) is { } best)
                    player.Carry(best, EquipSlots.Instance.Empty()!);
            }
            else if (page.pageType == TutorialPageType.UnitLevelUP)
            {
                _ = player.TryClick(player.FindAll("TempleWindow").SelectMany(tab => tab.GetAllInChildren<UpgradeButton>()).First())
                    || player.TryClick("Tutorial_Later");
            }
            else
            {
                player.Click(page.Node.Find("Next")!);
            }

            player.Wait(WindowSeconds);
        }

        /// <summary>Plays the open tutorial, and any that it leads to, to the end.</summary>
        public void FollowTutorial()
        {
            const int MostTries = 40;
            for (var tries = 0; TutorialScreen.HasInstance; tries++)
            {
                if (tries == MostTries)
                    throw new PlayException($"{TutorialScreen.Instance.currentPage.Node.Path} does not end.");
                player.FollowTutorialPage();
            }
        }
    }
}
