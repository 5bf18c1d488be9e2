/*
 * Runs a drop as a routine: the object waits out its delay at zero scale, then sounds, regains its
 * scale and goes through the inherited hop. Height reshapes the first arc of that hop for items
 * that start above the ground.
 */
namespace Velmora.UI;

/// <summary>One dropped coin, diamond or piece.</summary>
public sealed class PopEffect : LootEffect
{
    const float SinkStart = FirstArc / 2;

    public string effectSound = DropSound;

    /// <param name="startHeight">How far above the ground it appears.</param>
    public void StartDropItem(float startHeight, float delayShow) => StartMotion(Pop(startHeight, delayShow));

    public new void SetDepth(int depth) => skeleton.SortingOrder = depth;

    /// <summary>
    /// The start height holds until SinkStart, then eases to 0 by the end of FirstArc, leaving half
    /// the jump.
    /// </summary>
    static float Height(float timer, float jump, float startHeight) => startHeight > 0 && timer <= FirstArc
        ? (jump / 2) + (startHeight * (1 - Ease.sineIn(Math.Max(timer - SinkStart, 0) / SinkStart)))
        : jump;

    IEnumerator<Wait> Pop(float startHeight, float delayShow)
    {
        var scale = Node.LocalScale;
        Node.LocalScale = Vector3.Zero;
        yield return Wait.Seconds(delayShow);

        SoundManager.Play(effectSound);
        Node.LocalScale = scale;
        yield return Wait.For(HopAndVanish((timer, jump) => Height(timer, jump, startHeight), "gold_get"));
    }
}
