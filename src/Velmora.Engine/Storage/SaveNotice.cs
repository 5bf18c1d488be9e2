namespace Velmora.Engine.Storage;

/// <summary>Something about the save that the player should be told.</summary>
public enum SaveNotice
{
    /// <summary>The save was damaged or gone, and the one before it was loaded.</summary>
    BackupRestored,

    /// <summary>The save was damaged and there was no sound backup. It was set aside and the game starts anew.</summary>
    StartedAnew,

    /// <summary>The save is there but could not be read. It is left alone, so nothing is saved in this run.</summary>
    ReadFailed,

    /// <summary>The save could not be written. Later saves try again.</summary>
    WriteFailed,
}
