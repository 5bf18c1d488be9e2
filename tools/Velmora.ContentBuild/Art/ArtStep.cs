using System.Runtime.ExceptionServices;
using Velmora.Engine.Resources;

namespace Velmora.ContentBuild.Art;

/// <summary>Bakes content/art into one atlas for each folder, a rig file for each skeleton, and the units' portraits.</summary>
sealed class ArtStep : IContentStep
{
    public IEnumerable<ContentJob> Plan(ContentFolders folders)
    {
        var catalog = new ArtCatalog(folders);
        var code = folders.Code("Art");
        ContentJob Job(string name, IEnumerable<ArtFile> files, Action<JobOutput> run) =>
            new($"art/{name}", [.. catalog.Sources(files), .. code], run);

        foreach (var atlas in catalog.Files.Where(file => !file.IsLibrary).GroupBy(file => file.Atlas))
            yield return Job(atlas.Key, atlas, output => Bake(output, catalog, atlas.Key));

        // Only the summons' cards are in everyday use, so they get pages of their own.
        var units = catalog.Skeletons.Where(skeleton => skeleton.IsUnit).ToList();
        (string Atlas, List<SkeletonArt> Units, Func<SkeletonArt, IReadOnlyList<Cutout>> Compose)[] portraits =
        [
            ("unit-icons", units, Portraits.Icons),
            ("unit-cards", units.FindAll(unit => !unit.IsSummon), Portraits.Cards),
            ("summon-cards", units.FindAll(unit => unit.IsSummon), Portraits.Cards),
        ];
        foreach (var (atlas, cast, compose) in portraits.Where(set => set.Units.Count > 0))
            yield return Job(atlas, cast.Select(unit => unit.File), output => AtlasWriter.Write(output, atlas, InParallel(cast, compose)));
    }

    static void Bake(JobOutput output, ArtCatalog catalog, string atlas)
    {
        var skeletons = catalog.Skeletons.Where(skeleton => skeleton.File.Atlas == atlas).ToList();
        var parts = InParallel(skeletons, skeleton => skeleton.Painted.Cutouts);
        var sprites = InParallel(
            catalog.Sprites.Where(sprite => sprite.File.Atlas == atlas),
            sprite => (sprite.File, Cutouts: sprite.Cutouts(catalog)));
        var sheets = sprites.GroupBy(sprite => sprite.File, (_, sheet) => sheet.SelectMany(sprite => sprite.Cutouts).ToList());

        AtlasWriter.Write(output, atlas, [.. sheets, .. parts], PageHeight(atlas));
        foreach (var skeleton in skeletons)
            output.Write(AtlasFormat.RigPath(skeleton.Name), skeleton.Painted.RigText);
    }

    /// <summary>
    /// The interface is drawn over every scene and the heroes over each other in every fight, so that each page of theirs is a draw call
    /// of its own wherever they meet. Their pages may be twice as tall, which makes fewer of them. Other figures keep square pages: a
    /// window that shows one of them at its full size would have to load twice as much.
    /// </summary>
    static int PageHeight(string atlas) => atlas is "ui" or "figures-heroes" ? AtlasFormat.TallestPage : AtlasPage.Width;

    static List<TResult> InParallel<T, TResult>(IEnumerable<T> items, Func<T, TResult> work)
    {
        try
        {
            return [.. items.AsParallel().AsOrdered().Select(work)];
        }
        catch (AggregateException faults)
        {
            ExceptionDispatchInfo.Throw(faults.InnerExceptions[0]);
            throw;
        }
    }
}
