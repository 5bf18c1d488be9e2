/*
 * Builds the popup in which the player types a stage number and moves there. Typing and submitting
 * go to the popup's InpuChange and InpuComplete, and the button to ApplyStage; the popup keeps the
 * help text and the button's face and label to update them.
 */
namespace Velmora.Templates;

static class StageSelectWindow
{
    const float ColumnWidth = 380;

    public static void Register(ResourceStore store) => store.AddWindow(UIWindowType.SelectStagePopup, Build);

    static SceneObject Build() => Kit.Popup<StageSelectPopup>("StageSelect_Title", new(640, 330), close: popup => popup.OnClickCloseBtn(), build: (popup, body) =>
    {
        body.Put(Kit.Stand(new(200, 266)), At.Left()).Node.Put(Kit.Icon("icon_signpost", 176), At.Center());
        popup.helpText = body.Put(Kit.Paragraph(new(ColumnWidth, 104), size: 22), At.Right(y: 81));

        var box = body.Put(Kit.Inset(new(ColumnWidth, 72)), At.TopRight(0, 114), "StageNumber").Node;
        box.Put(Kit.Caption("StageSelect_Field", 19, Ink.Muted, 90), At.Left(18));
        // The placeholder is the current stage as it was when the window was built. Six characters
        // allow numbers up to 999999.
        popup.stageInput = box.Add(new TextField
        {
            Label = box.Put(Kit.Text(34, Ink.Gold, 160), At.Center()),
            Placeholder = $"{ZNRecord.battleRecord.currentStage}",
            MaxLength = 6,
            Changed = popup.InpuChange,
            Submitted = popup.InpuComplete,
        });
        (_, popup.btnSprite, popup.btnText) = body.Put(Kit.Button(null, Face.Blue, popup.ApplyStage, new(ColumnWidth, 66)), At.BottomRight(), "Move");
    });
}
