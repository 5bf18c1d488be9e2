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

    /// <summary>The game could not gather its state, which is no fault of the disk's. The last save is kept; later saves try again.</summary>
    GatherFailed,

    /// <summary>The save comes from a later version of the game. It is left alone, so nothing is saved in this run.</summary>
    NewerVersion,

    /// <summary>Another copy of the game took the save folder while this one ran, so nothing more is saved in this run.</summary>
    FolderTaken,
}
