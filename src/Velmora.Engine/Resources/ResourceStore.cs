namespace Velmora.Engine.Resources;

/// <summary>Finds templates, pictures, clips and texts by kind and path. Whatever has been found once is kept.</summary>
public sealed class ResourceStore
{
    readonly Dictionary<Type, object> shelves = [];
    readonly HashSet<string> missing = [];

    /// <summary>Everything that was asked for and not found, as "Kind: path". The game plays on without; lint and tests look here.</summary>
    public IReadOnlyCollection<string> Missing => missing;

    /// <summary>Registers a resource, replacing any of the same kind and path.</summary>
    public void Add<T>(string path, T resource) where T : class => ShelfOf<T>().Known[path] = resource;

    /// <summary>Registers a template, named after the last segment of its path.</summary>
    public void AddTemplate(string path, Func<SceneObject> build) => Add(path, new Template(path[(path.LastIndexOf('/') + 1)..], build));

    /// <summary>Registers a way to find resources of one kind that were not added one by one. It answers null for a path not its own.</summary>
    public void AddSource<T>(Func<string, T?> find) where T : class => ShelfOf<T>().Sources.Add(find);

    /// <summary>Gives null for a missing resource, and reports it.</summary>
    public T? Load<T>(string path) where T : class
    {
        var resource = Find<T>(path);
        if (resource is null)
            ReportMissing(typeof(T).Name, path);
        return resource;
    }

    /// <summary>For resources that may rightly be absent: gives null and reports nothing.</summary>
    public T? Find<T>(string path) where T : class
    {
        var shelf = ShelfOf<T>();
        if (shelf.Known.TryGetValue(path, out var known))
            return known;

        foreach (var source in shelf.Sources)
        {
            if (source(path) is { } found)
                return shelf.Known[path] = found;
        }

        return null;
    }

    /// <summary>The paths of one kind that have been added or found so far.</summary>
    public IReadOnlyCollection<string> PathsOf<T>() where T : class => ShelfOf<T>().Known.Keys;

    public void ReportMissing(string kind, string path)
    {
        if (missing.Add($"{kind}: {path}"))
            Journal.Warning($"Missing {kind}: {path}");
    }

    Shelf<T> ShelfOf<T>() where T : class =>
        (Shelf<T>)(shelves.TryGetValue(typeof(T), out var shelf) ? shelf : shelves[typeof(T)] = new Shelf<T>());

    sealed class Shelf<T> where T : class
    {
        public Dictionary<string, T> Known { get; } = [];

        public List<Func<string, T?>> Sources { get; } = [];
    }
}
