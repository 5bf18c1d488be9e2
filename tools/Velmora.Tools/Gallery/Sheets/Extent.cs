namespace Velmora.Tools.Gallery;

/// <summary>Measures the room that something takes by drawing it alone.</summary>
static class Extent
{
    /// <summary>Small enough for anything to stay on the screen.</summary>
    const float Scale = 0.25f;

    /// <param name="root">A page that is still empty.</param>
    /// <param name="show">Puts the subject under the given object, and calls the given function at each moment that counts.</param>
    public static Rect Of(SceneObject root, Action<SceneObject, Action> show)
    {
        var list = new DrawList();
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var holder = root.AddChild("Measured");
        holder.LocalScale = new Vector3(Scale);
        show(holder, Note);
        holder.DestroyNow();
        return min.X > max.X ? default : Rect.Between((min - (Screen.Size / 2)) / Scale, (max - (Screen.Size / 2)) / Scale);

        void Note()
        {
            World.Current.Draw(list);
            foreach (var quad in list.Quads)
                (min, max) = (Vector2.Min(min, quad.Bounds.Min), Vector2.Max(max, quad.Bounds.Max));
        }
    }
}
