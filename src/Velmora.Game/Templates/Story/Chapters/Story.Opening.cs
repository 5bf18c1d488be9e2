/*
 * Holds the first chapter's script as plain data: nothing is drawn when it is read. Story.Chapters
 * lists the chapter, StoryWindows.Register takes its comic pages and synopsis from there, and only
 * a page's Build turns the shots into panels. Each bracketed list inside a ComicPage is one row,
 * so "bell" has a single tall row while the next two pages have two. A shot's parts are added in
 * the order written, and that order decides both what overlaps what and how much height a balloon
 * finds left. The static import lets the exchange name its voices bare.
 */
using static Velmora.Templates.Voice;

namespace Velmora.Templates;

public static partial class Story
{
    /// <summary>
    /// The leading 1 picks the map and the "Synopsis1_1" to "Synopsis1_6" terms, one for each voice
    /// listed, so a longer exchange needs more terms. Entrance is given the number and both figures
    /// again and must agree with them. Share divides a row's width: in "bell", 2.1 and 1 split 1118
    /// into panels 747 and 351 wide with a gutter of 10. That row is 574 high, so its lettering is
    /// size 24 and its wraps grow by 24/19; rows of 282 keep 19.
    /// </summary>
    static StoryChapter TurnipDowns => new(
        1, new(1001, "shuffler"), new(1551, "mayor"), [Professor, Boss, Professor, Boss, Companion, Professor],
        new ComicPage("bell",
        [
            new Shot(
                new Painting("title_night", 1.3f, -300, -50), new Narration("Comic1_Bell"), new Actor("title_bell", 236, 130, 403),
                new Noise("Comic_Bong", -110, 330, 104),
                new Actor("belfry_bat", -230, 60, 110).Left().Doing("walk"), new Actor("belfry_bat", -90, 40, 150).Left().Doing("walk"))
            { Share = 2.1f },
            new Shot(
                new Landscape(1, 200), new Narration("Comic1_Year"), new Actor("guard_goose", 120, 55, 110).Left().Doing("exhaust"),
                new Actor("farmhand", -70, 92, 44).Doing("exhaust").Says("Comic1_Sheep", 230)),
        ]),
        new ComicPage("offline_voice",
            [
                new Shot(
                    new Painting("title_night", 0.9f, 200, 40), new Narration("Comic1_Dead"), new Prop("chest_1", -200, 110),
                    new Prop("chest_2", 215, 100), new Actor("gravedigger", 110, 56).Left().Doing("exhaust"),
                    new Actor("nurse_gauze", -80, 56).Doing("exhaust"), new Noise("Comic_Bong", 190, 195, 30)),
                new Shot(
                    new Burst(0x4b3a82), new Prop("comic_grave", 170, 170, 0),
                    new Actor("bonelobber", -180, CloseUp, -14).Says("Comic1_Promise", 260)),
            ],
            [
                new Shot(
                    Laboratory(0), new Narration("Comic1_Professor"), new Prop("comic_letter", 220, 120, 10, -8),
                    new Actor("professor", -210, 90, -24).Says("Comic1_Letter", 270))
                { Share = 1.25f },
                new Shot(
                    new Landscape(1, 520), new Narration("Comic1_Returned"), new Prop("comic_returned", 20, 120, 6, 6),
                    new Actor("professor", -160, 72, 10).Says("Comic1_InPerson", 240)),
            ]),
        new ComicPage("summon",
            [
                new Shot(
                    Laboratory(200), new Actor("title_cauldron", 130, 66, 14),
                    new Actor("professor", -140, 66).Doing("attack_special").Says("Comic1_Recipe", 330)),
                new Shot(
                    new Burst(0x3f8f4a), new Actor("professor", -170, 66).Doing("stay_2").Says("Comic1_Alive"),
                    new Actor("shuffler", 130, 70).Left().Says("Comic1_FiveMinutes")),
            ],
            [
                new Shot(
                    Laboratory(-300), new Narration("Comic1_Merge"), new Actor("shuffler", -240, 58),
                    new Prop("icon_plus", -160, 40, 70), new Actor("shuffler", -80, 58).Left(), new Prop("icon_next", 20, 50, 66),
                    new Actor("bonelobber", 170, 68).Doing("stay_2"), new Noise("Comic1_Plop", 250, 190, 32))
                { Share = 1.3f },
                new Shot(
                    new Landscape(1), new Actor("bonelobber", -170, 56).Doing("walk"), new Actor("shuffler", -70, 56).Doing("walk"),
                    new Actor("professor", 90).Doing("walk").Says("Comic1_March", 340)),
            ]),
        Entrance(1, "roar", companion: "shuffler", boss: "mayor", henchman: "farmhand", new Burst(0xa8509c)));
}
