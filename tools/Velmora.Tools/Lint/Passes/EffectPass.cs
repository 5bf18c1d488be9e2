namespace Velmora.Tools.Lint;

/// <summary>Each effect is of a kind that the pool can show, and can come to its end.</summary>
sealed class EffectPass : ILintPass
{
    /// <summary>What the battle and the screens show whatever the rows say.</summary>
    static readonly string[] Required =
    [
        "critical", "effect_heal", "tombstone", "tombstone_enemy", "wall_boom", "summon_summon", "summon_effect",
        "Burn_unit_effect", "status_invin", "status_invin_front", "status_stun", "boss_bottom", "legendary_bottom",
        "droptem_all", "droptem_gold", "droptem_dia", "droptem_keypiece", "droptem_potionpiece",
        "energy_effect", "booster_scene", "upgrade", "summon_levelup", "skill_ifrit", "hero_10", "effect_scene", "get_dia",
        "effect_appear", "fusion_result", "fusion_result_jump", "fusion_result_hero", "Firecracker",
    ];

    /// <summary>Effects that are always told which of their animations to play.</summary>
    static readonly Dictionary<string, string[]> Chosen = new() { ["energy_effect"] = ["1", "2", "3"] };

    static readonly string[] OfLoot = ["idle", "end"];

    static readonly string[] DropSkins =
        [.. from kind in new[] { "summon", "chest", "key", "acc" } from worth in Enumerable.Range(1, 3) select $"{kind}_{worth}"];

    public IEnumerable<Fault> Check(Sources sources) =>
    [
        .. from path in Required.Select(name => EffectObject.TemplateFolder + name)
           where Assets.Find<Template>(path) is null
           select new Fault(path, "There is no such template."),
        .. from path in Assets.Store.TemplatesIn(EffectObject.TemplateFolder)
           from problem in ProblemsOf(Assets.Load<Template>(path)!)
           select new Fault(path, problem),
        .. from row in sources.Rows(Sources.TableFolder)
           from cell in row.Filled("actionEffect", "hitEffect", "hitAreaEffect")
           where Assets.Find<Template>(EffectObject.TemplateFolder + cell.Text) is { } effect && Loops(effect.Build())
           select row.Fault(cell.Column, $"{cell.Text} loops, so it would never go away."),
    ];

    static bool Loops(SceneObject effect) => (effect.Get<SkeletalEffect>()?.skeleton ?? effect.Get<Drawable>()) is
        SkeletonView { Loop: true } or ParticleEmitter { Loop: true };

    static IEnumerable<string> ProblemsOf(Template template)
    {
        var root = template.Build();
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

        string[] Played(string usual) => Chosen.GetValueOrDefault(template.Name, [usual]);
    }

    static IEnumerable<string> Lacking(SkeletonView view, string[] animations) =>
        animations.Where(name => view.Rig.FindAnimation(name) is null).Select(name => $"It has no animation \"{name}\".");
}
