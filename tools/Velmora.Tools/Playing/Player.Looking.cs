namespace Velmora.Tools;

// What is on the screen. A name may be preceded by those of any of its ancestors, in order: "Yes", "ExitPopup/Yes".
public sealed partial class Player
{
    /// <summary>The text of every active label, without markup.</summary>
    public List<string> Texts => [.. Labels.Select(label => Markup.Strip(label.Text))];

    /// <summary>A line for each active label that overflows or has shrunk too far to be read.</summary>
    public List<string> CrampedLabels =>
        [.. Labels.Where(label => label.IsCramped).Select(label => $"{label.Node.Path}: \"{label.Text.ReplaceLineEndings(" ")}\"")];

    static IEnumerable<Label> Labels => Scene.FindAll<Label>().Where(label => label.IsLive && label.Text != "");

    /// <summary>The active objects of a name, in hierarchy order.</summary>
    public List<SceneObject> FindAll(string name)
    {
        var path = name.Split('/');
        return [.. Scene.TopLevel.SelectMany(top => top.Descendants().Prepend(top)).Where(node => node.IsActiveInScene && IsAt(node, path))];
    }

    /// <exception cref="PlayException">No active object has that name.</exception>
    public SceneObject Find(string name) => FindAll(name).FirstOrDefault() ?? throw new PlayException(NothingCalled(name));

    /// <exception cref="PlayException">No active object has such a component.</exception>
    public T Find<T>() where T : class => Scene.Find<T>() ?? throw new PlayException($"There is no active {typeof(T).Name}.");

    public bool Sees(string name) => FindAll(name).Count > 0;

    /// <summary>Whether some active label contains a text.</summary>
    public bool Reads(string text) => Texts.Exists(shown => shown.Contains(text, StringComparison.Ordinal));

    /// <summary>The middle of something on the screen, whether or not the pointer can reach it.</summary>
    public Vector2 PointOf(Target target) => target.Point ?? Aim.MiddleOf(target.Node ?? Find(target.Name!));

    /// <summary>Whether a press could land on something right now.</summary>
    public bool CanReach(Target target) => Reach(target) is not null;

    static bool IsAt(SceneObject node, string[] path)
    {
        if (node.Name != path[^1])
            return false;

        var unmatched = path.Length - 1;
        for (var above = node.Parent; above is not null && unmatched > 0; above = above.Parent)
        {
            if (above.Name == path[unmatched - 1])
                unmatched--;
        }

        return unmatched == 0;
    }

    static string NothingCalled(string name) => $"No active object is called \"{name}\".";

    List<SceneObject> Candidates(Target target) => target.Node is { } node ? [node] : FindAll(target.Name!);

    Vector2? Reach(Target target) =>
        target.Point ?? (Devices.Blocked ? null : Candidates(target).Select(Aim.At).FirstOrDefault(point => point is not null));

    string WhyOutOfReach(Target target) => Candidates(target) switch
    {
        [var node, ..] => $"{node.Path} can't be pressed: {(Devices.Blocked ? "all input is blocked" : Aim.Obstacle(node))}.",
        _ => NothingCalled(target.Name!),
    };
}
