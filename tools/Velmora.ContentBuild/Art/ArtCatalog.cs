/*
 * Indexes the drawings of content/art by name and works out which files each depends on. The
 * constructor shows the libraries to every file, then registers the drawings of the other files as
 * sprites or skeletons, refusing a name claimed twice. ArtStep then selects from these lists and
 * takes the inputs of each job from Sources.
 */
namespace Velmora.ContentBuild.Art;

/// <summary>Every sprite and skeleton in content/art, by name. Nothing is rendered until it is asked for.</summary>
sealed class ArtCatalog
{
    readonly Dictionary<string, SpriteArt> sprites = [];
    readonly Dictionary<string, SkeletonArt> skeletons = [];

    public ArtCatalog(ContentFolders folders)
    {
        Rigs = new RigShelf(folders.Find("rigs", "*.rig"));
        Files = [.. folders.Find("art", "*.svg").Select(path => new ArtFile(path, folders.Relative(path)["art/".Length..]))];
        var libraries = Files.Where(file => file.IsLibrary).ToList();
        foreach (var file in Files)
            file.See(libraries);

        var owners = new Dictionary<string, ArtFile>();
        foreach (var file in Files.Except(libraries))
            Register(file, owners);
    }

    public RigShelf Rigs { get; }

    public IReadOnlyList<ArtFile> Files { get; }

    public IEnumerable<SpriteArt> Sprites => sprites.Values;

    public IEnumerable<SkeletonArt> Skeletons => skeletons.Values;

    public SpriteArt Sprite(string name) => sprites.GetValueOrDefault(name) ?? throw new FormatException($"There is no sprite '{name}'.");

    public SkeletonArt Skeleton(string name) =>
        skeletons.GetValueOrDefault(name) ?? throw new FormatException($"There is no figure '{name}'.");

    /// <summary>The given files and all that they draw from: libraries, placed sprites and figures, and rigs.</summary>
    public IEnumerable<string> Sources(IEnumerable<ArtFile> files)
    {
        var found = files.Distinct().ToList();
        // The list grows while it is walked, so references are followed to any depth: A places a
        // sprite of B, and B's own scope is searched in turn. Leaving out files already found ends
        // circular references.
        for (var index = 0; index < found.Count; index++)
            found.AddRange([.. found[index].Scope.Concat(Placed(found[index])).Except(found)]);

        // One rigged skeleton among the files brings in all rig files, not just its own.
        var isRigged = Skeletons.Any(skeleton => skeleton.Element.Inherited("rig") is { Length: > 0 } && found.Contains(skeleton.File));
        return found.Select(file => file.Path).Concat(isRigged ? Rigs.Files : []);
    }

    /// <summary>
    /// "sprite:tree" splits into the kind and "tree"; unknown names and other links are skipped
    /// here without an error.
    /// </summary>
    IEnumerable<ArtFile> Placed(ArtFile file) => file.Root.Descendants("use").Select(use => use.Get("href")?.Split(':', 2) switch
    {
        ["sprite", var name] => sprites.GetValueOrDefault(name)?.File,
        ["figure", var name] => skeletons.GetValueOrDefault(name)?.File,
        _ => null,
    }).OfType<ArtFile>();

    void Register(ArtFile file, Dictionary<string, ArtFile> owners)
    {
        // The kind is part of the key, so a skeleton and a sprite may share a name. A unit's
        // portraits are claimed as sprites.
        void Claim(string kind, IEnumerable<string> names)
        {
            foreach (var claim in names.Select(name => $"{kind} '{name}'"))
            {
                if (!owners.TryAdd(claim, file))
                    throw new ContentException(file.Path, $"The {claim} is also in {owners[claim].RelativePath}.");
            }
        }

        foreach (var (name, element) in file.Drawings)
        {
            if (SkeletonArt.IsDeclaredBy(element))
            {
                Claim("skeleton", [name]);
                var skeleton = skeletons[name] = new SkeletonArt(name, file, element, this);
                Claim("sprite", file.Blame(name, () => skeleton.IsUnit) ? Portraits.Names(skeleton) : []);
            }
            else
            {
                sprites[name] = new SpriteArt(name, file, element);
                Claim("sprite", sprites[name].Names);
            }
        }
    }
}
