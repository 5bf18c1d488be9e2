namespace Velmora.Engine.Storage;

/// <summary>The save and its backup on a disk. Wherever a write is cut short, a whole save is left to load.</summary>
sealed class SaveFile(ISaveDisk disk, Action<SaveNotice, string> report, string? progressKey = null)
{
    public const string Current = "save.dat";
    public const string Backup = "save.bak";
    const string Incoming = "save.tmp";

    /// <summary>Renames that loading found necessary. No write goes ahead until they are done.</summary>
    readonly Queue<(string From, string To)> repairs = [];

    bool unreadable;
    bool fromNewerVersion;
    bool taken;

    /// <summary>
    /// False once the save could not be read, was written by a later version of the game, or once another process took the
    /// folder: the folder is then left alone for the rest of the run.
    /// </summary>
    public bool IsWritable => !unreadable && !fromNewerVersion && !taken;

    public Dictionary<string, Preference> Load()
    {
        var entries = LoadFrom(Current);
        if (entries is not null && !HoldsProgress(entries) && Read(Backup) is { } backup && HoldsProgress(Sound(SaveFormat.Decode(backup))))
        {
            SetAside(Current);
            entries = null;
        }
        entries ??= LoadInterruptedWrite() ?? LoadBackup();
        if (entries is null && repairs.Count > 0 && !unreadable)
            report(SaveNotice.StartedAnew, "The save is damaged and has no sound backup.");
        UnlessUnreadable(Repair);
        return entries ?? [];
    }

    /// <summary>Tells whether the entries reached the disk.</summary>
    public bool Write(IEnumerable<KeyValuePair<string, Preference>> entries) => UnlessUnreadable(() =>
    {
        Repair();
        WriteIncoming(SaveFormat.Encode(entries));
        if (disk.Exists(Current))
            disk.Move(Current, Backup);
        disk.Move(Incoming, Current);
    });

    /// <summary>A full disk leaves a cut-off file behind, which would only take room. The save and its backup are untouched.</summary>
    void WriteIncoming(byte[] bytes)
    {
        try
        {
            disk.Write(Incoming, bytes);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            try
            {
                disk.Delete(Incoming);
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
                // The first failure is the one to tell of.
            }

            throw;
        }
    }

    Dictionary<string, Preference>? LoadFrom(string name)
    {
        if (Read(name) is not { } bytes)
            return null;
        var entries = Sound(SaveFormat.Decode(bytes));
        if (entries is null)
            SetAside(name);
        return entries;
    }

    void SetAside(string name) => repairs.Enqueue((name, UnusedNameForDamaged(name)));

    /// <summary>
    /// Whether the entries hold the player's progress. A save without it but with a backup that has it lost the progress somehow,
    /// and is as damaged as one that fails its checksum; before the first progress, a save holds none.
    /// </summary>
    bool HoldsProgress(Dictionary<string, Preference>? entries) => entries is not null && (progressKey is null || entries.ContainsKey(progressKey));

    /// <summary>An empty save, even with its checksum, is as damaged as one that fails it: every save holds the version.</summary>
    Dictionary<string, Preference>? Sound(Dictionary<string, Preference>? entries)
    {
        if (entries is null || entries.Count == 0)
            return null;
        if (SaveFormat.VersionOf(entries) > SaveFormat.Version && !fromNewerVersion)
        {
            fromNewerVersion = true;
            report(SaveNotice.NewerVersion, "The save was written by a later version of the game, so nothing will be saved.");
        }
        return entries;
    }

    /// <summary>A write that was stopped between its two renames left the newest state under the temporary name.</summary>
    Dictionary<string, Preference>? LoadInterruptedWrite()
    {
        if (Read(Incoming) is not { } bytes || Sound(SaveFormat.Decode(bytes)) is not { } entries)
            return null;
        repairs.Enqueue((Incoming, Current));
        return entries;
    }

    Dictionary<string, Preference>? LoadBackup()
    {
        var entries = LoadFrom(Backup);
        if (entries is not null && !unreadable)
            report(SaveNotice.BackupRestored, "The save is damaged or gone. Its backup was loaded.");
        return entries;
    }

    byte[]? Read(string name)
    {
        try
        {
            return disk.Read(name);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            unreadable = true;
            report(SaveNotice.ReadFailed, $"The save can't be read, so nothing will be saved: {error.Message}");
            return null;
        }
    }

    string UnusedNameForDamaged(string name) =>
        Enumerable.Range(1, int.MaxValue).Select(number => $"{name}.damaged-{number}").First(candidate => !disk.Exists(candidate));

    void Repair()
    {
        while (repairs.TryPeek(out var repair))
        {
            if (disk.Exists(repair.From))
                disk.Move(repair.From, repair.To);
            repairs.Dequeue();
        }
    }

    /// <summary>A save that could not be read may be perfectly sound, and a later version's is, so the folder is not touched.</summary>
    bool UnlessUnreadable(Action change)
    {
        if (!IsWritable)
            return false;
        try
        {
            change();
            return true;
        }
        catch (FolderTakenException error)
        {
            taken = true;
            report(SaveNotice.FolderTaken, $"{error.Message} Nothing more is saved in this run.");
            return false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            report(SaveNotice.WriteFailed, $"The save can't be written: {error.Message}");
            return false;
        }
    }
}
