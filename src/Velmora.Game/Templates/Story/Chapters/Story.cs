namespace Velmora.Templates;

/// <summary>The tale of the noise complaint. The words are in content/terms/story.tsv.</summary>
public static partial class Story
{
    /// <summary>The scale at which a figure fills a panel of half the page's height.</summary>
    const float CloseUp = 105;

    /// <summary>Each chapter's number, and how many pages its comic has.</summary>
    public static IEnumerable<(int Number, int Pages)> Contents => Chapters.Select(chapter => (chapter.Number, chapter.Comic.Length));

    internal static IEnumerable<StoryChapter> Chapters =>
    [
        TurnipDowns, Tollwood, PortBrinewick, PercolatorFen, RedTapeDesert,
        MountShivermore, CinderFoundry, AlarumAcademy, CarillonCity, GreatBelfry,
    ];

    /// <summary>Whoever is beaten finally gets a nap.</summary>
    static Actor Napping(string boss, float x = 60) => new Actor(boss, x, 44, 36).Left().Asleep();

    /// <summary>Beasts and floaters take theirs upright.</summary>
    static Actor Dozing(string boss, float x) => new Actor(boss, x, 50, 16).Left().Dozing();

    static Painting Laboratory(float x) => new("room_laboratory", 1.5f, x, -94);

    /// <summary>The page on which a chapter's boss bars the way. It letters "Comic{chapter}_Boss" and "Comic{chapter}_Threat".</summary>
    static ComicPage Entrance(int chapter, string sound, string companion, string boss, string henchman, Burst backdrop) => new(sound,
    [
        new Shot(
            new Landscape(chapter, 100), new Narration($"Comic{chapter}_Boss"), new Actor(companion, -84, 84, 90),
            new Actor("professor", 76, 92, 24)),
        new Shot(
            backdrop, new Actor(boss, 90, 102, 12).Left().Says($"Comic{chapter}_Threat", 440),
            new Actor(henchman, -216, 80, 10).Left().Doing("stay_2"))
        { Share = 1.6f },
    ]);
}
