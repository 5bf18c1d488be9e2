namespace Velmora.Engine.Skeletons;

/// <summary>How one channel of one bone changes over an animation.</summary>
sealed record BoneCurve(int Bone, BoneChannel Channel, BoneKey[] Keys)
{
    const float Overshoot = 1.7f;

    public float ValueAt(float progress)
    {
        var next = 0;
        while (next < Keys.Length && Keys[next].Progress <= progress)
            next++;
        if (next == 0 || next == Keys.Length)
            return Keys[Math.Max(next - 1, 0)].Value;

        var (from, to) = (Keys[next - 1], Keys[next]);
        return float.Lerp(from.Value, to.Value, Eased(to.Ease, (progress - from.Progress) / (to.Progress - from.Progress)));
    }

    static float Eased(KeyEase ease, float t) => ease switch
    {
        KeyEase.Linear => t,
        KeyEase.In => t * t,
        KeyEase.Out => t * (2 - t),
        KeyEase.Back => 1 + (t - 1) * (t - 1) * ((Overshoot + 1) * (t - 1) + Overshoot),
        KeyEase.Step => 0,
        _ => t * t * (3 - 2 * t),
    };
}

/// <param name="Progress">0 at the animation's start, 1 at its end.</param>
/// <param name="Ease">How the value arrives at this key.</param>
readonly record struct BoneKey(float Progress, float Value, KeyEase Ease);

enum KeyEase { Smooth, Linear, In, Out, Back, Step }

enum BoneChannel { X, Y, Rot, Sx, Sy, Spread, Red, Green, Blue, Alpha, Glow }
