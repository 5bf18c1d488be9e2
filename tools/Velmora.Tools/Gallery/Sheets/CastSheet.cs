namespace Velmora.Tools.Gallery;

/// <summary>Every figure that a row names, in the rows' order and at one scale, as far as it fits.</summary>
sealed class CastSheet : IContactSheet
{
    /// <summary>Pixels to a world unit, as in the battle.</summary>
    const float Zoom = 40;

    static readonly SheetLayout Layout = new(9, 5);

    public IEnumerable<Page> Pages => Layout.Pages("cast", Models, model => model, Add);

    static IEnumerable<string> Models => Sources.Read().Table(FigurePass.FigureTables).Select(row => row["model"]).Distinct();

    static void Add(SceneObject cell, string model)
    {
        var view = new SkeletonView(model) { StartAnimation = "idle" };
        var scale = Math.Min(Zoom, Layout.Room.Y / (view.Rig.Height * Rig.UnitSize));
        cell.AddChild(model, view, 0, -Layout.Room.Y / 2).Node.LocalScale = new Vector3(scale);
    }
}
