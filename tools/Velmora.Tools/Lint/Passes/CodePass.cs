using System.Text.RegularExpressions;

namespace Velmora.Tools.Lint;

/// <summary>The terms, sounds, sprites and effects that the game's code names outright exist, also on paths that no test takes.</summary>
sealed partial class CodePass : ILintPass
{
    static readonly Use[] Uses =
    [
        new("Term", @"Terms\.(Get|Format)|UIManager\.Refuse|Kit\.Caption", key => Terms.GetOrEmpty(key) != ""),
        new("SoundClip", @"SoundManager\.Play|PlaySound", Has<SoundClip>("effect/")),
        new("SoundClip", "PlayBgm", Has<SoundClip>("bgm/")),
        new("SpriteImage", @"Assets\.Sprite|SpriteName =", Has<SpriteImage>("")),
        new("Effect", @"EffectObjectPool\.Instance\.ShowObject\w*|BattleEffects\.(Show|Attach)", Has<Template>("Effect/")),
    ];

    /// <summary>A whole literal as the value, or as either branch of a conditional value.</summary>
    [GeneratedRegex(@"\G[ (]([^"",;?]*\? (""(?<name>[\w/]+)""|[\w.]+) : )?(""(?<name>[\w/]+)""(?= ?[,;)}]))?")]
    static partial Regex Value { get; }

    public IEnumerable<Fault> Check(Sources sources) =>
        from file in sources.Files(Sources.CodeFolder)
        from use in Uses
        from Match call in Regex.Matches(file.Text, $@"\b({use.Pattern})")
        from Capture name in Value.Match(file.Text, call.Index + call.Length).Groups["name"].Captures
        where !use.Exists(name.Value)
        select new Fault(file.Path, $"Missing {use.Kind}: {name.Value}", file.Text.AsSpan(0, name.Index).Count('\n') + 1);

    static Func<string, bool> Has<T>(string folder) where T : class => name => Assets.Find<T>(folder + name) is not null;

    /// <param name="Pattern">What stands before the name in the code.</param>
    sealed record Use(string Kind, string Pattern, Func<string, bool> Exists);
}
