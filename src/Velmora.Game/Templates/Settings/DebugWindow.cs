/*
 * Builds a popup with a grid of command buttons, two number fields and a frame rate label. The
 * commands are rows in a table, each a term, a colour and a method of DebugPopup, and their order
 * alone decides their place. The number fields are stored on the popup, whose apply methods their
 * buttons call.
 */
namespace Velmora.Templates;

/// <summary>The developer's panel.</summary>
static class DebugWindow
{
    const int Columns = 3;

    static readonly Vector2 Pitch = new(262, 64);

    public static void Register(ResourceStore store) => store.AddWindow(UIWindowType.DebugPopup, Build);

    static SceneObject Build() => Kit.Popup<DebugPopup>("Debug_Title", new(824, 400), (popup, body) =>
    {
        (string Term, Face Face, Action Run)[] commands =
        [
            ("Debug_Wealth", Face.Blue, popup.OnClickAddWealth),
            ("Debug_Chests", Face.Blue, popup.OnClickAddChestAndKey),
            ("Debug_Cards", Face.Blue, popup.OnClickAddItemAndSummon),
            ("Debug_Units", Face.Blue, popup.AddAllUnitRoom),
            ("Debug_PlayerLevel", Face.Blue, popup.UserLevelUP),
            ("Debug_UnitLevel", Face.Blue, popup.UnitLevelUP),
            ("Debug_ResetTemple", Face.Red, popup.OnClickTempleReset),
            ("Debug_ResetOwned", Face.Red, popup.ResetHeroRoom),
            ("Debug_ResetProgress", Face.Red, popup.ResetLevelAndWealth),
            ("Debug_ResetDungeon", Face.Red, popup.ResetItemAndSummon),
        ];
        // Integer division gives the row and the remainder the column: index 4 lands in column 1,
        // row 1, at (262, 64). The tenth command starts a fourth row, which leaves room at its
        // right for the frame rate.
        foreach (var (index, (term, face, run)) in commands.Index())
            body.Put(Kit.Button(term, face, run, Pitch - new Vector2(6)), At.TopLeft(index % Columns * Pitch.X, index / Columns * Pitch.Y));

        popup.stageInput = AddNumber(body, "Debug_Stage", popup.ApplyStage, At.BottomLeft());
        popup.dungeonTierInput = AddNumber(body, "Debug_Tier", popup.ApplyTier, At.BottomRight());
        var rate = body.Put(Kit.Text(20, Ink.Muted), At.TopRight(10, (3 * Pitch.Y) + 16));
        rate.Node.Add(new FPSLabel { fpsLabel = rate });
    }, close: popup => popup.OnClickCloseBtn());

    /// <summary>
    /// Builds a button and the field beside it. The caller stores the field only after the button
    /// exists, which works because apply runs on a click, not here.
    /// </summary>
    static TextField AddNumber(SceneObject body, string term, Action apply, At at)
    {
        var row = body.Put(Kit.Plate(new(384, 72)), at).Node;
        row.Put(Kit.Button(term, Face.Green, apply, new(200, 52)), At.Right(10, 2));
        var box = row.Put(Kit.Inset(new(154, 48)), At.Left(12, 2), $"{term} Field").Node;
        // Digits only and at most four of them, so the largest entry is 9999.
        return box.Add(new TextField { Label = box.Put(Kit.Text(22, width: 130), At.Center()), DigitsOnly = true, MaxLength = 4 });
    }
}
