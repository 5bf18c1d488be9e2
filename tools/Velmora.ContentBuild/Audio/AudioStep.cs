/*
 * Plans one job for each score and each sound file; a job, when run, reads the instruments,
 * renders its file and writes WAV clips. Both kinds of job end in Save, which throws on a
 * recording with a fault before that clip is written. A sound's clip is named by the name on its
 * line, a score's by its file name.
 */
namespace Velmora.ContentBuild.Audio;

/// <summary>Synthesises the sounds and the music into clips under "audio".</summary>
sealed class AudioStep : IContentStep
{
    /// <summary>A piece takes some 30 MB while it is mixed, so only a few are mixed at once.</summary>
    static readonly SemaphoreSlim MixingDesks = new(4);

    public IEnumerable<ContentJob> Plan(ContentFolders folders)
    {
        var instruments = Path.Combine(folders.Sources, "audio", "instruments.txt");
        var code = folders.Code("Audio");
        var soundFiles = folders.Find("audio/sounds", "*.txt");
        // Clips are named after sounds, not files, so two files that both define "hit" would write
        // the same clip. A job reads only its own sound file, hence the check here.
        RejectRepeatedNames(soundFiles);

        var scores = folders.Find("audio/music", "*.txt");
        return [.. scores.Select(file => Job(file, BuildMusic)), .. soundFiles.Select(file => Job(file, BuildSounds))];

        ContentJob Job(string file, Action<string, Dictionary<string, Instrument>, JobOutput> build) =>
            new(folders.Relative(file), [file, instruments, .. code],
                output => build(file, InstrumentReader.ReadFile(instruments), output));
    }

    static void RejectRepeatedNames(string[] soundFiles)
    {
        Dictionary<string, Line> sounds = [];
        foreach (var sound in soundFiles.SelectMany(Line.ReadAll))
            sound.Expect("sound").Define(sounds, sound);
    }

    static void BuildSounds(string file, Dictionary<string, Instrument> instruments, JobOutput output)
    {
        // Rendering has to finish inside the callback, because ReadFile rejects settings still
        // unread when it returns. ConvertAll renders at once, where a lazy Select would not.
        var clips = Line.ReadFile(file, sounds => sounds.ConvertAll(sound => (sound.Name, SoundRecipe.Render(sound, instruments))));
        foreach (var (name, recording) in clips)
            Save(file, $"effect/{name}", recording, output);
    }

    static void BuildMusic(string file, Dictionary<string, Instrument> instruments, JobOutput output)
    {
        // Stands outside the try, so that Release only follows a Wait that succeeded.
        MixingDesks.Wait();
        try
        {
            Save(file, $"bgm/{Path.GetFileNameWithoutExtension(file)}", ScorePlayer.Render(Score.ReadFile(file, instruments)), output);
        }
        finally
        {
            MixingDesks.Release();
        }
    }

    static void Save(string file, string path, Recording recording, JobOutput output)
    {
        if (recording.FindFault() is { } fault)
            throw new ContentException(file, $"'{path}' {fault}.");
        output.Write($"audio/{path}.wav", recording.ToWave());
    }
}
