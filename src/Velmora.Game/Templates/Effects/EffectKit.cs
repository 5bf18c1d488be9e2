/*
 * Turns an effect's name and its sprays into a skeleton object, and registers effect builders in
 * the store. AddEffect puts the template folder before the name, and Skeleton does the assembly
 * inside a builder. The constants are sprite names and RGB colours that callers pass to Sparks.
 */
namespace Velmora.Templates;

/// <summary>What effects are put together from. The skeleton of the effect NAME is "fx_NAME".</summary>
static class EffectKit
{
    public const string Dot = "spark_dot";
    public const string Glint = "spark_glint";
    public const string Streak = "spark_streak";
    public const string Star = "spark_star";
    public const string Bubble = "spark_bubble";
    public const string Rock = "spark_rock";
    public const string Arrow = "spark_up";

    public const int White = 0xFFFFFF;
    public const int Cream = 0xFFF2B0;
    public const int Gold = 0xFFD23C;
    public const int Orange = 0xFF8A2A;
    public const int Pink = 0xFF7AC8;
    public const int Violet = 0xC08CFF;
    public const int Ice = 0x8FE8FF;
    public const int Lime = 0xB3F84E;

    public static void AddEffect(this ResourceStore store, string name, Func<SceneObject> build) =>
        store.AddTemplate(EffectObject.TemplateFolder + name, build);

    /// <summary>
    /// Each spray hangs its own emitter below the skeleton's node and ties it to the skeleton with
    /// a CuedEmitter, as emitters don't play on activation.
    /// </summary>
    public static SkeletonView Skeleton(string name, int order, params Sparks[] sparks)
    {
        var skeleton = new SceneObject(name).Add(new SkeletonView($"fx_{name}") { SortingOrder = order });
        foreach (var spray in sparks)
            spray.AddTo(skeleton);
        return skeleton;
    }
}
