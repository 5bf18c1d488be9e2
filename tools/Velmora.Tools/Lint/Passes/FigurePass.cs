namespace Velmora.Tools.Lint;

/// <summary>Each row's skeleton can do what the battle and the rooms will ask of it.</summary>
sealed class FigurePass : ILintPass
{
    public static readonly string[] FighterTables = ["unit", "summon"];
    public static readonly string[] FigureTables = [.. FighterTables, "fence"];

    /// <summary>A fallen fighter is taken away after so many seconds.</summary>
    const float LongestDeath = 0.6f;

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

    static IEnumerable<Fault> Check(SourceRow row, string[] animations)
    {
        var model = row["model"];
        if (Assets.Find<Rig>(model) is not { } rig)
        {
            yield return row.Fault("model", $"Missing Rig: {model}");
            yield break;
        }

        if (row["skin"] is not "" and var skin && !rig.Skins.Contains(skin))
            yield return row.Fault("skin", $"{model} has no skin \"{skin}\".");
        if (rig.Width <= 0 || rig.Height <= 0)
            yield return row.Fault("model", $"{model} has no size.");
        foreach (var animation in animations.Where(name => rig.FindAnimation(name) is null))
            yield return row.Fault("model", $"{model} has no animation \"{animation}\".");
        if (animations != OfWalls && rig.FindAnimation("die")?.Duration > LongestDeath)
            yield return row.Fault("model", $"{model} takes longer than {LongestDeath} s to die.");

        foreach (var (index, attack) in Attacks.Index())
        {
            var action = $"action{index + 1}";
            if (row[action] != "" && ProblemOf(rig.FindAnimation(attack), row[$"weapon{index + 1}"]) is { } problem)
                yield return row.Fault(action, $"\"{attack}\" of {model} {problem}.");
        }
    }

    static string? ProblemOf(RigAnimation? attack, string weapon) => attack switch
    {
        null => "is missing",
        { Cues: [] } => "has no event, so it does nothing",
        _ when weapon != "" && Assets.Find<Template>($"Weapon/{weapon}")?.Build().GetInChildren<SkeletonView>(true) is { } view =>
            attack.Cues.Select(cue => ProblemOf(cue, weapon, view.Rig)).FirstOrDefault(problem => problem is not null),
        _ => null,
    };

    /// <summary>With a weapon, "hit" strikes without it, "throw" throws it, and any other event shows it in place.</summary>
    static string? ProblemOf(Cue cue, string weapon, Rig rig) => cue.Name switch
    {
        "hit" => null,
        "throw" => (rig.FindAnimation("throw") ?? rig.FindAnimation("animation")) is null ? $"throws {weapon}, which can't fly" : null,
        _ => rig.FindAnimation("show")?.Cues.Any(shown => shown.Name == "hit") == true ? null : $"shows {weapon}, which never hits",
    };
}
