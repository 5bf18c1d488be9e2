/*
 * Turns each call into a start function that is handed to the object's Tweener, which is added on
 * first use. That function reads the property when it is run, not when the tween is requested, and
 * fixes both ends from that reading. It returns a step that writes the blended value for a given
 * progress. The To, From and By forms differ only in how they derive the two ends.
 */
namespace Velmora.Engine.Tweens;

/// <summary>
/// Tweens an object's pose, or any number. A tween waits while its object is inactive, and when it starts it replaces a running
/// one of the same property.
/// </summary>
public static class Tweening
{
    /// <summary>
    /// Shares its name with LocalPosition, so the Tweener sees world and local moves as one
    /// property.
    /// </summary>
    static readonly TweenedProperty WorldPosition = new("position", node => node.Position, (node, value) => node.Position = value);
    static readonly TweenedProperty LocalPosition = new("position", node => node.LocalPosition, (node, value) => node.LocalPosition = value);
    static readonly TweenedProperty Scale = new("scale", node => node.LocalScale, (node, value) => node.LocalScale = value);
    static readonly TweenedProperty Rotation = new("rotation", node => new(0, 0, node.LocalRotation), (node, value) => node.LocalRotation = value.Z);

    extension(SceneObject node)
    {
        public void MoveTo(Tween tween) => Start(node, PositionOf(tween), tween, now => (now, tween.Over(now)));

        public void MoveFrom(Tween tween) => Start(node, PositionOf(tween), tween, now => (tween.Over(now), now));

        public void MoveBy(Tween tween) => Start(node, PositionOf(tween), tween, now => (now, now + tween.Over(Vector3.Zero)));

        public void ScaleTo(Tween tween) => Start(node, Scale, tween, now => (now, tween.Over(now)));

        public void ScaleFrom(Tween tween) => Start(node, Scale, tween, now => (tween.Over(now), now));

        // Multiplies, so the fallback is one where the additive forms use zero: a scale of 2 with
        // a factor of 1.5 ends at 3.
        public void ScaleBy(Tween tween) => Start(node, Scale, tween, now => (now, now * tween.Over(Vector3.One)));

        public void RotateTo(Tween tween) => Start(node, Rotation, tween, now => (now, tween.Over(now)));

        public void RotateFrom(Tween tween) => Start(node, Rotation, tween, now => (tween.Over(now), now));

        public void RotateBy(Tween tween) => Start(node, Rotation, tween, now => (now, now + tween.Over(Vector3.Zero)));

        // Has no property name, and apply receives the blended number instead of the object being
        // written.
        public void TweenValue(float from, float to, Tween tween, Action<float> apply) =>
            node.GetOrAdd<Tweener>().Add(null, tween, () => progress => apply(float.Lerp(from, to, progress)));

        /// <summary>Stops every tween of this object where it stands, the delayed ones included.</summary>
        public void StopTweens() => node.Get<Tweener>()?.Clear();
    }

    static TweenedProperty PositionOf(Tween tween) => tween.IsLocal ? LocalPosition : WorldPosition;

    static void Start(SceneObject node, TweenedProperty property, Tween tween, Func<Vector3, (Vector3 From, Vector3 To)> ends) =>
        node.GetOrAdd<Tweener>().Add(property.Name, tween, () =>
        {
            var (from, to) = ends(property.Get(node));
            // Reads the property afresh at each step, so Mask works with the present value, not
            // the one at the start.
            return progress => property.Set(node, tween.Mask(Vector3.Lerp(from, to, progress), property.Get(node)));
        });

    sealed record TweenedProperty(string Name, Func<SceneObject, Vector3> Get, Action<SceneObject, Vector3> Set);
}
