namespace Velmora.Tools.Gallery;

/// <summary>
/// Finds the names on hover that a player could not read or could not tie to their button: a name with no text in the language
/// shown, a button that shows only a picture and names itself with nothing, and a name that stands away from the button it names.
/// </summary>
static class StrayTips
{
    /// <summary>Screen pixels between a name and its button across the tooltip's gap.</summary>
    const float Gap = 10;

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
    /// While a name is shown, whether it stands by the button it names: touching it, or beside it across the tooltip's gap, and plainly
    /// its own as the eye judges it (its middle nearer the button's middle than any other control's, or beside the button at its
    /// height and nearer its box, as the tooltip itself judges), wherever the screen leaves such a place that covers no word and no
    /// other control; or, where no place there is plainly its own, at least beside it, wherever a clear place beside it is left. In a
    /// bar packed edge to edge there is none, and the name may stand as near as it can. Judge a settled screen: a control that has
    /// just come waits for the tooltip's next look.
    /// </summary>
    public static IEnumerable<string> Apart(Tip tip)
    {
        if (Tooltip.Instance is not { ShownArea: { } shown } tooltip)
            yield break;

        var named = tip.ScreenArea;
        var (isClear, isByItsOwn) = (Tooltip.ClearPlaces(tip), Tooltip.ByItsOwn(tip));
        var beside = Beside(named, shown.Size).Where(area => area.Left >= 0 && area.Bottom >= 0 && area.Right <= Screen.Width && area.Top <= Screen.Height && isClear(area)).ToList();
        if (!isByItsOwn(shown) && Tooltip.NearerControl(tip)(shown) is { } other && beside.Find(area => isByItsOwn(area)) is { Width: > 0 } own)
        {
            yield return $"the tooltip \"{tooltip.Shown}\" stands nearer {other.Path} than {tip.Node.Path}, which it names, to the eye, though it would stand plainly by its own at {own.Center.X:0},{Screen.Height - own.Center.Y:0}";
            yield break;
        }

        var apart = Tooltip.Between(shown, named);
        if (apart > Tooltip.Touching && beside.Count > 0)
            yield return $"the tooltip \"{tooltip.Shown}\" stands {apart:0} px away from {tip.Node.Path}, which it names, though it would stand clear at {beside[0].Center.X:0},{Screen.Height - beside[0].Center.Y:0}";
    }

    /// <summary>
    /// The places of a name of that size touching the button across the tooltip's gap, all round it, then a little further out each
    /// time, as far as a name still reads as standing by it.
    /// </summary>
    static IEnumerable<Rect> Beside(Rect named, Vector2 size)
    {
        for (var away = Gap; away <= Math.Max(Gap, Tooltip.Touching); away += 4)
        {
            for (var x = named.Left - size.X; x <= named.Right; x += 4)
            {
                yield return new Rect(x, named.Bottom - away - size.Y, size.X, size.Y);
                yield return new Rect(x, named.Top + away, size.X, size.Y);
            }

            for (var y = named.Bottom - size.Y; y <= named.Top; y += 4)
            {
                yield return new Rect(named.Left - away - size.X, y, size.X, size.Y);
                yield return new Rect(named.Right + away, y, size.X, size.Y);
            }
        }
    }

    static bool IsPressable(SceneObject node) => node.Get<Button>() is not { Interactable: false };

    /// <summary>Whether the term has a text of its own in the language shown, not the English that stands in for a missing one.</summary>
    static bool Names(string term, string language) =>
        Terms.GetOrEmpty(term) != "" && !Assets.Store.Missing.Contains($"Term: {term} ({language})");
}
