namespace Velmora.Tools.Gallery;

/// <summary>
/// Finds the names on hover that a player could not read or could not tie to their button: a name with no text in the language
/// shown, a button that shows only a picture and names itself with nothing, and a name that stands away from the button it names.
/// </summary>
static class StrayTips
{
    /// <summary>
    /// Screen pixels between a name and its button that still read as beside it: the tooltip's gap, or the room it leaves under the
    /// pointer's arrow on a small button.
    /// </summary>
    const float MostApart = 20;

    /// <summary>The names of the frame that a player could not read.</summary>
    public static IEnumerable<string> Unreadable(IEnumerable<SceneObject> roots, string language) =>
        from root in roots
        from tip in root.GetAllInChildren<Tip>()
        where tip.Node.IsActiveInScene && IsPressable(tip.Node)
        let fault = tip.term == "" ? NamelessButtons.ShowsOnlyAPicture(tip.Node) ? "shows only a picture and names itself with an empty term" : null
            : !Names(tip.term, language) ? $"names itself with {tip.term}, which has no text in {language}" : null
        where fault is not null
        select $"{tip.Node.Path} {fault}.";

    /// <summary>
    /// While a name is shown, whether it stands by the button it names: touching it, or beside it across the tooltip's gap, wherever
    /// the screen leaves such a place that covers no word and no other control. In a bar packed edge to edge there is none, and the
    /// name may stand as near as it can.
    /// </summary>
    public static IEnumerable<string> Apart(Tip tip)
    {
        if (Tooltip.Instance is not { ShownArea: { } shown } tooltip)
            yield break;

        var named = tip.ScreenArea;
        var apart = Gap(shown, named);
        if (apart > MostApart && ClearPlaceBeside(named, shown.Size, tip) is { } clear)
            yield return $"the tooltip \"{tooltip.Shown}\" stands {apart:0} px away from {tip.Node.Path}, which it names, though it would stand clear at {clear.Center.X:0},{Screen.Height - clear.Center.Y:0}";
    }

    static float Gap(Rect a, Rect b) => Vector2.Max(Vector2.Zero, Vector2.Max(a.Min - b.Max, b.Min - a.Max)).Length();

    /// <summary>
    /// A place on the screen touching the button across the tooltip's gap, all round it, that the tooltip would judge clear: the names
    /// that it can't place there stand where they must.
    /// </summary>
    static Rect? ClearPlaceBeside(Rect named, Vector2 size, Tip tip)
    {
        var isClear = Tooltip.ClearPlaces(tip);
        var gap = MostApart / 2;
        var places = new List<Rect>();
        for (var x = named.Left - size.X; x <= named.Right; x += 4)
        {
            places.Add(new Rect(x, named.Bottom - gap - size.Y, size.X, size.Y));
            places.Add(new Rect(x, named.Top + gap, size.X, size.Y));
        }

        for (var y = named.Bottom - size.Y; y <= named.Top; y += 4)
        {
            places.Add(new Rect(named.Left - gap - size.X, y, size.X, size.Y));
            places.Add(new Rect(named.Right + gap, y, size.X, size.Y));
        }

        return places.Cast<Rect?>().FirstOrDefault(place => place is { } area
            && area.Left >= 0 && area.Bottom >= 0 && area.Right <= Screen.Width && area.Top <= Screen.Height && isClear(area));
    }

    static bool IsPressable(SceneObject node) => node.Get<Button>() is not { Interactable: false };

    /// <summary>Whether the term has a text of its own in the language shown, not the English that stands in for a missing one.</summary>
    static bool Names(string term, string language) =>
        Terms.GetOrEmpty(term) != "" && !Assets.Store.Missing.Contains($"Term: {term} ({language})");
}
