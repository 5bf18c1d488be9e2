namespace Velmora.Tools;

/// <summary>Finds commands, gallery pages and lint passes, so that adding one is adding a file.</summary>
static class Discovery
{
    /// <summary>One new instance of each class here that implements an interface, in the order of their names.</summary>
    public static IEnumerable<T> All<T>() =>
        from type in typeof(Discovery).Assembly.GetTypes()
        where !type.IsAbstract && type.IsAssignableTo(typeof(T))
        orderby type.Name
        select (T)Activator.CreateInstance(type)!;
}
