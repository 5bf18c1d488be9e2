/*
 * Defines chapters 6 to 10 of the story as data: number, companion, boss, a list of voices, comic
 * pages and, last, the entrance. Each property builds a new StoryChapter whenever it is read, so
 * readers share no object. A comic page takes a cue name and two lists of shots, and each shot
 * starts with its backdrop, followed by narration, actors, props or noises. Companion and boss
 * names appear in the constructor and again in Entrance as plain strings, so the compiler will not
 * notice if they drift apart. Text keys carry the chapter's number, except the shared Comic_Bong.
 */
using static Velmora.Templates.Voice;

namespace Velmora.Templates;

public static partial class Story
{
    /// <summary>
    /// The comic opens in landscape 5 with that chapter's boss, undersecretary, dozing, so a new
    /// boss there means a change here too. The shares in the second list, 1.3, 0.8 and 1.1, add up
    /// to 3.2, so they cannot be fractions of a whole; read them as relative to each other. After
    /// the professor's opening, the voices pass between boss and companion alone. The henchman,
    /// snow_caller, is named just in the entrance.
    /// </summary>
    static StoryChapter MountShivermore => new(
        6, new(1016, "chilblain"), new(1556, "big_yodel"), [Professor, Boss, Companion, Boss, Companion, Boss],
        new ComicPage("bell",
            [
                new Shot(new Landscape(5, 200), new Narration("Comic6_Nap"), Dozing("undersecretary", 0)),
                new Shot(
                    new Burst(0xc98a3c), new Prop("comic_decree", 150, 170, 6, -8),
                    new Actor("professor", -190, CloseUp, -14).Says("Comic6_Decree"))
                { Share = 1.25f },
            ],
            [
                new Shot(
                    new Landscape(6), new Narration("Comic6_Pass"), new Actor("shuffler", 130, 50, 14).Left().Doing("exhaust"),
                    new Actor("chilblain", -130, 72, 10).Says("Comic6_Vest", 200))
                { Share = 1.3f },
                new Shot(new Landscape(6, 500), new Narration("Comic6_Far"), new Noise("Comic_Bong", 0, 140, 24)) { Share = 0.8f },
                new Shot(
                    new Burst(0x3f6bb0), new Narration("Comic6_Answer"), new Actor("alp_tooter", -30, 52, 10).Doing("hit"),
                    new Noise("Comic6_Yodel", 0, 170, 36))
                { Share = 1.1f },
            ]),
        Entrance(6, "howl", companion: "chilblain", boss: "big_yodel", henchman: "snow_caller", new Burst(0x3f9cb0)));

    /// <summary>
    /// The first shot carries on from chapter 6: its landscape, its companion chilblain and its
    /// boss big_yodel all return, so renaming either there means renaming it here. The stoker is an
    /// actor in the comic as well as the henchman of the entrance, so that name also has to match
    /// in two places. Foundry scenes start with the second list, where landscape 7 first appears.
    /// </summary>
    static StoryChapter CinderFoundry => new(
        7, new(1013, "wick"), new(1557, "clang"), [Professor, Boss, Companion, Boss, Professor, Boss],
        new ComicPage("offline_voice",
            [
                new Shot(
                    new Landscape(6, 200), new Actor("chilblain", -180, 54, 16), new Prop("comic_earmuffs", -70, 76, 50, -10),
                    new Actor("big_yodel", 170, 62).Left().Says("Comic7_Quiet", 260)),
                new Shot(new Burst(0x3f6bb0), new Actor("big_yodel", -140, 90, -90).Says("Comic7_Point", 200)) { Share = 0.85f },
            ],
            [
                new Shot(
                    new Landscape(7), new Narration("Comic7_Foundry"), new Actor("windup", 140, 46, 16).Left().Doing("walk"),
                    new Actor("wick", -130, 70, 10).Doing("exhaust").Says("Comic7_Melt", 200))
                { Share = 1.3f },
                new Shot(new Landscape(7, 450), new Actor("stoker", 0, 56, 10).Says("Comic7_Small")),
                new Shot(new Burst(0xc4452f), new Actor("professor", 0, CloseUp, -60).Left().Says("Comic7_Little")) { Share = 0.8f },
            ]),
        Entrance(7, "hit_big_weapon", companion: "wick", boss: "clang", henchman: "stoker", new Burst(0xd9742e)));

    /// <summary>
    /// One shot looks back at chapter 7, with its landscape and its boss clang napping; the next
    /// already stands in landscape 8 and introduces the companion, voltessa. The crammer acts in
    /// both shots of the second list and is the entrance's henchman, so replacing that figure takes
    /// three edits.
    /// </summary>
    static StoryChapter AlarumAcademy => new(
        8, new(1019, "voltessa"), new(1558, "dean"), [Professor, Boss, Companion, Boss, Professor, Boss],
        new ComicPage("offline_voice",
            [
                new Shot(
                    new Landscape(7, 200), new Narration("Comic8_Nap"), Napping("clang"),
                    new Actor("professor", -180, 56, 20).Says("Comic8_Sums", 260)),
                new Shot(
                    new Landscape(8), new Narration("Comic8_Academy"), new Actor("voltessa", -150, 76, 0).Says("Comic8_Expelled")),
            ],
            [
                new Shot(new Burst(0x5a55c4), new Actor("crammer", -110, 88, -10).Says("Comic8_Exam", 170)) { Share = 0.75f },
                new Shot(
                    new Landscape(8, 450), new Actor("shuffler", 150).Left().Says("Comic8_Sorry"),
                    new Actor("crammer", -120, 56).Says("Comic8_Exist", 280)),
            ]),
        Entrance(8, "cast_bolt", companion: "voltessa", boss: "dean", henchman: "crammer", new Burst(0x3f8f8a)));

    /// <summary>
    /// Chapter 8's boss and companion, dean and voltessa, share the opening shot. The crowd shot
    /// sets a letter and four actors at -240, -110, 0, 110 and 230, so neighbours are at least 110
    /// apart; keep that spacing when adding or moving one. Of the four, just guard_goose speaks,
    /// which leaves the crowded shot with a single speech.
    /// </summary>
    static StoryChapter CarillonCity => new(
        9, new(1011, "rattlecask"), new(1559, "reveille"), [Professor, Boss, Companion, Boss, Professor, Boss],
        new ComicPage("offline_voice",
            [
                new Shot(
                    new Landscape(8, 200), new Narration("Comic9_Nap"), Dozing("dean", 80),
                    new Actor("voltessa", -150, 52, 16).Says("Comic9_Review"))
                { Share = 0.8f },
                new Shot(
                    new Landscape(9), new Narration("Comic9_City"), new Actor("shuffler", -240, 52, 16),
                    new Actor("watchman", 190, 76, 6).Left().Doing("exhaust").Says("Comic9_Monsters", 280)),
            ],
            [
                new Shot(
                    new Landscape(9, 450), new Narration("Comic9_Sign"), new Prop("comic_letter", -240, 110, 20, 6),
                    new Actor("herb_auntie", -110, 54).Left(), new Actor("woodcutter", 0, 54).Left().Doing("exhaust"),
                    new Actor("clerk", 110, 54).Left(), new Actor("guard_goose", 230, 54).Left().Says("Comic9_Goose"))
                { Share = 1.3f },
                new Shot(new Burst(0xc96b8f), new Actor("rattlecask", -130, 92, -6).Says("Comic9_Hero", 200)),
            ]),
        Entrance(9, "roar", companion: "rattlecask", boss: "reveille", henchman: "halberdier", new Burst(0xd9a23c)));

    /// <summary>
    /// Differs in shape from the chapters above: two comic pages come before the entrance, with
    /// four shots each, and there are seven voices instead of six, with the professor both first
    /// and last. The opening again shows the previous boss, reveille, dozing in landscape 9. The
    /// sleepers on the second page are figures from elsewhere in the story, among them gravedigger,
    /// the companion of chapter 2, and watchman from chapter 9, so their names must stay in step
    /// with those chapters. Laboratory and Painting serve as backdrops here in place of a
    /// landscape.
    /// </summary>
    static StoryChapter GreatBelfry => new(
        10, new(1020, "lullaby"), new(1560, "king_pim"), [Professor, Boss, Companion, Professor, Boss, Companion, Professor],
        new ComicPage("offline_voice",
            [
                new Shot(new Landscape(9, 200), new Narration("Comic10_Nap"), Dozing("reveille", 0)),
                new Shot(
                    Laboratory(100), new Narration("Comic10_Brew"), new Actor("professor", -110, 70, 16).Doing("attack_special"),
                    new Actor("title_cauldron", 100, 72, 12)),
            ],
            [
                new Shot(
                    new Landscape(10), new Narration("Comic10_Stairs"), new Actor("shuffler", 230, 46, 10).Doing("exhaust"),
                    new Actor("lullaby", -200, 72, 0).Says("Comic10_Lullaby", 280))
                { Share = 1.3f },
                new Shot(new Burst(0xb8862e), new Actor("bellringer", 120, 100, -10).Left().Says("Comic10_Bedtime", 190)),
            ]),
        new ComicPage("cast_holy",
            [
                new Shot(
                    new Burst(0x35408f), new Narration("Comic10_Plan"), new Prop("comic_nightlight", 170, 160, 6),
                    new Actor("professor", -200, 84, -10).Says("Comic10_Glow", 190)),
                new Shot(
                    new Painting("title_night", 0.6f, 40, 20), new Narration("Comic10_Sleep"), new Actor("farmhand", -130, 50).Asleep(),
                    new Actor("gravedigger", 30, 50).Asleep(), new Actor("watchman", 120, 50).Left().Asleep()),
            ],
            [
                new Shot(
                    new Landscape(10, 150), new Narration("Comic10_Snooze"), new Actor("title_bell", 130, 110, 120),
                    new Actor("shuffler", -130, 58, 16).Says("Comic10_Button")),
                new Shot(
                    new Burst(0x4b3a82), new Actor("professor", -180, 96, -10).Says("Comic10_Again", 250),
                    new Actor("shuffler", 200, 52, 10).Left().Doing("stay_2"), new Noise("Comic10_Wrong", 40, 70, 20)),
            ]),
        Entrance(10, "bell", companion: "lullaby", boss: "king_pim", henchman: "bellringer", new Burst(0x5a45b0)));
}
