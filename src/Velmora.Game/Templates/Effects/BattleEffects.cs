/*
 * Registers the battle's effects in the store under the names by which they are asked for.
 * Register runs one method for each group, and these go mostly through the small helpers at the
 * end, which fix the drawing order and whether an effect loops or is dropped loot. A helper stores
 * a function, so the figure is built when the store calls it, while the descriptions of its sparks
 * are made once at registration and reused. Skeleton joins the figure, its order and its sparks.
 */
using static Velmora.Templates.EffectKit;

namespace Velmora.Templates;

/// <summary>The effects of the battle, where a figure is 220 tall.</summary>
static class BattleEffects
{
    const int Ground = 0;

    /// <summary>Among the units, in front of or behind each by its lane.</summary>
    const int InLane = 1;

    /// <summary>
    /// The step between InLane and this one, InLane + 1 = 2, is used for burning, stun stars and
    /// loot: above the units but below these effects.
    /// </summary>
    const int Front = 3;

    /// <summary>A blast is centred at body height; the ground is this far below it.</summary>
    const float BlastFloor = -85;

    const int Earth = 0x9A7358;
    const int Wood = 0xC98D52;
    const int Stone = 0xB8AEA8;

    public static void Register(ResourceStore store)
    {
        Hits(store);
        Blasts(store);
        Comings(store);
        Conditions(store);
        Loot(store);
    }

    static void Hits(ResourceStore store)
    {
        store.OnFigure("hit_blunt", new Sparks(Star, 3, 46, 900, 0.32f, Gold).Tumbling());
        store.OnFigure("hit_slash", new Sparks(Streak, 4, 76, 950, 0.28f, White, Ice).Darting(0, 110));
        store.OnFigure("hit_pierce", new Sparks(Streak, 4, 72, 1100, 0.26f, Cream).Darting(0, 50));
        store.OnFigure("hit_magic", new Sparks(Glint, 5, 56, 760, 0.38f, Violet, White));
        // Unlike the other hits, a critical one goes through Once, so it is drawn in front of all
        // lanes and nearer figures do not cover it.
        store.Once("critical", new Sparks(Streak, 8, 100, 1300, 0.36f, Gold, Orange).Darting());
        store.OnFigure("effect_heal", new Sparks("spark_plus", 5, 46, 210, 0.5f, 0x5CFF8A, 0xC8FFD4).Rising(110, 80, 0.3f));
    }

    static void Blasts(ResourceStore store)
    {
        store.OnFigure("blast_fire", new Sparks(Dot, 14, 44, 460, 0.45f, Gold, Orange).Rising(340, 80, 0.25f).From(-20));
        // The with expression applies to the result of the whole chain: it copies the finished
        // sparks and replaces only their Area.
        store.OnFigure("blast_frost",
            new Sparks("spark_shard", 12, 60, 520, 0.48f, Ice, White).Tossed(150).Tumbling() with { Area = new(260, 80) });
        store.OnFigure("blast_spore", new Sparks(Bubble, 12, 36, 220, 0.55f, Lime, Pink).Rising(340, 100, 0.3f));
        // These sparks start at the ground, 85 below the blast's centre, where the fire's start
        // only 20 below it.
        store.OnFigure("blast_quake", new Sparks(Rock, 9, 48, 1100, 0.7f, Stone, Earth).Tossed(60).Tumbling().From(BlastFloor));
        store.OnFigure("blast_thunder", new Sparks(Streak, 10, 80, 1100, 0.45f, Gold, White).Darting(90, 170).From(BlastFloor));
        store.OnFigure("blast_dream", new Sparks(Star, 10, 46, 800, 0.85f, Violet, Cream).Tumbling());
        store.Once("cast_glow", new Sparks(Glint, 6, 38, 340, 0.45f, Violet, White).Rising(150, 40, 0.3f).From(30));
        store.Once("guard_up", new Sparks(Glint, 5, 42, 560, 0.55f, Ice).From(110));
    }

    static void Comings(ResourceStore store)
    {
        // One description is captured by both builders and shared by each tombstone made from
        // them, so nothing may change it for a single effect.
        var clods = new Sparks(Rock, 5, 24, 480, 0.45f, Earth).Tossed(110).Tumbling();
        store.AddEffect("tombstone", () => Skeleton("tombstone", InLane, clods).Node);
        store.AddEffect("tombstone_enemy", () => Skeleton("tombstone_enemy", InLane, clods).Node);
        // Planks and stones are two separate bursts of the same effect, from heights of 90 and 70.
        store.Once("wall_boom",
            new Sparks("spark_plank", 7, 86, 950, 0.85f, Wood).Tossed().Tumbling().From(90),
            new Sparks(Rock, 6, 40, 800, 0.8f, Stone).Tossed(120).Tumbling().From(70));
        store.Once("summon_effect", new Sparks(Glint, 4, 36, 380, 0.36f, Violet, White).Rising(110, 60, 0.2f).From(50));
        store.Once("summon_summon", new Sparks(Glint, 14, 52, 520, 0.55f, Ice, White).Rising(260, 60, 0.4f).From(40));
    }

    static void Conditions(ResourceStore store)
    {
        store.Looping("Burn_unit_effect", InLane + 1);
        store.AddEffect("status_stun", StunStars);
        // This effect has two halves: the front is drawn in the lane with the units, the other on
        // the ground beneath them.
        store.Looping("status_invin_front", InLane);
        store.Looping("status_invin", Ground);
        store.Looping("boss_bottom", Ground);
        store.Looping("legendary_bottom", Ground);
    }

    /// <summary>
    /// The stars hang under a root of their own. OverHead sits on the stars' node and
    /// SkeletalEffect on the root, so moving the stars over a head leaves the root where the effect
    /// was put.
    /// </summary>
    static SceneObject StunStars()
    {
        var root = new SceneObject("status_stun");
        var stars = Skeleton("status_stun", InLane + 1);
        stars.Loop = true;
        root.AddChild(stars.Node).Add(new OverHead());
        return root.Add(new SkeletalEffect { skeleton = stars }).Node;
    }

    static void Loot(ResourceStore store)
    {
        // The kind is passed as a function because each drop needs a LootEffect of its own; one
        // object could not serve several nodes.
        store.Dropped("droptem_all", () => new DropEffect { xPower = 4, yPower = 9 });
        foreach (var name in new[] { "droptem_gold", "droptem_dia", "droptem_keypiece", "droptem_potionpiece" })
            store.Dropped(name, () => new PopEffect { xPower = 5.5f, yPower = 6 });
    }

    /// <summary>
    /// Drawn among the units by its depth, just before or behind the figure it is shown on, so that a hit on a figure further
    /// back is not drawn over those in front of it.
    /// </summary>
    static void OnFigure(this ResourceStore store, string name, params Sparks[] sparks) =>
        store.AddEffect(name, () => Skeleton(name, InLane, sparks).Node);

    /// <summary>
    /// Drawn at Front, above the units whatever their lane, for effects that should not be hidden.
    /// </summary>
    static void Once(this ResourceStore store, string name, params Sparks[] sparks) =>
        store.AddEffect(name, () => Skeleton(name, Front, sparks).Node);

    /// <summary>
    /// A looping figure does not end by itself, so whoever shows the effect also has to take it
    /// away.
    /// </summary>
    static void Looping(this ResourceStore store, string name, int order) => store.AddEffect(name, () =>
    {
        var skeleton = Skeleton(name, order);
        skeleton.Loop = true;
        return skeleton.Node;
    });

    static void Dropped(this ResourceStore store, string name, Func<LootEffect> kind) => store.AddEffect(name, () =>
    {
        var loot = kind();
        // The skeleton is set before the loot joins the node, so the part has its figure from the
        // moment it is attached.
        loot.skeleton = Skeleton(name, InLane + 1);
        return loot.skeleton.Node.Add(loot).Node;
    });
}
