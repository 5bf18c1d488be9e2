using System.Runtime.InteropServices;

namespace Velmora.Engine.Scenes;

// Finding things. Components are found by class or by interface, in hierarchy order, starting with this object itself.
public sealed partial class SceneObject
{
    public T? Get<T>() where T : class
    {
        foreach (var component in CollectionsMarshal.AsSpan(components))
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    public T? GetInParents<T>() where T : class => Get<T>() ?? parent?.GetInParents<T>();

    /// <param name="includeInactive">Also searches below children that are switched off.</param>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        var match = Get<T>();
        for (var i = 0; match is null && i < children.Count; i++)
        {
            if (includeInactive || children[i].IsActive)
                match = children[i].GetInChildren<T>(includeInactive);
        }

        return match;
    }

    /// <inheritdoc cref="GetInChildren"/>
    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        var matches = new List<T>();
        CollectInChildren(matches, includeInactive);
        return matches;
    }

    /// <inheritdoc cref="GetInChildren"/>
    public void CollectInChildren<T>(List<T> matches, bool includeInactive = false) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                matches.Add(match);
        }

        foreach (var child in children)
        {
            if (includeInactive || child.IsActive)
                child.CollectInChildren(matches, includeInactive);
        }
    }

    /// <summary>The child at a path of names such as "UI/Skip", active or not.</summary>
    public SceneObject? Find(string path)
    {
        var node = this;
        foreach (var name in path.Split('/'))
            node = node?.children.Find(child => child.Name == name);
        return node;
    }

    /// <summary>Everything below this object, parents before their children.</summary>
    public IEnumerable<SceneObject> Descendants()
    {
        var pending = new Stack<SceneObject>([this]);
        while (pending.TryPop(out var node))
        {
            if (node != this)
                yield return node;
            for (var i = node.children.Count - 1; i >= 0; i--)
                pending.Push(node.children[i]);
        }
    }

    /// <summary>Delivers a message to each component of this object that implements the receiver's interface, if the object is active.</summary>
    /// <returns>Whether anything received it.</returns>
    public bool Send<TReceiver, TValue>(TValue value, Action<TReceiver, TValue> deliver) where TReceiver : class
    {
        var received = false;
        for (var i = 0; i < components.Count && IsActiveInScene; i++)
        {
            if (components[i] is TReceiver receiver)
            {
                deliver(receiver, value);
                received = true;
            }
        }

        return received;
    }

    /// <inheritdoc cref="Send{TReceiver, TValue}"/>
    public bool Send<TReceiver>(Action<TReceiver> deliver) where TReceiver : class =>
        Send<TReceiver, Action<TReceiver>>(deliver, static (receiver, call) => call(receiver));
}
