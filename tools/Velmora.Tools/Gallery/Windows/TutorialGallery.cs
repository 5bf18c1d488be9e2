/*
 * Shows each window type from StartTutorial upward in the enum, so the order of its values decides
 * what is included. One more exhibit plays the tutorial up to its first merge.
 */
namespace Velmora.Tools.Gallery;

sealed class TutorialGallery : IWindowGallery
{
    public IEnumerable<Exhibit> Exhibits =>
        (from type in Enum.GetValues<UIWindowType>()
         where type >= UIWindowType.StartTutorial
         select new Exhibit(type, _ => UIManager.Instance.SpawnUIScreen(type, false)))
        .Append(new("StartTutorial_merge", ToTheFirstMerge) { Start = computer => Player.OnMainScreen(computer: computer) });

    /// <summary>The page that asks for the first merge, with the hand between the pair.</summary>
    static void ToTheFirstMerge(Player player)
    {
        // The screen is spawned and given a moment before the loop reads TutorialScreen.Instance;
        // only a MergeUnit page ends that loop.
        UIManager.Instance.SpawnUIScreen(UIWindowType.StartTutorial, false);
        player.Wait(0.1f);
        while (TutorialScreen.Instance.currentPage.pageType != TutorialPage.TutorialPageType.MergeUnit)
            player.FollowTutorialPage();
    }
}
