/*
 * Checks how ContentBuilder decides what to build, using a tiny step that writes the first letter
 * of a text file in upper case. Every Build makes a new builder over the same folders, so a test
 * can change the sources between two calls and see what the second one does. The step object is
 * shared by both calls and counts its runs.
 */
namespace Velmora.ContentBuild.Tests;

public sealed class ContentBuilderTests : IDisposable
{
    readonly ContentFolders folders = ContentFolders.Of(Directory.CreateTempSubdirectory("velmora").FullName);
    readonly ShoutStep step = new();

    public ContentBuilderTests() => Directory.CreateDirectory(folders.Sources);

    public void Dispose() => Directory.Delete(folders.Repository, recursive: true);

    [Fact]
    public void OnlyChangedSourcesAreBuiltAgainAndOrphansAreRemoved()
    {
        Write("kept.txt", "a");
        Write("changed.txt", "b");
        var removed = Write("removed.txt", "c");
        Build();

        Write("changed.txt", "d");
        File.Delete(removed);
        // Forgets the three runs of the first build, so that the count below covers the second
        // alone.
        step.Runs = 0;
        Build();

        Assert.Equal(1, step.Runs);
        Assert.Equal(["A", "D"], Directory.GetFiles(folders.Output).Select(File.ReadAllText).Order());
    }

    [Fact]
    public void ABadSourceFailsEveryBuildUnderItsName()
    {
        // An empty file has no first letter, so the step throws. The second build must report it
        // again, not take the source as done.
        var bad = Write("bad.txt", "");

        Assert.Equal(bad, Assert.Single(Build()).File);
        Assert.Equal(bad, Assert.Single(Build()).File);
    }

    IReadOnlyList<ContentException> Build() => new ContentBuilder(folders).Build([step]);

    string Write(string name, string text)
    {
        var path = Path.Combine(folders.Sources, name);
        File.WriteAllText(path, text);
        return path;
    }

    sealed class ShoutStep : IContentStep
    {
        public int Runs;

        public IEnumerable<ContentJob> Plan(ContentFolders folders) => folders.Find("", "*.txt").Select(source =>
            new ContentJob(source, [source], output =>
            {
                // Interlocked keeps the count right even when jobs run at the same time.
                Interlocked.Increment(ref Runs);
                output.Write(Path.GetFileName(source), $"{char.ToUpperInvariant(File.ReadAllText(source)[0])}");
            }));
    }
}
