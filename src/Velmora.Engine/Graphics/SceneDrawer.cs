using System.Runtime.InteropServices;

namespace Velmora.Engine.Graphics;

/// <summary>Turns the live cameras and drawables into a draw list.</summary>
sealed class SceneDrawer : IWorldService
{
    readonly List<Camera> cameras = [];
    readonly List<Drawable> drawables = [];
    /// <summary>
    /// The live drawables of the frame in their draw order. It is kept in the order of the frame before, which changes little, so
    /// sorting it again moves only the few that moved.
    /// </summary>
    readonly List<(DrawOrder Order, Drawable Drawable, string Layer)> ordered = [];

    readonly List<Drawable> queue = [];
    long appearances;

    public void Add(Camera camera) => cameras.Insert(cameras.FindLastIndex(other => other.Order <= camera.Order) + 1, camera);

    public void Remove(Camera camera) => cameras.Remove(camera);

    public Camera? CameraShowing(string layer)
    {
        for (var i = cameras.Count - 1; i >= 0; i--)
        {
            if (cameras[i].Shows(layer))
                return cameras[i];
        }

        return null;
    }

    public void Enlist(Drawable drawable)
    {
        if (drawable.Age == 0)
            drawable.Age = ++appearances;
        if (!drawable.IsListed)
            drawables.Add(drawable);
        drawable.IsListed = true;
    }

    public void EndFrame() => drawables.RemoveAll(static drawable => !(drawable.IsListed = drawable.IsLive));

    public void Draw(DrawList list)
    {
        list.Clear();
        Order();
        foreach (var camera in cameras)
        {
            list.View = camera.View;
            Cover(list, camera, camera.Background, additive: false);
            DrawLayers(list, camera);
            Cover(list, camera, camera.Filter.Glow, additive: true);
        }

        list.FoldVeils();
    }

    /// <summary>
    /// Brings <see cref="ordered"/> up to date: last frame's drawables that are still live, in their new order, then the new ones,
    /// each with its layer, which every camera asks for and an object finds by looking up through its parents.
    /// </summary>
    void Order()
    {
        var kept = 0;
        var all = CollectionsMarshal.AsSpan(ordered);
        for (var i = 0; i < all.Length; i++)
        {
            if (all[i].Drawable is { IsLive: true, IsOrdered: true } drawable)
                all[kept++] = (drawable.Order, drawable, drawable.Node.Layer);
            else
                all[i].Drawable.IsOrdered = false;
        }

        ordered.RemoveRange(kept, ordered.Count - kept);
        foreach (var drawable in drawables)
        {
            if (drawable.IsLive && !drawable.IsOrdered)
            {
                drawable.IsOrdered = true;
                ordered.Add((drawable.Order, drawable, drawable.Node.Layer));
            }
        }

        // An insertion sort, as nearly all are in order already; no two drawables have the same order, as their ages differ.
        all = CollectionsMarshal.AsSpan(ordered);
        for (var i = 1; i < all.Length; i++)
        {
            var entry = all[i];
            var at = i;
            for (; at > 0 && all[at - 1].Order.CompareTo(entry.Order) > 0; at--)
                all[at] = all[at - 1];
            all[at] = entry;
        }
    }

    static void Cover(DrawList list, Camera camera, Color color, bool additive)
    {
        (list.Clip, list.Tint) = (camera.ScreenArea, camera.Filter.Shade);
        list.Fill(camera.ScreenArea, color, additive);
    }

    void DrawLayers(DrawList list, Camera camera)
    {
        // Drawables in a row mostly share their layer, and so whether the camera shows it.
        var (lastLayer, shown) = ((string?)null, false);
        foreach (var (_, drawable, layer) in CollectionsMarshal.AsSpan(ordered))
        {
            if (!ReferenceEquals(layer, lastLayer))
                (lastLayer, shown) = (layer, camera.Shows(layer));
            if (shown && drawable.IsLive)
                queue.Add(drawable);
        }

        foreach (var drawable in queue)
        {
            var (alpha, clip) = DrawGroups.Around(drawable.Node, camera);
            (list.Clip, list.Tint) = (clip, camera.Filter.Shade.WithAlpha(alpha));
            try
            {
                if (alpha > 0 && !clip.IsEmpty)
                    drawable.Draw(list);
            }
            catch (Exception error) when (drawable.World.Survives(error))
            {
            }
        }

        queue.Clear();
    }
}
