/*
 * Turns table cells into resource paths and reports those that lead to nothing. Each Reference
 * joins a path pattern and its columns to a lookup for one type of resource; CheckRows runs them
 * over the rows, and Check adds the sprites in Series, which no single cell names.
 */
namespace Velmora.Tools.Lint;

/// <summary>The sounds, sprites and templates that the tables name exist.</summary>
sealed class ResourcePass : ILintPass
{
    /// <summary>
    /// A "with" narrows a reference to certain tables. So a model in any table needs its "Unit/"
    /// template, but only fighters need the sprites.
    /// </summary>
    static readonly Reference[] References =
    [
        To<SoundClip>("effect/{0}", "actionSound", "throwSound", "hitSound", "damageSound"),
        To<SoundClip>("bgm/{0}", "bgm"),
        To<SpriteImage>("{0}", "icon", "card", "IconFileName"),
        To<SpriteImage>("{0}", "model") with { Tables = FigurePass.FighterTables },
        To<SpriteImage>("Package/{0}", "packageImg"),
        To<SpriteImage>("{0}_gray", "model") with { Tables = FigurePass.FighterTables },
        To<SpriteImage>("card_{0}", "model") with { Tables = FigurePass.FighterTables },
        To<SpriteImage>("summon_skill_{0}", "model") with { Tables = ["summon"] },
        To<Template>("Unit/{0}", "model"),
        To<Template>("Weapon/{0}", "weapon1", "weapon2", "weapon3"),
        To<Template>("Effect/{0}", "actionEffect", "hitEffect", "hitAreaEffect"),
        To<Template>("Stage/stage_{0}", "mapType"),
    ];

    /// <summary>Sprites whose names the screens put together.</summary>
    static readonly string[] Series =
    [
        .. "cbas".SelectMany(letter => new[] { $"class_icon_{letter}", $"class_small_{letter}" }),
        .. Enumerable.Range(1, 9).Select(tier => $"tier_icon_{tier}"),
        .. Enumerable.Range(1, 5).Select(page => $"card_big_boss_{page}"),
    ];

    /// <summary>
    /// A sprite of a series has no row to point to, so its own name serves as the place.
    /// </summary>
    public IEnumerable<Fault> Check(Sources sources) => CheckRows(sources).Concat(
        Series.Where(name => Assets.Find<SpriteImage>(name) is null).Select(name => new Fault(name, "There is no such sprite.")));

    /// <summary>
    /// The pattern is filled before the lookup: a mapType of 3 is sought as "Stage/stage_3".
    /// </summary>
    static IEnumerable<Fault> CheckRows(Sources sources) =>
        from reference in References
        from row in reference.Tables is { } tables ? sources.Table(tables) : sources.Rows(Sources.TableFolder)
        from cell in row.Filled(reference.Columns)
        let path = string.Format(reference.Pattern, cell.Text)
        where !reference.Exists(path)
        select row.Fault(cell.Column, $"Missing {reference.Kind}: {path}");

    /// <summary>
    /// T sets both the type that is looked up and the kind named in the message, so the two can't
    /// differ.
    /// </summary>
    static Reference To<T>(string pattern, params string[] columns) where T : class =>
        new(typeof(T).Name, pattern, columns, path => Assets.Find<T>(path) is not null);

    /// <param name="Tables">Null for every table that has one of the columns.</param>
    sealed record Reference(string Kind, string Pattern, string[] Columns, Func<string, bool> Exists, string[]? Tables = null);
}
