namespace Velmora.Templates;

static partial class Kit
{
    /// <summary>The room that one step of a guide has for its picture.</summary>
    public static readonly Vector2 GuidePicture = new(260, 200);

    /// <summary>An illustrated help page: up to three steps side by side, each a picture over its text.</summary>
    public static SceneObject Guide(string title, params (string Term, Action<SceneObject> Draw)[] steps) =>
        Popup<UIPopup>(title, new((steps.Length * (GuidePicture.X + 14)) + 30, 470), (popup, body) =>
        {
            body.PutRow([.. steps.Select(step => GuideStep(step.Term, step.Draw))], GuidePicture.X + 14, At.Top());
            body.Put(Button("btn_confirm", Face.Green, popup.ClickToClose), At.Bottom());
        });

    static SceneObject GuideStep(string term, Action<SceneObject> draw)
    {
        var step = Inset(GuidePicture with { Y = 334 }).Node;
        var picture = step.Put(Box(GuidePicture, "Picture"), At.Top()).Node;
        picture.Put(Glow(GuidePicture.Y, Ink.Green.WithAlpha(0.25f)), At.Center());
        draw(picture);
        step.Put(Paragraph(new(GuidePicture.X - 24, 122), term, 19), At.Top(GuidePicture.Y + 2));
        return step;
    }
}
