namespace Velmora.Templates;

/// <summary>A page of a comic: rows of equal height, each a run of panels.</summary>
/// <param name="Sound">Played when the page shows.</param>
sealed record ComicPage(string Sound, params Shot[][] Rows)
{
    const float Gutter = 10;

    /// <summary>Leaves a strip below for the skip button and the marker.</summary>
    static readonly Vector2 Area = new(1108, 574);

    public SceneObject Build()
    {
        var root = Kit.Box(Screen.Design, nameof(IntroPage)).Node;
        var sheet = root.Put(Kit.Box(Area, "Sheet"), At.Top(12)).Node;
        var height = ((Area.Y + Gutter) / Rows.Length) - Gutter;
        var panels = new List<Panel>();
        foreach (var (row, shots) in Rows.Index())
        {
            var (left, unit) = (0f, (Area.X + Gutter) / shots.Sum(shot => shot.Share));
            foreach (var shot in shots)
            {
                var panel = shot.Build(new(MathF.Round(unit * shot.Share) - Gutter, height));
                panels.Add(sheet.Put(panel, At.TopLeft(left, row * (height + Gutter))));
                left += MathF.Round(unit * shot.Share);
            }
        }

        return root.Add(new IntroPage { activeObjs = [.. panels], startSound = Sound }).Node;
    }
}
