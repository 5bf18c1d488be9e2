/*
 * Builds effect templates and judges them by two measures. Misfit holds an effect against a Role,
 * which says whether it loops, which layer it is on and in which orders it sorts; ProblemsOf looks
 * for the animations and skins that its kind of component plays. Check applies the first to the
 * fixed names in Required and to the effects that table rows name, and the second to each template
 * in the effect folder, so one effect can be judged several times.
 */
namespace Velmora.Tools.Lint;

/// <summary>Each effect is of a kind that the pool can show, ends or lasts as its use demands, and is drawn where it can be seen.</summary>
sealed class EffectPass : ILintPass
{
    /// <summary>The order of the rooms' avatars, and more windows than are ever open at once.</summary>
    const int RoomOrder = 2, StackedWindows = 8;

    /// <summary>
    /// Required copies these roles when the class is initialised, in textual order, so they must
    /// stay above it or it would hold nulls.
    /// </summary>
    static readonly Role OneShot = new(Loops: false), Lasting = new(Loops: true), Loot = new(Loops: null);
    /// <summary>
    /// From 3, just above the avatars at 2, up to the last order within one window's range.
    /// </summary>
    static readonly Role OverRoom = new(Loops: false, Orders: (RoomOrder + 1, UIManager.DEPTH_RANGE - 1));
    static readonly Role OverWindows = new(Loops: false, Orders: (StackedWindows * UIManager.DEPTH_RANGE, int.MaxValue));

    /// <summary>What the battle and the screens show whatever the rows say.</summary>
    static readonly (Role Role, string[] Names)[] Required =
    [
        (OneShot, ["critical", "effect_heal", "tombstone", "tombstone_enemy", "wall_boom", "summon_summon", "summon_effect"]),
        (Lasting, ["Burn_unit_effect", "status_invin", "status_invin_front", "status_stun", "boss_bottom", "legendary_bottom"]),
        (Loot, ["droptem_all", "droptem_gold", "droptem_dia", "droptem_keypiece", "droptem_potionpiece"]),
        (OverRoom, ["energy_effect", "effect_appear", "fusion_result", "fusion_result_jump", "fusion_result_hero"]),
        (OverWindows, ["booster_scene", "upgrade", "summon_levelup", "skill_ifrit", "hero_10", "effect_scene", "get_dia", "Firecracker"]),
    ];

    /// <summary>Effects that are always told which of their animations to play.</summary>
    static readonly Dictionary<string, string[]> Chosen = new() { ["energy_effect"] = ["1", "2", "3"] };

    static readonly string[] OfLoot = ["idle", "end"];

    /// <summary>
    /// Four kinds by three worths give twelve names, from "summon_1" to "acc_3".
    /// </summary>
    static readonly string[] DropSkins =
        [.. from kind in new[] { "summon", "chest", "key", "acc" } from worth in Enumerable.Range(1, 3) select $"{kind}_{worth}"];

    /// <summary>
    /// A missing template is a fault for a required name, but is passed over for a table cell,
    /// since ResourcePass reports those.
    /// </summary>
    public IEnumerable<Fault> Check(Sources sources) =>
    [
        .. from required in Required
           from path in required.Names.Select(name => EffectObject.TemplateFolder + name)
           let problem = Assets.Find<Template>(path) is { } effect ? Misfit(effect.Build(), required.Role) : "There is no such template."
           where problem is not null
           select new Fault(path, problem),
        .. from path in Assets.Store.TemplatesIn(EffectObject.TemplateFolder)
           from problem in ProblemsOf(Assets.Load<Template>(path)!)
           select new Fault(path, problem),
        .. from row in sources.Rows(Sources.TableFolder)
           from cell in row.Filled("actionEffect", "hitEffect", "hitAreaEffect")
           let problem = Assets.Find<Template>(EffectObject.TemplateFolder + cell.Text) is { } effect ? Misfit(effect.Build(), OneShot) : null
           where problem is not null
           select row.Fault(cell.Column, $"{cell.Text}: {problem}"),
    ];

    /// <summary>
    /// Returns only the first misfit, in the order loop, layer, sorting order, or null if the
    /// effect suits the role.
    /// </summary>
    static string? Misfit(SceneObject effect, Role role)
    {
        // With neither a skeleton nor a drawable, drawn is null: that counts as not looping, and
        // its order is not judged.
        var drawn = effect.Get<SkeletalEffect>()?.skeleton ?? effect.Get<Drawable>();
        var loops = drawn is SkeletonView { Loop: true } or ParticleEmitter { Loop: true };
        // A null Loops equals neither true nor false, so loot passes either way. For a one-shot
        // that loops, false == false holds and the fault is given.
        if (role.Loops == !loops)
            return loops ? "It loops, so it would never go away." : "It must loop for as long as its cause lasts.";
        // Reads from the left: whether the layer is the interface's must agree with whether the
        // role has orders.
        if (effect.Layer == UIRoot.DefaultLayer != role.Orders.HasValue)
            return role.Orders.HasValue ? "It must be on the interface's layer." : "It belongs to the interface, not the battle.";
        // A null Orders does not match the pattern, so battle effects may have any order.
        return role.Orders is var (lowest, highest) && (drawn?.SortingOrder < lowest || drawn?.SortingOrder > highest)
            ? $"Its order must be from {lowest} to {highest}."
            : null;
    }

    static IEnumerable<string> ProblemsOf(Template template)
    {
        var root = template.Build();
        // The effect component goes before a bare drawable, and the particular kinds before
        // EffectObject, which accepts the remaining effects unexamined.
        return (root.Get<EffectObject>() ?? root.Get<Drawable>() as Component) switch
        {
            DropEffect drop =>
                [.. Lacking(drop.skeleton, OfLoot), .. DropSkins.Except(drop.skeleton.Rig.Skins).Select(skin => $"It has no skin \"{skin}\".")],
            LootEffect loot => Lacking(loot.skeleton, OfLoot),
            SkeletalEffect effect => Lacking(effect.skeleton ?? root.Require<SkeletonView>(), Played(effect.animationName)),
            SkeletonView view => Lacking(view, Played("animation")),
            EffectObject or ParticleEmitter => [],
            _ => ["Its root is no effect, skeleton or emitter."],
        };

        // Names in Chosen need their whole list instead of the usual animation: "energy_effect"
        // must have "1", "2" and "3".
        string[] Played(string usual) => Chosen.GetValueOrDefault(template.Name, [usual]);
    }

    static IEnumerable<string> Lacking(SkeletonView view, string[] animations) =>
        animations.Where(name => view.Rig.FindAnimation(name) is null).Select(name => $"It has no animation \"{name}\".");

    /// <param name="Loops">Null where the effect's own code decides.</param>
    /// <param name="Orders">Where it sorts among the windows; null for an effect of the battle.</param>
    sealed record Role(bool? Loops, (int Lowest, int Highest)? Orders = null);
}
