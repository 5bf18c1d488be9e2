/*
 * Checks the audio step by writing small text sources for sounds and music, building them into
 * clips and measuring the samples, or by reading the fault that a bad source gives. The
 * constructor writes an instrument file before every test, since scores and sounds refer to its
 * "beep". BuildClip is for sources that must succeed, and Build returns the faults of those that
 * must not. Two tests skip the build and call Score and Recording directly.
 */
using System.Runtime.InteropServices;
using Velmora.ContentBuild.Audio;
using Velmora.Engine.Audio;
using Velmora.Engine.Resources;

namespace Velmora.ContentBuild.Tests.Audio;

public sealed class AudioStepTests : IDisposable
{
    const string ScoreStart = "form A tempo=120\ntrack beep\nsection A\n chords C | G\n";

    readonly ContentFolders folders = ContentFolders.Of(Directory.CreateTempSubdirectory("velmora").FullName);

    public AudioStepTests() => Write("instruments.txt", "instrument beep\n sine release=0.3");

    public void Dispose() => Directory.Delete(folders.Repository, recursive: true);

    [Theory]
    [InlineData("sine")]
    [InlineData("triangle")]
    [InlineData("saw")]
    [InlineData("square")]
    [InlineData("pluck")]
    public void EveryWaveIsInTuneAndEquallyLoud(string wave)
    {
        Write("sounds/test.txt", $"sound tone room=0\n {wave} pitch=A5 hold=1 low=900 gain=7");

        var samples = Samples(BuildClip("effect/tone"));

        var second = samples[..Signal.Rate];
        // Counts the steps from below zero to zero or above, one per cycle. A5 is 880 Hz, so a
        // second holds 880 of them, give or take two at the ends.
        Assert.InRange(second.Zip(second.Skip(1)).Count(pair => pair is ( < 0, >= 0)), 878, 882);
        // The same narrow range holds for all five waves in spite of gain=7, so the build must
        // level the loudness itself.
        Assert.InRange(Loudness.AtPeak(samples), 0.15f, 0.17f);
    }

    [Fact]
    public void AScoreLastsItsFormAndItsLastNoteRingsOverTheStart()
    {
        // At tempo 120 a beat lasts 0.5 s, so a bar of three beats lasts 1.5 s and the form A B 3
        // s. The only note is on the last beat of B, from 2.5 s to 3 s, and its release of 0.3 s
        // runs past the end.
        Write("music/tune.txt", "form A B tempo=120 beats=3 room=0\ntrack beep\nsection A\n chords C\nsection B like=A\n beep . . c");

        var clip = BuildClip("bgm/tune");

        // Stereo samples alternate between left and right, so the even ones are the left channel.
        var left = Samples(clip).Where((_, index) => index % 2 == 0).ToArray();
        Assert.Equal((3, 2), (clip.Length, clip.Channels));
        // Nothing is played at the start, so what sounds here is the release carried round from
        // the end. It is over by 0.3 s, and silence follows until the note at 2.5 s.
        Assert.True(left[..Signal.Samples(0.1)].Max() > 0.02f);
        Assert.Equal(0, left[Signal.Samples(0.4)..Signal.Samples(2.5)].Max());
    }

    [Fact]
    public void AccompanimentFollowsTheChords()
    {
        // At tempo 60 a beat is a second, and each chord has two. Over Am, 3 is C, first found
        // above the floor G3 as C4, and 5 is E4, which the comma lowers to E3. Then c plays the
        // whole Bb7 from the floor up, and the dash holds it for a second beat.
        var file = Write("music/tune.txt", "form A tempo=60\ntrack beep floor=G3\nsection A\n chords Am Bb7\n beep 3 5, c -");

        var score = Score.ReadFile(file, new Dictionary<string, Instrument> { ["beep"] = new([]) });

        (string Name, double Start, double Length)[] expected =
            [("C4", 0, 1), ("E3", 1, 1), ("Bb3", 2, 2), ("D4", 2, 2), ("F4", 2, 2), ("Ab3", 2, 2)];
        Assert.Equal(
            expected.Select(note => new Note(note.Start, note.Length, Pitch.Hertz(Pitch.Parse(note.Name)), 1)),
            score.Notes(score.Tracks.Single()));
    }

    /// <summary>
    /// Faults in the text start with their line, while faults that only the finished sound can
    /// show, such as silence or clipping, start with the clip's name.
    /// </summary>
    [Theory]
    [InlineData("sounds", "sound a\n sine pitch=440 decay=1 gain=0", "'effect/a' is silent")]
    [InlineData("sounds", "sound a level=20\n sine pitch=440 decay=1", "'effect/a' clips")]
    [InlineData("sounds", "sound a\n sine pitch=440 decai=1", "Line 2: 'sine' has no setting 'decai'")]
    [InlineData("sounds", "sound a\n play kazoo C4", "Line 2: There is no instrument 'kazoo'")]
    [InlineData("sounds", "sound a\n play beep C4\nsound a", "Line 3: 'a' is defined twice")]
    [InlineData("music", ScoreStart + " beep C4 H4", "Line 5: 'H4' is not a note")]
    [InlineData("music", ScoreStart + " beep C4 D4 E4", "Line 5: 'C4 D4 E4' does not divide a bar")]
    [InlineData("music", ScoreStart + " beep C4 | D4 | E4", "Line 5: 3 bars don't fill a section of 2")]
    [InlineData("music", ScoreStart + " beep .", "'bgm/bad' is silent")]
    public void ABadSourceIsRejectedUnderItsName(string folder, string text, string message)
    {
        var file = Write($"{folder}/bad.txt", text);

        var fault = Assert.Single(Build());

        Assert.Equal(Path.GetFullPath(file), Path.GetFullPath(fault.File));
        Assert.StartsWith(message, fault.Message);
    }

    [Theory]
    [InlineData(10f, null)]
    [InlineData(10.25f, "clicks where it loops")]
    public void ALoopMustEndWhereItStarts(float cycles, string? fault)
    {
        // Ten whole cycles lead smoothly from the last sample back to the first. With 10.25 the
        // wave ends near its peak of 0.25 and drops to 0 at the loop.
        float[] samples = [.. Enumerable.Range(0, 1000).Select(i => MathF.Sin(MathF.Tau * cycles * i / 1000) / 4)];

        Assert.Equal(fault, new Recording([samples], Loops: true).FindFault());
    }

    static float[] Samples(SoundClip clip) =>
        [.. MemoryMarshal.Cast<byte, short>(clip.ReadSamples()).ToArray().Select(sample => sample / 32767f)];

    IReadOnlyList<ContentException> Build() => new ContentBuilder(folders).Build([new AudioStep()]);

    SoundClip BuildClip(string path)
    {
        Assert.Empty(Build());
        var store = new ResourceStore();
        SoundClip.Mount(store, folders.Output);
        return Assert.IsType<SoundClip>(store.Find<SoundClip>(path));
    }

    string Write(string name, string text)
    {
        var path = Path.Combine(folders.Sources, "audio", name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }
}
