/*
 * Defines chapters 2 to 5 of the story, each as a property that builds a new StoryChapter when
 * read. A chapter lists its number, companion, boss and voices, then one comic page of two lists
 * with two shots each, then the entrance. The comic starts in the landscape of the chapter before,
 * so neighbouring chapters depend on each other's numbers and names. Boss ids rise with the
 * chapters, from 1552 for chapter 2 to 1555 for chapter 5, while companion ids follow no such
 * order.
 */
using static Velmora.Templates.Voice;

namespace Velmora.Templates;

public static partial class Story
{
    /// <summary>
    /// The comic starts in landscape 1 with the mayor napping and moves to landscape 2 in the
    /// second shot. The companion, gravedigger, acts in all four shots, so replacing the companion
    /// means editing each of them besides the constructor and the entrance. Left, Doing and Says
    /// can be chained because each hands back an actor.
    /// </summary>
    static StoryChapter Tollwood => new(
        2, new(1003, "gravedigger"), new(1552, "tusker"), [Professor, Boss, Companion, Boss, Professor, Boss],
        new ComicPage("offline_voice",
            [
                new Shot(
                    new Landscape(1, 150), new Narration("Comic2_Nap"), Napping("mayor", 70), new Actor("gravedigger", -60, 50, 16),
                    new Actor("professor", -210, 66, 10).Says("Comic2_TuckIn", 280)),
                new Shot(
                    new Landscape(2), new Narration("Comic2_Office"), new Actor("palisade", 205, 56).Left(),
                    new Actor("professor", -170, 54, 16).Says("Comic2_Sign", 280), new Actor("gravedigger", 80, 50, 16).Says("Comic2_CantRead")),
            ],
            [
                new Shot(
                    new Landscape(2, 450), new Actor("gravedigger", -130), new Actor("poacher", 100).Left().Says("Comic2_Shade", 260)),
                new Shot(
                    new Burst(0x2f6b66), new Actor("woodcutter", -170).Says("Comic2_Breathing"), new Actor("shuffler", 60, 56).Left(),
                    new Actor("gravedigger", 180).Left().Doing("stay_2").Says("Comic2_Free")),
            ]),
        Entrance(2, "roar", companion: "gravedigger", boss: "tusker", henchman: "poacher", new Burst(0xb8702e)));

    /// <summary>
    /// The voices run professor, boss, companion twice over, where the other chapters here bring
    /// the boss back in fourth place. Chapter 2's boss, tusker, dozes in the opening shot. The
    /// coffee_crates are placed as an actor, not a prop, and return in the first shot of chapter 4.
    /// </summary>
    static StoryChapter PortBrinewick => new(
        3, new(1015, "bilgewater"), new(1553, "admiral"), [Professor, Boss, Companion, Professor, Boss, Companion],
        new ComicPage("offline_voice",
            [
                new Shot(
                    new Landscape(2, 200), new Narration("Comic3_Nap"), Dozing("tusker", 100),
                    new Actor("professor", -160, 56, 20).Says("Comic3_Change"))
                { Share = 0.85f },
                new Shot(
                    new Landscape(3), new Narration("Comic3_Port"), new Actor("coffee_crates", 200, 44),
                    new Actor("bilgewater", -180, 84, -10).Says("Comic3_Wreck", 300)),
            ],
            [
                new Shot(
                    new Landscape(3, 400), new Actor("professor", -160), new Prop("comic_letter", -60, 64, 50, -10),
                    new Actor("deckhand", 110).Says("Comic3_Pass", 330)),
                new Shot(new Burst(0x3f8fb0), new Actor("gunner", -140, CloseUp, -14).Says("Comic3_Relay")) { Share = 0.85f },
            ]),
        Entrance(3, "boom", companion: "bilgewater", boss: "admiral", henchman: "gunner", new Burst(0x3f6bb0)));

    /// <summary>
    /// The opening shot has no narration and is made up of what chapter 3 leaves behind: its
    /// landscape, the coffee_crates, its companion and its boss, admiral. The last shot uses
    /// jitterfrog three times; each is a separate actor with its own place and movement, so
    /// changing one leaves the others as they are.
    /// </summary>
    static StoryChapter PercolatorFen => new(
        4, new(1014, "friar_fungus"), new(1554, "mocha"), [Professor, Boss, Companion, Boss, Professor, Boss],
        new ComicPage("offline_voice",
            [
                new Shot(
                    new Landscape(3, 200), new Actor("coffee_crates", -190, 50), new Actor("bilgewater", -60, 50, 16),
                    new Actor("admiral", 180, 54).Left().Doing("exhaust").Says("Comic4_Confess", 320)),
                new Shot(
                    new Landscape(4), new Narration("Comic4_Trail"), new Actor("shuffler", 190, 50, 16).Doing("walk"),
                    new Actor("friar_fungus", -160, 80, 0).Says("Comic4_Damp", 260)),
            ],
            [
                new Shot(
                    new Burst(0x8a5a3c), new Actor("barista", -200, 84, -50).Doing("stay_2").Says("Comic4_Order", 390),
                    new Actor("professor", 170, 56, -14).Left().Says("Comic4_Blink", 200))
                { Share = 1.25f },
                new Shot(
                    new Landscape(4, 500), new Narration("Comic4_Frog"), new Actor("jitterfrog", -140, 50).Doing("attack_special"),
                    new Actor("jitterfrog", 0).Doing("walk"), new Actor("jitterfrog", 150, 50).Left().Doing("stay_2"),
                    new Noise("Comic4_Ribbit", 0, 176, 30)),
            ]),
        Entrance(4, "cast_poison", companion: "friar_fungus", boss: "mocha", henchman: "barista", new Burst(0x6b8f3a)));

    /// <summary>
    /// The previous boss, mocha, dozes in the opening shot. This chapter's own boss,
    /// undersecretary, is in none of the shots and is named just in the constructor and the
    /// entrance, then again in chapter 6's opening. The two comic_returned props differ in place,
    /// size and tilt, so they do not look like copies. The last shot and the entrance use the same
    /// burst colour, so change both to keep them alike.
    /// </summary>
    static StoryChapter RedTapeDesert => new(
        5, new(1012, "widow_quill"), new(1555, "undersecretary"), [Professor, Boss, Companion, Boss, Professor, Boss],
        new ComicPage("offline_voice",
            [
                new Shot(
                    new Landscape(4, 200), new Narration("Comic5_Nap"), Dozing("mocha", 200), new Prop("comic_cup", -80, 70),
                    new Actor("professor", -200, 72, 10).Says("Comic5_Cup", 200)),
                new Shot(
                    new Landscape(5), new Narration("Comic5_Dunes"), new Prop("comic_returned", 190, 100, 10, -14),
                    new Prop("comic_returned", 110, 80, 6, 20), new Actor("professor", -150, 72, 10).Says("Comic5_Mine")),
            ],
            [
                new Shot(
                    new Landscape(5, 400), new Actor("cabinets", 0, 50), new Actor("clerk", -190, 58).Says("Comic5_Queue", 240),
                    new Actor("widow_quill", 190, 58).Left().Says("Comic5_Four"))
                { Share = 1.35f },
                new Shot(
                    new Burst(0xb8404a), new Actor("stamper", 100, 66).Left().Doing("attack_1").Says("Comic5_Lunch"),
                    new Noise("Comic5_Denied", -110, 110, 48)),
            ]),
        Entrance(5, "hit_blunt", companion: "widow_quill", boss: "undersecretary", henchman: "clerk", new Burst(0xb8404a)));
}
