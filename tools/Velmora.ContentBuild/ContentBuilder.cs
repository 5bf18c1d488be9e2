/*
 * Plans the jobs of all steps, refreshes them in parallel and reports the faults. A job is skipped
 * when the fingerprint of its inputs equals the one in the ledger and its files are still there;
 * otherwise it runs and gets a new record. When the jobs are done, output files that no record
 * names are deleted, and the records become the ledger that the next build compares with.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Velmora.ContentBuild;

/// <summary>Runs the jobs whose inputs have changed and removes the files that no job makes any more.</summary>
sealed class ContentBuilder(ContentFolders folders)
{
    /// <summary>Raised when a step comes to write its files differently, so that what an older build made is made again.</summary>
    const int Revision = 2;

    /// <summary>
    /// Shared by the parallel jobs, so that an input which many of them list is normally hashed
    /// once. Two threads that meet on a new file may both hash it, with the same result.
    /// </summary>
    readonly ConcurrentDictionary<string, byte[]> digests = new();

    /// <returns>The faults found, by file name. A job that failed runs again next time.</returns>
    public IReadOnlyList<ContentException> Build(IEnumerable<IContentStep> steps)
    {
        var before = ReadLedger();
        var after = new ConcurrentDictionary<string, JobRecord>();
        var faults = new ConcurrentBag<ContentException>();

        // ToList completes the planning, one step after another, before the first job starts.
        Parallel.ForEach(steps.SelectMany(step => Plan(step, faults)).ToList(), job =>
        {
            try
            {
                after[job.Name] = Refresh(job, before.GetValueOrDefault(job.Name));
            }
            catch (Exception error)
            {
                // No record is stored for a failed job, so its earlier files are removed below and
                // the next build finds nothing to skip it by. The fault is put down to the first
                // input, which is the source.
                faults.Add(error as ContentException ?? new ContentException(job.Inputs[0], error.Message, error));
            }
        });

        RemoveAllBut(after.Values.SelectMany(record => record.Files));
        File.WriteAllText(folders.Ledger, JsonSerializer.Serialize(after));
        return [.. faults.OrderBy(fault => fault.File, StringComparer.Ordinal)];
    }

    List<ContentJob> Plan(IContentStep step, ConcurrentBag<ContentException> faults)
    {
        try
        {
            // The spread enumerates a lazy plan here, inside the try. Jobs listed before a fault
            // are dropped along with the rest of that step.
            return [.. step.Plan(folders)];
        }
        catch (ContentException fault)
        {
            faults.Add(fault);
            return [];
        }
    }

    JobRecord Refresh(ContentJob job, JobRecord? last)
    {
        var fingerprint = Fingerprint(job);
        if (last?.Fingerprint == fingerprint && last.Files.All(file => File.Exists(Path.Combine(folders.Output, file))))
            return last;

        var output = new JobOutput(folders.Output);
        job.Run(output);
        return new JobRecord(fingerprint, output.Files);
    }

    string Fingerprint(ContentJob job)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(BitConverter.GetBytes(Revision));
        foreach (var input in job.Inputs)
        {
            // The path counts as well as the content, so a renamed input runs the job again.
            hash.AppendData(Encoding.UTF8.GetBytes(folders.Relative(input)));
            hash.AppendData(digests.GetOrAdd(input, file => SHA256.HashData(File.ReadAllBytes(file))));
        }

        return Convert.ToHexString(hash.GetHashAndReset());
    }

    void RemoveAllBut(IEnumerable<string> files)
    {
        // Full paths bring the records' forward slashes into the form that FileInfo.FullName has,
        // without which no file would match on Windows.
        var wanted = files.Select(file => Path.GetFullPath(file, folders.Output)).ToHashSet();
        foreach (var file in Directory.CreateDirectory(folders.Output).GetFiles("*", SearchOption.AllDirectories))
        {
            if (!wanted.Contains(file.FullName))
                file.Delete();
        }
    }

    Dictionary<string, JobRecord> ReadLedger()
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, JobRecord>>(File.ReadAllText(folders.Ledger)) ?? [];
        }
        catch (Exception error) when (error is IOException or JsonException)
        {
            // With no readable ledger, as on a first build, every job runs.
            return [];
        }
    }

    sealed record JobRecord(string Fingerprint, IReadOnlyList<string> Files);
}
