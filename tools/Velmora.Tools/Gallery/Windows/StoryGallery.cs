/*
 * Builds exhibits from the story's chapters, so a chapter or page added to Story.Contents gets its
 * picture without a change here. Read opens the window and presses on to the wanted page or line.
 */
using Velmora.Templates;

namespace Velmora.Tools.Gallery;

/// <summary>The story's windows, every page of every comic, and each synopsis at its second line.</summary>
sealed class StoryGallery : IWindowGallery
{
    const float RevealSeconds = 1.6f;

    public IEnumerable<Exhibit> Exhibits =>
    [
        Exhibit.Of(UIWindowType.StoryPopup),
        Exhibit.Of(UIWindowType.Intro, 1) with { Seconds = RevealSeconds },
        Exhibit.Of(UIWindowType.Synopsis, null, 1),
        .. from chapter in Story.Contents
           from page in Enumerable.Range(1, chapter.Pages)
           select new Exhibit($"Intro_{chapter.Number:00}_{page}", player => Read(player, page, UIWindowType.Intro, chapter.Number))
           {
               Seconds = RevealSeconds,
           },
        .. from chapter in Story.Contents
           select new Exhibit($"Synopsis_{chapter.Number:00}", player => Read(player, 2, UIWindowType.Synopsis, null, chapter.Number)),
    ];

    static void Read(Player player, int upTo, UIWindowType window, params object?[] datas)
    {
        UIManager.Open(window, datas);
        // Opening already shows the first page, so upTo 1 presses nothing and upTo 3 presses
        // twice.
        for (var shown = 1; shown < upTo; shown++)
        {
            // Each press waits until Next is there, so that it counts as one step forward.
            player.WaitFor($"{window}/Next");
            player.Click($"{window}/Background");
        }
    }
}
