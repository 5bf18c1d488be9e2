/*
 * Checks the rig that each row of the unit, summon and fence tables names as its model. Check
 * looks at the skin, size, animations and length of death, then takes the three attacks in turn.
 * The ProblemOf overloads follow an attack from its animation to its cues and on to the weapon
 * that a cue throws or shows. They return the end of a sentence, or null when nothing is wrong,
 * and Check puts the model's name before it.
 */
namespace Velmora.Tools.Lint;

/// <summary>Each row's skeleton can do what the battle and the rooms will ask of it.</summary>
sealed class FigurePass : ILintPass
{
    public static readonly string[] FighterTables = ["unit", "summon"];
    /// <summary>
    /// Must stay below FighterTables: static fields are initialised in textual order, and spreading
    /// a null array throws.
    /// </summary>
    public static readonly string[] FigureTables = [.. FighterTables, "fence"];

    /// <summary>A fallen fighter is taken away after so many seconds.</summary>
    const float LongestDeath = 0.6f;

    /// <summary>In skeleton units. A weapon without an area hits only what covers the spot where it lands.</summary>
    const float NarrowestTarget = 100;

    /// <summary>
    /// The position links each attack to its columns: "attack_2", at index 1, belongs to "action2"
    /// and "weapon2".
    /// </summary>
    static readonly string[] Attacks = ["attack_1", "attack_2", "attack_special"];
    static readonly string[] OfFighters = ["idle", "walk", "hit", "die"];
    static readonly string[] OfRoomDwellers = ["appear", "stay_1", "stay_2"];
    static readonly string[] OfWalls = ["idle", "hit", "die"];

    public IEnumerable<Fault> Check(Sources sources) =>
    [
        .. sources.Table("unit").SelectMany(row => Check(row, [.. OfFighters, .. OfRoomDwellers])),
        .. sources.Table("summon").SelectMany(row => Check(row, OfFighters)),
        .. sources.Table("fence").SelectMany(row => Check(row, OfWalls)),
    ];

    /// <summary>
    /// The array also tells walls from fighters, so fences must be given OfWalls itself and not a
    /// copy.
    /// </summary>
    static IEnumerable<Fault> Check(SourceRow row, string[] animations)
    {
        var model = row["model"];
        if (Assets.Find<Rig>(model) is not { } rig)
        {
            // Without a rig nothing else can be examined, so the row ends with this one fault.
            yield return row.Fault("model", $"Missing Rig: {model}");
            yield break;
        }

        if (row["skin"] is not "" and var skin && !rig.Skins.Contains(skin))
            yield return row.Fault("skin", $"{model} has no skin \"{skin}\".");
        if (rig.Width < NarrowestTarget || rig.Height <= 0)
            yield return row.Fault("model", $"{model} is too small for a thrown weapon to land on.");
        foreach (var animation in animations.Where(name => rig.FindAnimation(name) is null))
            yield return row.Fault("model", $"{model} has no animation \"{animation}\".");
        // Compares references, not contents. A missing "die" gives null > 0.6, which is false, so
        // it is reported only by the loop above.
        if (animations != OfWalls && rig.FindAnimation("die")?.Duration > LongestDeath)
            yield return row.Fault("model", $"{model} takes longer than {LongestDeath} s to die.");

        foreach (var (index, attack) in Attacks.Index())
        {
            var action = $"action{index + 1}";
            // An empty action cell means that the row does not use this attack, so its animation
            // may be missing.
            if (row[action] != "" && ProblemOf(rig.FindAnimation(attack), row[$"weapon{index + 1}"]) is { } problem)
                yield return row.Fault(action, $"\"{attack}\" of {model} {problem}.");
        }
    }

    /// <summary>
    /// The order of the arms matters: the later ones rely on an attack with cues. Without a weapon,
    /// each cue must carry the total count, so three cues must all have the value 3. With one, only
    /// the first faulty cue is reported, and a weapon without a template is left to ResourcePass.
    /// </summary>
    static string? ProblemOf(RigAnimation? attack, string weapon) => attack switch
    {
        null => "is missing",
        { Cues: [] } => "has no event, so it does nothing",
        _ when weapon == "" =>
            attack.Cues.Any(cue => cue.Value != attack.Cues.Count) ? "has an event whose integer is not its number of hits" : null,
        _ when Assets.Find<Template>($"Weapon/{weapon}")?.Build() is { } built =>
            attack.Cues.Select(cue => ProblemOf(cue, built)).FirstOrDefault(problem => problem is not null),
        _ => null,
    };

    /// <summary>With a weapon, "hit" strikes without it, "throw" throws it, and any other event shows it in place.</summary>
    static string? ProblemOf(Cue cue, SceneObject weapon) =>
        (cue.Name, weapon.Get<WeaponObject>(), weapon.GetInChildren<SkeletonView>(true)?.Rig) switch
        {
            ("hit", _, _) => null,
            (_, null, _) or (_, _, null) => $"uses {weapon.Name}, which lacks its {nameof(WeaponObject)} or its skeleton",
            ("throw", var flight, var rig) => ProblemOfFlight(flight, rig) is { } problem ? $"throws {weapon.Name}, which {problem}" : null,
            (_, _, var rig) =>
                rig.FindAnimation("show")?.Cues.Any(shown => shown.Name == "hit") == true ? null : $"shows {weapon.Name}, which never hits",
        };

    static string? ProblemOfFlight(WeaponObject weapon, Rig rig)
    {
        // "animation" stands in only where the rig has no "throw".
        if ((rig.FindAnimation("throw") ?? rig.FindAnimation("animation")) is null)
            return "can't fly";
        if (weapon.throwSpeed <= 0)
            return "has no speed";
        return weapon.ballisticCurve.Evaluate(0) != 0 || weapon.ballisticCurve.Evaluate(1) != 0 ? "has an arc that is not 0 at both ends" : null;
    }
}
