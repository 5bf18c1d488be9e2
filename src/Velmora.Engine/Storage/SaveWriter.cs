namespace Velmora.Engine.Storage;

/// <summary>
/// Composes and writes snapshots in order, off the frame thread when the disk is slow. One that is overtaken while it waits is skipped.
/// </summary>
sealed class SaveWriter(SaveFile file, bool inBackground, Action<SaveNotice, string> report, Func<Exception, bool> survives)
{
    KeyValuePair<string, Preference>[]? newest;
    Task work = Task.CompletedTask;
    volatile bool lastWriteSucceeded = true;

    /// <summary>Whether the last write that ended reached the disk. One still under way does not count yet.</summary>
    public bool LastWriteSucceeded => lastWriteSucceeded;

    /// <param name="snapshot">The entries; those made from a copy may still have their text to compose.</param>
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
            lastWriteSucceeded = Compose(snapshot) && file.Write(snapshot);
    }

    /// <summary>A text that can't be composed leaves the save on the disk as it was, as a state that can't be gathered does.</summary>
    bool Compose(KeyValuePair<string, Preference>[] snapshot)
    {
        try
        {
            for (var i = 0; i < snapshot.Length; i++)
                snapshot[i] = KeyValuePair.Create(snapshot[i].Key, snapshot[i].Value.Settled);
            return true;
        }
        catch (Exception error) when (survives(error))
        {
            report(SaveNotice.GatherFailed, "The game could not gather its state, so the last save was kept.");
            return false;
        }
    }
}
