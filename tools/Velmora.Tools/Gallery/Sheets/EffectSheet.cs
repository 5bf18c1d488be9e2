/*
 * Plays each effect alone on the still empty page to learn its length and the area it covers, then
 * lays out a row of eight cells for it. Copies start at staggered times, so that one run of the
 * player brings every cell to its own age at the same moment.
 */
namespace Velmora.Tools.Gallery;

/// <summary>A row for each effect, from its start to its end, scaled to fit.</summary>
sealed class EffectSheet : IContactSheet
{
    const float LongestSeconds = 2;

    static readonly SheetLayout Layout = new(8, 6);

    public IEnumerable<Page> Pages =>
        SheetLayout.Numbered("effects", Assets.Store.TemplatesIn(EffectObject.TemplateFolder).Chunk(Layout.Rows), Draw);

    /// <summary>A cell shows a copy of its own, started so long before the picture is taken that it has the cell's age by then.</summary>
    static void Draw(SceneObject root, Player player, string[] paths)
    {
        var effects = paths.Select(path => Measure(root, player, Assets.Load<Template>(path)!)).ToArray();
        // Adds cells to the page as it is enumerated, so it must run only once, which the lookup
        // sees to. Ages are whole frames at the middle of a column's slice: 2 seconds give 0.125 s
        // in column 0 and 1.875 s in column 7.
        var cells =
            from effect in effects.Index()
            from column in Enumerable.Range(0, Layout.Columns)
            let age = (int)(effect.Item.Seconds * (column + 0.5f) / Layout.Columns / player.FrameSeconds)
            let cell = Layout.AddCell(root, (effect.Index * Layout.Columns) + column, column == 0 ? effect.Item.Template.Name : "")
            select (Age: age, Holder: Layout.Fit(cell, effect.Item.Area), effect.Item.Template);

        var byAge = cells.ToLookup(cell => cell.Age);
        // Oldest first: a copy of age 3 gets the steps for 3, 2, 1 and 0. An age without cells
        // yields an empty group and still steps.
        for (var age = byAge.Max(group => group.Key); age >= 0; age--)
        {
            foreach (var cell in byAge[age])
                Start(cell.Template, cell.Holder);
            player.Step();
        }
    }

    static (Template Template, float Seconds, Rect Area) Measure(SceneObject root, Player player, Template template)
    {
        var seconds = 0f;
        var area = Extent.Of(root, (holder, note) =>
        {
            seconds = Start(template, holder);
            for (var column = 0; column < Layout.Columns; column++)
            {
                player.Wait(seconds / Layout.Columns);
                note();
            }
        });
        return (template, seconds, area);
    }

    /// <returns>How long it lasts.</returns>
    static float Start(Template template, SceneObject parent)
    {
        var effect = template.Build();
        effect.Layer = parent.Layer;
        parent.AddChild(effect).SetActive(true);
        effect.Get<ParticleEmitter>()?.Play();

        // Emitting for 0.5 with a longest lifetime of 0.8 gives 1.3; without emitters the result
        // is 0.
        var seconds = effect.GetAllInChildren<ParticleEmitter>()
            .Select(emitter => (emitter.Rate > 0 ? emitter.Duration : 0) + emitter.Lifetime.Max).DefaultIfEmpty().Max();
        if (effect.GetInChildren<SkeletonView>() is { Rig: { Animations: [var first, ..] } rig } view)
        {
            view.Skin = rig.Skins[^1];
            seconds = Math.Max(seconds, view.Play((rig.FindAnimation("animation") ?? first).Name, view.Loop)!.Animation.Duration);
        }

        return Math.Min(seconds, LongestSeconds);
    }
}
