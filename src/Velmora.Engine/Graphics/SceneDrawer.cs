namespace Velmora.Engine.Graphics;

/// <summary>Turns the live cameras and drawables into a draw list.</summary>
sealed class SceneDrawer : IWorldService
{
    readonly List<Camera> cameras = [];
    readonly List<Drawable> drawables = [];
    readonly List<(DrawOrder Order, Drawable Drawable)> queue = [];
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
        foreach (var camera in cameras)
        {
            list.View = camera.View;
            Cover(list, camera, camera.Background, additive: false);
            DrawLayers(list, camera);
            Cover(list, camera, camera.Filter.Glow, additive: true);
        }
    }

    static void Cover(DrawList list, Camera camera, Color color, bool additive)
    {
        (list.Clip, list.Tint) = (camera.ScreenArea, camera.Filter.Shade);
        list.Fill(camera.ScreenArea, color, additive);
    }

    void DrawLayers(DrawList list, Camera camera)
    {
        foreach (var drawable in drawables)
        {
            if (drawable.IsLive && camera.Shows(drawable.Node.Layer))
                queue.Add((drawable.Order, drawable));
        }

        queue.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        foreach (var (_, drawable) in queue)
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
