/*
 * Builds scene objects from templates and adjusts existing ones: colliders, layers, tags,
 * children, draw order, camera area and copied components. The InstantiateWith methods chain
 * InstantiateInParent with a collider setter, and both setters end in SetCollider. The class keeps
 * no state here, so each call acts only on the objects it is given.
 */
using System.Reflection;

namespace Velmora.Framework;

public static partial class Util
{
    public static void Active(SceneObject obj) => obj.SetActive(true);

    public static void Deactive(SceneObject obj) => obj.SetActive(false);

    /// <summary>
    /// Position and rotation are cleared before the instance joins the parent, so it sits at the
    /// parent's origin; the template's scale is kept.
    /// </summary>
    public static SceneObject InstantiateInParent(SceneObject parent, Template template)
    {
        var instance = template.Build();
        instance.LocalPosition = Vector3.Zero;
        instance.LocalRotation = 0;
        return parent.AddChild(instance);
    }

    public static SceneObject InstantiateWithBoxCollider(SceneObject parent, Template template, string layer, string? tag) =>
        SetBoxCollider(InstantiateInParent(parent, template), layer, tag);

    public static SceneObject InstantiateWithSphereCollider(SceneObject parent, Template template, string layer, string? tag) =>
        SetSphereCollider(InstantiateInParent(parent, template), layer, tag);

    public static SceneObject SetBoxCollider(SceneObject obj, string layer, string? tag) => SetCollider<BoxCollider>(obj, layer, tag);

    public static SceneObject SetSphereCollider(SceneObject obj, string layer, string? tag) => SetCollider<CircleCollider>(obj, layer, tag);

    /// <summary>Stops an object from being drawn, for good.</summary>
    public static void RemoveMesh(SceneObject obj) => obj.Get<Drawable>()?.Enabled = false;

    public static void DestroyAllChilds(SceneObject obj)
    {
        foreach (var child in obj.Children)
            child.Destroy();
    }

    /// <summary>
    /// Looks at direct children only and gives the first exact, case-sensitive match, or null.
    /// </summary>
    public static SceneObject? FindChild(SceneObject parentTransform, string childName) =>
        parentTransform.Children.FirstOrDefault(child => child.Name == childName);

    /// <summary>Resets the position and scale of an object, or of each of its children instead.</summary>
    public static void Show(SceneObject t, bool isChilds)
    {
        foreach (var node in isChilds ? t.Children : [t])
            (node.LocalPosition, node.LocalScale) = (Vector3.Zero, Vector3.One);
    }

    public static void SetSkeletalDepth(Drawable skeletal, int depth) => skeletal.SortingOrder = depth;

    /// <summary>Shows only a part, in fractions of the screen, of what the camera would show on the whole screen.</summary>
    public static void SetScissorRect(Camera cam, Rect r)
    {
        // Must be read before the viewport changes, since the camera is moved by the difference
        // between the two centres.
        var before = cam.ScreenArea.Center;
        cam.Viewport = r.Intersect(new Rect(0, 0, 1, 1));
        // Turns the centre's shift from pixels into world units, so the scene stays put on the
        // screen: 100 pixels at 50 per unit move the camera by 2.
        cam.Node.Position += ((cam.ScreenArea.Center - before) / cam.PixelsPerUnit).WithZ();
    }

    /// <summary>Adds a component of the same class whose fields, other than the engine's own, hold the same values.</summary>
    public static T CopyComponent<T>(T component, SceneObject destination) where T : Component
    {
        const BindingFlags OwnFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // Uses the runtime type, as T may be a base class. That type needs a public parameterless
        // constructor.
        var copy = (T)Activator.CreateInstance(component.GetType())!;
        // Reflection does not return a base class's private fields from a derived type, so each
        // level is asked for its own until the engine's assembly is reached.
        for (var type = component.GetType(); type.Assembly != typeof(Component).Assembly; type = type.BaseType!)
        {
            // The copy is shallow: a list held by the source is then shared by both components.
            foreach (var member in type.GetFields(OwnFields))
                member.SetValue(copy, member.GetValue(component));
        }
        return destination.Add(copy);
    }

    static SceneObject SetCollider<T>(SceneObject obj, string layer, string? tag) where T : Collider, new()
    {
        obj.Layer = layer;
        // A null or empty tag keeps the current one, while the layer is always replaced.
        obj.Tag = string.IsNullOrEmpty(tag) ? obj.Tag : tag;
        return obj.GetOrAdd<T>().Node;
    }
}
