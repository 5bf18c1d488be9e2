/*
 * Fills a pooled bubble with a message, fits the box to the printed text and plays it in and out.
 * The manager takes the bubble from its pool and gives it cameras before it calls ShowObject.
 * Animate then drives scale and alpha until HideObject returns the bubble through DeactiveObject;
 * without animation it stays up until something else hides it.
 */
namespace Velmora.Battle;

/// <summary>A speech bubble, sized to its text.</summary>
public sealed class HUDLabel : PooledFollower
{
    /// <summary>Of the animation's one second, where it rests for the show time.</summary>
    const float RestsAt = 0.5f;

    static readonly Vector3 TextOffset = new(0, 7, 0);

    public Label label = null!;
    public Sprite? messageBox;
    public float xMargin;
    public float yMargin;
    public Vector2 minimumBoxSize = Vector2.One;

    /// <summary>Over the animation, from 0 to 1.</summary>
    public Curve scaleCurve = Curve.Constant(1), alphaCurve = Curve.Constant(1);

    public void ShowObject(SceneObject target, bool isFlip, string message, float showTime, Action? eventTrigger)
    {
        label.Text = message;
        if (messageBox is not null)
        {
            label.Node.LocalPosition = TextOffset;
            messageBox.Size = Vector2.Round(Vector2.Max(label.PrintedSize + new Vector2(xMargin, yMargin), minimumBoxSize));
            messageBox.Node.LocalScale = new Vector3(isFlip ? -1 : 1, 1, 1);
        }

        ShowOver(target, eventTrigger);
        if (isAnimateShowAndHide)
            RestartAnimation(Animate(showTime));
    }

    public override void ActiveObject()
    {
        if (FollowUIManager.HasInstance)
            FollowUIManager.Instance.ActiveObject(this);
    }

    public override void DeactiveObject()
    {
        if (FollowUIManager.HasInstance)
            FollowUIManager.Instance.DeactiveUnit(this);
        else
            Node.Destroy();
    }

    IEnumerator<Wait> Animate(float showTime)
    {
        // Keeps the bubble invisible while it waits to come into view, whatever alpha its last use
        // left.
        SetAlpha(0);
        while (!IsInView)
            yield return Wait.NextFrame;

        for (var elapsed = 0f; elapsed < 1 + showTime; elapsed += Clock.DeltaTime)
        {
            // Holds the curves at 0.5 for the show time: with a showTime of 2, elapsed 0.4 gives
            // 0.4, 1.5 gives 0.5 and 2.7 gives 0.7. Max keeps a negative showTime from making
            // Clamp throw.
            var time = elapsed - Math.Clamp(elapsed - RestsAt, 0, Math.Max(showTime, 0));
            Node.LocalScale = new Vector3(scaleCurve.Evaluate(time));
            SetAlpha(alphaCurve.Evaluate(time));
            yield return Wait.NextFrame;
        }

        HideObject();
    }

    void SetAlpha(float alpha)
    {
        label.Alpha = alpha;
        messageBox?.Alpha = alpha;
    }
}
