namespace Velmora.Engine.Skeletons;

/// <summary>
/// A cut-out skeleton: bones, the pictures they carry, and animations. Its space is that of the drawing it was cut from: x right,
/// y down, angles clockwise, in skeleton units.
/// </summary>
public sealed class Rig
{
    public const string DefaultSkin = "default";

    /// <summary>The size of a skeleton unit in the local space of the object that shows it.</summary>
    public const float UnitSize = 0.01f;

    readonly Dictionary<string, RigAnimation> animationsByName;

    internal Rig(RigBone[] bones, RigPart[] parts, RigAnimation[] animations, Vector2 size, float scale)
    {
        (Bones, Parts, Animations, Scale) = (bones, parts, animations, scale);
        (BoneArray, PartArray) = (bones, parts);
        (Width, Height) = (size.X * scale, size.Y * scale);
        Skins = [DefaultSkin, .. parts.Select(part => part.Skin).OfType<string>().Except([DefaultSkin])];
        animationsByName = animations.ToDictionary(animation => animation.Name);
    }

    /// <summary>Parents come before their children.</summary>
    public IReadOnlyList<RigBone> Bones { get; }

    /// <summary>From back to front.</summary>
    public IReadOnlyList<RigPart> Parts { get; }

    public IReadOnlyList<RigAnimation> Animations { get; }

    /// <summary><see cref="Bones"/> and <see cref="Parts"/> as the arrays that they are, for the loops of every frame.</summary>
    internal RigBone[] BoneArray { get; }

    /// <inheritdoc cref="BoneArray"/>
    internal RigPart[] PartArray { get; }

    public IReadOnlyList<string> Skins { get; }

    /// <summary>In skeleton units, with <see cref="Scale"/> applied.</summary>
    public float Width { get; }

    /// <inheritdoc cref="Width"/>
    public float Height { get; }

    /// <summary>How much larger than its drawing the skeleton is.</summary>
    public float Scale { get; }

    public RigAnimation? FindAnimation(string? name) => name is null ? null : animationsByName.GetValueOrDefault(name);

    public bool HasBone(string name) => IndexOfBone(name) >= 0;

    public int IndexOfBone(string name)
    {
        for (var index = 0; index < Bones.Count; index++)
        {
            if (Bones[index].Name == name)
                return index;
        }

        return -1;
    }

    /// <summary>Whether a bone is the given one or hangs from it.</summary>
    public bool IsWithin(int bone, int ancestor) => bone >= 0 && (bone == ancestor || IsWithin(Bones[bone].Parent, ancestor));
}

/// <param name="Parent">The parent's index, or -1.</param>
/// <param name="Pivot">The point it turns and scales about, in the setup pose.</param>
public sealed record RigBone(string Name, int Parent, Vector2 Pivot, BoneTraits Traits);

[Flags]
public enum BoneTraits
{
    None = 0,

    /// <summary>Transparent until an animation says otherwise.</summary>
    Hidden = 1,

    /// <summary>Adds its light to what is behind it.</summary>
    Glow = 2,

    /// <summary>Does not count towards a figure's measured size.</summary>
    Loose = 4,
}

/// <summary>A picture carried by a bone.</summary>
/// <param name="Corner">Its top left corner in the setup pose.</param>
/// <param name="Skin">The only skin that shows it, or null for all.</param>
public sealed record RigPart(int Bone, string Sprite, Vector2 Corner, Vector2 Size, string? Skin);
