namespace Velmora.Engine.Graphics;

/// <summary>A smooth curve through keyframes, given in order of time. Outside them it holds the nearest value.</summary>
public sealed class Curve(params (float Time, float Value)[] keys)
{
    public static Curve Constant(float value) => new((0, value));

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;

        for (var i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
                return Blend(i - 1, i, time);
        }

        return keys[^1].Value;
    }

    float Blend(int from, int to, float time)
    {
        var span = keys[to].Time - keys[from].Time;
        var t = (time - keys[from].Time) / span;
        var bend = t * (1 - t) * span * (((1 - t) * Slope(from)) - (t * Slope(to)));
        return float.Lerp(keys[from].Value, keys[to].Value, t * t * (3 - (2 * t))) + bend;
    }

    /// <summary>Flat at a peak or a plateau and gentle elsewhere, so that the curve never overshoots its keys.</summary>
    float Slope(int key)
    {
        var before = Gradient(Math.Max(key - 1, 0));
        var after = Gradient(Math.Min(key, keys.Length - 2));
        return before * after <= 0 ? 0 : 2 * before * after / (before + after);
    }

    float Gradient(int key) => (keys[key + 1].Value - keys[key].Value) / (keys[key + 1].Time - keys[key].Time);
}
