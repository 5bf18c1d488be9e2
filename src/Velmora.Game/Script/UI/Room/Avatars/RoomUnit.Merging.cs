/*
 * Turns a dragged avatar and its merge target into one result. CheckMerge, called on release,
 * starts the _Merge routine, which changes the inventory first and only then plays the flash and,
 * for a result that is not Normal, the full-screen popup. A new result is taken on by the dragged
 * avatar and announced; a duplicate hero only hides it and reports the reward. In between,
 * IsMerging keeps the avatar out of further merges.
 */
using static Velmora.Record.UnitInventory;

namespace Velmora.UI;

// The visible half of a merge: the dragged avatar becomes the result where it was let go.
public sealed partial class RoomUnit
{
    const int FirstStageWithInterstitials = 10;
    const float FlashSeconds = 0.3f;

    /// <summary>The one new zombie that the start tutorial pauses for.</summary>
    const int TutorialShowcaseGrade = 3;

    /// <summary>Its unit has gone into a merge whose result it does not show yet.</summary>
    public bool IsMerging { get; private set; }

    /// <returns>Whether a merge has started.</returns>
    public bool CheckMerge()
    {
        if (mergeTarget is not { } target
            || !CanMergeWith(target)
            || !TutorialScreen.IsValidAction(TutorialPage.TutorialPageType.MergeUnit))
        {
            return false;
        }

        // Before the report, since the tutorial's next page may start its pointer here.
        Lounge.Instance.lerpTarget = Node;
        TutorialScreen.ActionCheck(TutorialPage.TutorialPageType.MergeUnit);
        // True stops DragEnd before its own drop handling, so _Merge has to ask for Drop itself,
        // even when the inventory refuses the merge.
        Run(_Merge(target));
        LogTool.DebugLog("合并成功", LogTool.Color.red);
        if (ZNRecord.battleRecord.currentStage >= FirstStageWithInterstitials)
            RequestInterstitial();
        TutorialProgress.OpenUpgradePartIfDue();
        return true;
    }

    static void RequestInterstitial()
    {
        PlumexAnalyticsManager.DesignEvent("Ad", "Inter", "MergeZombie");
        PlumexAdManager.Instance.ShowInterstitial(HoldClockWhileShown, "VelmoraIV", "MergeZombie");

        // Stops the game clock on SHOW; each other status sets it running at scale 1.
        static void HoldClockWhileShown(PlumexIntersitialStatus status)
        {
            if (status == PlumexIntersitialStatus.SHOW)
                PXTimeManager.Instance.Stop();
            else
                PXTimeManager.Instance.ChangeTimeScale(1);
        }
    }

    /// <summary>
    /// Needs a result with a unit, which _Merge has checked. Rarity goes first: a hero that also
    /// counts as Jumped gets the hero flash.
    /// </summary>
    static string FlashOf(MergeResult result) =>
        result.resultUnit!.rarity != Rarity.Normal ? "fusion_result_hero"
        : result.success == MergeResult.Jumped ? "fusion_result_jump"
        : "fusion_result";

    static void Announce(BOUnit result, bool isNew)
    {
        if (TutorialScreen.HasInstance)
        {
            // Under a tutorial a new grade 3 is introduced, while a new grade 4 or a grade 3
            // already known passes without a popup.
            if (!isNew || result.grade != TutorialShowcaseGrade)
                return;

            Introduce(result);
            TutorialScreen.Instance.contentTemporarilyHide();
            CutoutController.Instance.hideMask();
        }
        else if (result.rarity != Rarity.Normal)
        {
            SoundManager.Play("rareitem_get");
            UIManager.Open(UIWindowType.HeroPopup, result)?.Get<HeroPopup>()?.SetCallBack(ReviewPopup.OfferOnce);
        }
        else if (isNew)
        {
            Introduce(result);
        }
    }

    static void Introduce(BOUnit result)
    {
        SoundManager.Play("get_normal");
        UIManager.Open(UIWindowType.GetUnitPopup, result.unitData);
        EffectObjectPool.Instance.ShowObject("Firecracker", true, null)?.AttachTo(UIManager.Instance.Node, 1);
    }

    static void AnnounceDuplicateHero(MergeResult result)
    {
        RoomWindow.ChangeRoomType(Room.RoomType.Hero);
        SoundManager.Play("get_hero");
        if (result.success == MergeResult.Reinforced)
            UIManager.Open(UIWindowType.HeroPopup, result.resultUnit, true);
        else
            UIManager.Open(UIWindowType.GetRarePopup, RewardType.powerStone);
    }

    /// <summary>
    /// Both sides are checked, because a merging avatar still carries its old unit, already used up
    /// in the inventory, until Become replaces it.
    /// </summary>
    bool CanMergeWith(RoomUnit other) => !IsMerging && !other.IsMerging && Inventory.IsMerge(unit, other.unit);

    IEnumerator<Wait> _Merge(RoomUnit target)
    {
        var result = Inventory.Merge(unit, target.unit, callEvent: false);
        RoomWindow.PartsRefresh();
        if (result.success == MergeResult.Refused || result.resultUnit is not { } made)
        {
            SetNextAction(ActionType.Drop);
            yield break;
        }

        IsMerging = true;
        ShowMergeFlash(FlashOf(result));
        target.Hide();
        // Cleared directly: SetMergeTarget(null) would ask the target, just hidden, to go Idle if
        // it was still in Select.
        mergeTarget = null;
        var isDuplicateHero = result.success is MergeResult.Reinforced or MergeResult.PaidPowerStone;
        if (made.rarity == Rarity.Normal)
        {
            yield return Wait.Seconds(FlashSeconds);
        }
        else
        {
            var effect = UIManager.Open(UIWindowType.MergeEffectPopup)?.Get<MergeEffectPopup>();
            // A duplicate hero waits until the popup is gone, so its own announcement comes after
            // it; a new one goes on as soon as the animation has ended or the popup is gone.
            while (effect.Exists() && (isDuplicateHero || !effect.isEnd))
                yield return Wait.NextFrame;
        }

        if (isDuplicateHero)
        {
            Hide();
            AnnounceDuplicateHero(result);
            yield break;
        }

        Become(made);
        // Newness comes from the merge result, since Become has just cleared the flag on the unit.
        Announce(made, result.isNew);
        RoomWindow.ChangeRoomType(roomType);
        while (RoomWindow.isChanging)
            yield return Wait.NextFrame;
        // Until this request the Drag action is still held, which keeps the figure where it was
        // let go while the merge plays out.
        SetNextAction(ActionType.Drop);
    }

    void ShowMergeFlash(string name)
    {
        SoundManager.Play("fusion");
        // The old effect is hidden before the new one is stored, because the callback clears the
        // field whichever effect it belongs to.
        fusionEffect.OrNull()?.HideObject();
        fusionEffect = EffectObjectPool.Instance.ShowObject(name, true, () => fusionEffect = null);
        fusionEffect?.AttachTo(Node, EffectScale);
    }

    void Become(BOUnit result)
    {
        // The avatar leaves the room under its old unit and joins again under the result;
        // IsMerging falls only after that, when it can be matched by its new unit.
        parentRoom?.RemoveRoomUnit(this);
        ChangeUnit(result, true);
        if (result.rarity == Rarity.Hero)
            PlumexAnalyticsManager.DesignEvent("Behavior", "Get", "HeroZombie");
        result.isNew = false;
        PlayAppearance(EffectScale);
        parentRoom?.AddRoomUnit(this);
        IsMerging = false;
        RoomWindow.currentRoom.Refresh();
    }
}
