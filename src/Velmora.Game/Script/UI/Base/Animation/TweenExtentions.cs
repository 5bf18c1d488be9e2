/*
 * Lets callers start a tween on a scene object from a vector and a time, without building a Tween
 * themselves. Each vector method packs its two arguments into a Tween and passes it to the
 * engine's method of the same name.
 */
namespace Velmora.UI;

/// <summary>Short forms of the engine's tweens, which also take a whole <see cref="Tween"/> under the same names.</summary>
public static class TweenExtentions
{
    extension(SceneObject target)
    {
        /// <summary>Readies the object ahead of its first tween.</summary>
        public void Init() => target.GetOrAdd<Tweener>();

        // Takes a ready Tween instead of a time, and hands all its arguments on to TweenValue.
        public void ValueTo(float from, float to, Tween args, Action<float> apply) => target.TweenValue(from, to, args, apply);

        // The inner call has a single Tween argument, which does not fit this two-parameter form,
        // so it reaches the engine's method and does not recurse.
        public void MoveTo(Vector3 position, float time) => target.MoveTo(new Tween(position, time));

        public void MoveFrom(Vector3 position, float time) => target.MoveFrom(new Tween(position, time));

        public void MoveBy(Vector3 amount, float time) => target.MoveBy(new Tween(amount, time));

        public void ScaleTo(Vector3 scale, float time) => target.ScaleTo(new Tween(scale, time));

        public void ScaleFrom(Vector3 scale, float time) => target.ScaleFrom(new Tween(scale, time));

        public void ScaleBy(Vector3 amount, float time) => target.ScaleBy(new Tween(amount, time));

        public void RotateTo(Vector3 rotation, float time) => target.RotateTo(new Tween(rotation, time));

        public void RotateFrom(Vector3 rotation, float time) => target.RotateFrom(new Tween(rotation, time));

        public void RotateBy(Vector3 amount, float time) => target.RotateBy(new Tween(amount, time));
    }
}
