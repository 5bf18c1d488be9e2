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
    /// While a name is shown, whether it stands by the button it names: nearer that button than any other control, wherever the screen
    /// leaves such a place within the tooltip's reach that covers no word and no other control; and touching it, or beside it across the
    /// tooltip's gap, where such a place is left that reads as the button's as well. In a bar packed edge to edge there is none, and
    /// the name may stand as near as it can.
    /// </summary>
    public static IEnumerable<string> Apart(Tip tip)
    {
        if (Tooltip.Instance is not { ShownArea: { } shown } tooltip)
            yield break;

        var named = tip.ScreenArea;
        var (isClear, isByItsOwn) = (Tooltip.ClearPlaces(tip), Tooltip.ByItsOwn(tip));
        var place = (Rect area) => area.Left >= 0 && area.Bottom >= 0 && area.Right <= Screen.Width && area.Top <= Screen.Height && isClear(area);
        var byItsOwn = isByItsOwn(shown);
        if (!byItsOwn && Tooltip.NearerControl(tip)(shown) is { } other
            && Steps(MostApart / 2, MathF.Max(MostApart / 2, Tooltip.MostAway)).SelectMany(away => Around(named, shown.Size, away))
                .FirstOrDefault(area => place(area) && isByItsOwn(area)) is { IsEmpty: false } own)
        {
            yield return $"the tooltip \"{tooltip.Shown}\" stands nearer {other.Path} than {tip.Node.Path}, which it names, though it would stand by its own at {own.Center.X:0},{Screen.Height - own.Center.Y:0}";
            yield break;
        }

        var apart = Tooltip.Between(shown, named);
        if (apart > MostApart && Around(named, shown.Size, MostApart / 2).FirstOrDefault(area => place(area) && (!byItsOwn || isByItsOwn(area))) is { IsEmpty: false } clear)
            yield return $"the tooltip \"{tooltip.Shown}\" stands {apart:0} px away from {tip.Node.Path}, which it names, though it would stand clear at {clear.Center.X:0},{Screen.Height - clear.Center.Y:0}";
    }

    /// <summary>The places of a name of that size all round the button, that far from it.</summary>
    static IEnumerable<Rect> Around(Rect named, Vector2 size, float away)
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

    static IEnumerable<float> Steps(float from, float to)
    {
        for (var at = from; at <= to; at += 4)
            yield return at;
    }

    static bool IsPressable(SceneObject node) => node.Get<Button>() is not { Interactable: false };

    /// <summary>Whether the term has a text of its own in the language shown, not the English that stands in for a missing one.</summary>
    static bool Names(string term, string language) =>
        Terms.GetOrEmpty(term) != "" && !Assets.Store.Missing.Contains($"Term: {term} ({language})");
}
