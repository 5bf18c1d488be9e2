namespace Velmora.Engine.Skeletons;

/// <summary>Where every bone of a rig stands at one moment. Reset it, apply animations, solve it, then read it.</summary>
public sealed class Pose
{
    internal const int ChannelCount = (int)BoneChannel.Glow + 1;

    readonly Rig rig;
    readonly float[] rest;
    readonly float[] values;
    readonly float[] fading;
    readonly BonePose[] bones;

    public Pose(Rig rig)
    {
        this.rig = rig;
        rest = new float[rig.Bones.Count * ChannelCount];
        for (var i = 0; i < rest.Length; i++)
            rest[i] = RestValue(rig.Bones[i / ChannelCount], (BoneChannel)(i % ChannelCount));
        values = [.. rest];
        fading = [.. rest];
        bones = new BonePose[rig.Bones.Count];
        Solve();
    }

    public ref readonly BonePose this[int bone] => ref bones[bone];

    public void Reset() => rest.CopyTo(values, 0);

    public void Apply(RigAnimation animation, float seconds) => animation.Write(values, seconds);

    /// <summary>Applies a mix of two animations: all of the first at weight 0, all of the second at 1.</summary>
    public void Blend(RigAnimation from, float fromSeconds, RigAnimation to, float toSeconds, float weight)
    {
        values.CopyTo(fading, 0);
        from.Write(fading, fromSeconds);
        to.Write(values, toSeconds);
        for (var index = 0; index < values.Length; index++)
        {
            var gap = fading[index] - values[index];
            var isAngle = index % ChannelCount == (int)BoneChannel.Rot;
            values[index] += (isAngle ? MathF.IEEERemainder(gap, 360) : gap) * (1 - weight);
        }
    }

    public void Solve()
    {
        var whole = new BonePose(Matrix3x2.CreateScale(rig.Scale), Vector4.One, 0);
        var rigBones = rig.BoneArray;
        for (var index = 0; index < bones.Length; index++)
        {
            var bone = rigBones[index];
            var own = new Channels(values.AsSpan(index * ChannelCount, ChannelCount));
            var (parent, anchor) = bone.Parent < 0 ? (whole, Vector2.Zero) : (bones[bone.Parent], rigBones[bone.Parent].Pivot);
            var place = Vector2.Lerp(anchor, bone.Pivot, own[BoneChannel.Spread]) + new Vector2(own[BoneChannel.X], own[BoneChannel.Y]);
            // About the pivot: scaled, then turned, then moved to its place. The scale about the pivot and the move are written out,
            // as a product with a plain translation or scale would only multiply by ones and add zeros.
            var (scaleX, scaleY) = (own[BoneChannel.Sx], own[BoneChannel.Sy]);
            var scaled = new Matrix3x2(scaleX, 0, 0, scaleY, -bone.Pivot.X * scaleX, -bone.Pivot.Y * scaleY);
            var angle = own[BoneChannel.Rot];
            var local = angle == 0 ? scaled : scaled * Matrix3x2.CreateRotation(float.DegreesToRadians(angle));
            local.Translation += place;
            var color = new Vector4(own[BoneChannel.Red], own[BoneChannel.Green], own[BoneChannel.Blue], own[BoneChannel.Alpha]);
            bones[index] = new BonePose(
                local * parent.Transform,
                Vector4.Clamp(color, Vector4.Zero, Vector4.One) * parent.Color,
                Math.Max(own[BoneChannel.Glow], parent.Glow));
        }
    }

    internal static float RestValue(RigBone bone, BoneChannel channel) => channel switch
    {
        BoneChannel.X or BoneChannel.Y or BoneChannel.Rot => 0,
        BoneChannel.Alpha => bone.Traits.HasFlag(BoneTraits.Hidden) ? 0 : 1,
        BoneChannel.Glow => bone.Traits.HasFlag(BoneTraits.Glow) ? 1 : 0,
        _ => 1,
    };

    readonly ref struct Channels(ReadOnlySpan<float> values)
    {
        readonly ReadOnlySpan<float> values = values;

        public float this[BoneChannel channel] => values[(int)channel];
    }
}

/// <param name="Transform">Takes a point of the setup pose to where the bone has moved it.</param>
/// <param name="Color">Red, green, blue and alpha, its parents' included.</param>
public readonly record struct BonePose(Matrix3x2 Transform, Vector4 Color, float Glow)
{
    public bool IsVisible => Color.W > 0;

    public bool IsAdditive => Glow >= 0.5f;
}
