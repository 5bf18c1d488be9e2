namespace Velmora.Engine.Storage;

/// <summary>Writes snapshots in order, off the frame thread. One that is overtaken while it waits is skipped.</summary>
sealed class SaveWriter(SaveFile file, bool inBackground)
{
    KeyValuePair<string, Preference>[]? newest;
    Task work = Task.CompletedTask;
    volatile bool lastWriteSucceeded = true;

    /// <summary>Whether the last write that ended reached the disk. One still under way does not count yet.</summary>
    public bool LastWriteSucceeded => lastWriteSucceeded;

    public void Write(KeyValuePair<string, Preference>[] snapshot)
    {
        Volatile.Write(ref newest, snapshot);
        if (inBackground)
            work = work.ContinueWith(_ => WriteNewest(), TaskScheduler.Default);
        else
            WriteNewest();
    }

    /// <summary>Waits for everything handed in so far, and answers false if the last of it did not reach the disk.</summary>
    public bool Flush()
    {
        work.Wait();
        return lastWriteSucceeded;
    }

    void WriteNewest()
    {
        if (Interlocked.Exchange(ref newest, null) is { } snapshot)
            lastWriteSucceeded = file.Write(snapshot);
    }
}
