namespace Velmora.ContentBuild.Audio;

/// <summary>The three resonances that make a buzz sound like a vowel.</summary>
sealed class Mouth(Curve[] formants)
{
    const float Resonance = 6;

    static readonly Dictionary<string, float[]> Vowels = new()
    {
        ["a"] = [800, 1200, 2700],
        ["e"] = [530, 1850, 2600],
        ["i"] = [310, 2250, 3000],
        ["o"] = [500, 860, 2600],
        ["u"] = [330, 720, 2400],
    };

    Filter first, second, third;

    /// <summary>The paths that the resonances take through a run of vowels.</summary>
    public static Curve[] Formants(string[] vowels) => vowels.All(Vowels.ContainsKey)
        ? [.. Enumerable.Range(0, 3).Select(formant => new Curve([.. vowels.Select(vowel => Vowels[vowel][formant])]))]
        : throw new FormatException("The vowels are a, e, i, o and u.");

    public void Tune(float progress)
    {
        first.Tune(formants[0].At(progress), Resonance);
        second.Tune(formants[1].At(progress), Resonance);
        third.Tune(formants[2].At(progress), Resonance);
    }

    public float Shape(float input) => 2 * first.Band(input) - 1.4f * second.Band(input) + 0.5f * third.Band(input);
}
