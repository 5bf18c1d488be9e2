namespace Velmora.Tools;

static class TemplateLists
{
    /// <summary>The paths of the templates that start in a given way, in order.</summary>
    public static string[] TemplatesIn(this ResourceStore store, string folder) =>
        [.. store.PathsOf<Template>().Where(path => path.StartsWith(folder, StringComparison.Ordinal)).Order(StringComparer.Ordinal)];
}
