/*
 * Runs the chest screen, where a click on a chest panel starts Reveal, a routine that opens the
 * chest and then deals out its drops with a flash, a sound and a card each. While isRevealing is
 * set, further clicks and refreshes are ignored, and the routine ends with a Refresh that catches
 * up. The cards stay on show, held in prevResult, until the next reveal hides them. Closing stops
 * the routine midway.
 */
namespace Velmora.UI;

/// <summary>Opens chests and shows what was inside, card by card.</summary>
public sealed class ChestPopup : UIPopup
{
    const float LidSeconds = 0.5f;
    const float SecondsPerCard = 0.36f;

    public ChestInfo[] chestInfos = [];

    /// <summary>One for each card that can be shown; further drops are granted unseen.</summary>
    public SkeletonView[] resultEffects = [];

    public SceneObject[] resultParents = [];

    readonly List<ChestResult> prevResult = [];

    /// <summary>The reveal in progress, if any.</summary>
    Routine? m_openCoroutine;

    /// <summary>Set from the reveal's first step, which opens the chest before its routine is known.</summary>
    bool isRevealing;

    public override void ShowUI(params object?[] datas)
    {
        PlumexAnalyticsManager.DesignEvent("Behavior", "impression", "Gravestone");
        SoundManager.Play("minus_skill");
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        if (isRevealing)
            return;

        foreach (var panel in chestInfos)
            panel.Refresh();
    }

    public void ChestPopup_OnClick(ChestInfo chestInfo)
    {
        if (!isRevealing)
            m_openCoroutine = Run(Reveal(chestInfo));
    }

    public void OnClickCloseBtn()
    {
        // A stopped routine doesn't reach its own last lines, so the state is cleared here;
        // otherwise isRevealing would stay set and block the next click.
        m_openCoroutine?.Stop();
        (m_openCoroutine, isRevealing) = (null, false);
        ClickToClose();
    }

    public void OnClickHelp()
    {
        SoundManager.Click();
        UIManager.Open(UIWindowType.InfoChestPopup, Terms.Get("ChestHelp"));
    }

    protected override void OnActivate()
    {
        Listen(OnChangeInven, h => ZNRecord.itemIven.OnChange += h, h => ZNRecord.itemIven.OnChange -= h);
        Listen(Wealth_ChangeWealth, h => ZNRecord.wealth.ChangeWealth += h, h => ZNRecord.wealth.ChangeWealth -= h);
        foreach (var panel in chestInfos)
            Listen(ChestPopup_OnClick, h => panel.OnClick += h, h => panel.OnClick -= h);
    }

    protected override void OnDestroy()
    {
        // At a quit everything has been saved already.
        if (!World.Current.HasQuit && Array.Exists(chestInfos, static panel => panel.isOpen))
            ZNRecord.ExportDataToServer(false, false);
    }

    static string FlashSkin(RewardType kind) => kind switch
    {
        RewardType.cash => "blue",
        RewardType.summon => "red",
        RewardType.item => "purple",
        _ => "yellow",
    };

    void OnChangeInven() => Refresh();

    void Wealth_ChangeWealth(ZNWealth.WealthType kind, long amount)
    {
        if (kind == ZNWealth.WealthType.keyPiece)
            Refresh();
    }

    IEnumerator<Wait> Reveal(ChestInfo chestInfo)
    {
        isRevealing = true;
        prevResult.ForEach(static card => card.Hide());
        prevResult.Clear();
        // The whole list of drops is returned before the first wait, so closing later cuts short
        // only the showing. An empty list skips the lid's wait and the loop.
        var drops = chestInfo.OpenChest();
        if (drops.Count > 0)
            yield return Wait.Seconds(LidSeconds);

        for (var i = 0; i < Math.Min(drops.Count, resultEffects.Length); i++)
        {
            resultEffects[i].Skin = FlashSkin(drops[i].dropType);
            resultEffects[i].Play("animation");
            SoundManager.Play("card_result");
            yield return Wait.Seconds(SecondsPerCard);
            // Cards beyond the last parent share it: with 3 parents, the fourth and fifth card
            // both go under the third. A card that could not be spawned is left out, so prevResult
            // holds no null for Hide to fail on.
            if (ChestResult.Spawn(drops[i], resultParents[Math.Min(i, resultParents.Length - 1)]) is { } card)
                prevResult.Add(card);
        }

        (m_openCoroutine, isRevealing) = (null, false);
        Refresh();
    }
}
