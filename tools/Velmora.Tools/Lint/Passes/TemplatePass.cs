/*
 * Builds each template in the store and gathers what went missing on the way. ProblemsOf compares
 * the store's list of missing resources before and after the build, and adds what ProblemsIn finds
 * in the finished trees.
 */
namespace Velmora.Tools.Lint;

/// <summary>Every template builds, with no sprite, skeleton, animation or term missing.</summary>
sealed class TemplatePass : ILintPass
{
    public IEnumerable<Fault> Check(Sources sources) =>
        from path in Assets.Store.TemplatesIn("")
        from problem in ProblemsOf(path)
        select new Fault(path, problem);

    /// <summary>
    /// WindowPass words its failed builds with this too.
    /// </summary>
    public static string Unbuildable(Exception error) => $"It can't be built: {error.Message}";

    static List<string> ProblemsOf(string path)
    {
        // A copy, so that the later Except leaves only what this template added.
        var missedBefore = Assets.Store.Missing.ToArray();
        try
        {
            var tree = Assets.Load<Template>(path)!.Build();
            // A map holds its background effects as templates, so they are built separately to be
            // examined as well.
            var weather = tree.Get<MapObject>()?.bgEffect.ConvertAll(effect => effect.Build()) ?? [];
            // ToList runs the checks before Missing is read below.
            var problems = weather.Prepend(tree).SelectMany(ProblemsIn).ToList();
            return [.. Assets.Store.Missing.Except(missedBefore).Select(resource => $"Missing {resource}"), .. problems];
        }
        catch (Exception error)
        {
            // A failed build becomes the template's only fault, and the other templates are still
            // checked.
            return [Unbuildable(error)];
        }
    }

    /// <summary>What building alone does not look up.</summary>
    static IEnumerable<string> ProblemsIn(SceneObject tree) =>
    [
        .. from emitter in tree.GetAllInChildren<ParticleEmitter>(includeInactive: true)
           from sprite in emitter.Sprites
           where Assets.Find<SpriteImage>(sprite) is null
           select $"Missing {nameof(SpriteImage)}: {sprite}",
        .. from view in tree.GetAllInChildren<SkeletonView>(includeInactive: true)
           where view.StartAnimation is not null && view.Rig.FindAnimation(view.StartAnimation) is null
           select $"{view.Node.Path} has no animation \"{view.StartAnimation}\".",
    ];
}
