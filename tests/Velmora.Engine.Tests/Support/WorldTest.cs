namespace Velmora.Engine.Tests;

/// <summary>An empty world, and a diary for the order in which things happen.</summary>
public abstract class WorldTest : IDisposable
{
    /// <summary>Adds up without rounding.</summary>
    protected const float FrameSeconds = 0.125f;

    readonly List<string> diary = [];

    protected World World { get; } = new();

    public void Dispose()
    {
        World.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Play(float seconds = FrameSeconds)
    {
        for (var left = seconds; left > 0; left -= FrameSeconds)
            World.Step(FrameSeconds);
    }

    protected void Note(string entry) => diary.Add(entry);

    /// <summary>What was noted since the last reading.</summary>
    protected string ReadDiary()
    {
        var entries = string.Join(" ", diary);
        diary.Clear();
        return entries;
    }

    /// <summary>An object outside the scene whose callbacks are noted as "name.callback".</summary>
    protected Probe Watched(string name, params SceneObject[] children)
    {
        var node = new SceneObject(name);
        foreach (var child in children)
            node.AddChild(child);
        return node.Add(new Probe(Note));
    }

    /// <summary>A watched object that has had its first frame, with the diary read.</summary>
    protected Probe Living(string name, params SceneObject[] children)
    {
        var probe = Watched(name, children);
        Scene.Add(probe.Node);
        Play();
        ReadDiary();
        return probe;
    }

    protected sealed class Probe(Action<string> note) : Component
    {
        /// <summary>What to do, once, in the callback of that name.</summary>
        public Dictionary<string, Action> On { get; } = [];

        protected override void OnCreate() => Hear("create");

        protected override void OnActivate() => Hear("activate");

        protected override void OnFirstFrame() => Hear("first");

        protected override void OnUpdate() => Hear("update");

        protected override void OnLateUpdate() => Hear("late");

        protected override void OnDeactivate() => Hear("deactivate");

        protected override void OnDestroy() => Hear("destroy");

        protected override void OnQuit() => Hear("quit");

        void Hear(string callback)
        {
            note($"{Node.Name}.{callback}");
            if (On.Remove(callback, out var action))
                action();
        }
    }
}
