namespace Velmora.ContentBuild.Audio;

/// <summary>Renders a score as a stereo loop. Notes and echoes that outlast the end sound on over the start.</summary>
static class ScorePlayer
{
    /// <summary>Decibels below full scale. Music stays under the sounds.</summary>
    const float Reference = -27;

    const float EchoSeconds = 1.9f;
    const float OffBeatStrength = 0.85f;

    /// <summary>Each note is up to this share softer, by chance, so that the playing is not machine-like.</summary>
    const float Unevenness = 0.15f;

    public static Recording Render(Score score)
    {
        var length = Signal.Samples(score.Length);
        float[] left = new float[length], right = new float[length], solo = new float[length];
        foreach (var track in score.Tracks)
        {
            Perform(score, track, solo);
            var gain = Loudness.GainTo(track.Level, Loudness.WhilePlaying(solo));
            var (toRight, toLeft) = MathF.SinCos((track.Pan + 1) * MathF.PI / 4);
            Signal.Mix(left, 0, solo, gain * toLeft);
            Signal.Mix(right, 0, solo, gain * toRight);
        }

        AddRoom(left, right, score.Room);
        var master = Loudness.GainTo(Reference, (Loudness.WhilePlaying(left) + Loudness.WhilePlaying(right)) / 2);
        Signal.Scale(left, master);
        Signal.Scale(right, master);
        return new Recording([left, right], Loops: true);
    }

    static void Perform(Score score, Track track, float[] solo)
    {
        Array.Clear(solo);
        var random = new Random(0);
        foreach (var alike in score.Notes(track).GroupBy(note => (note.Hertz, Seconds: Duration(score, note))))
        {
            var tone = track.Instrument.Play(alike.Key.Hertz, alike.Key.Seconds);
            foreach (var note in alike)
            {
                var accent = Math.Abs(note.Start - Math.Round(note.Start)) < 0.01 ? 1 : OffBeatStrength;
                var strength = note.Strength * accent * (1 - Unevenness * random.NextSingle());
                Signal.Mix(solo, Signal.Samples(score.Seconds(note.Start)), tone, strength);
            }
        }
    }

    static float Duration(Score score, Note note) =>
        (float)Math.Round(score.Seconds(note.Start + note.Length) - score.Seconds(note.Start), 3);

    static void AddRoom(float[] left, float[] right, float room)
    {
        // The room hears the end first, so that its echo is there when the loop starts again.
        var reverb = new Reverb(EchoSeconds);
        for (var i = Math.Max(0, left.Length - Signal.Samples(2 * EchoSeconds)); i < left.Length; i++)
            reverb.Next((left[i] + right[i]) / 2);

        for (var i = 0; i < left.Length; i++)
        {
            var echo = reverb.Next((left[i] + right[i]) / 2);
            left[i] += room * echo.Left;
            right[i] += room * echo.Right;
        }
    }
}
