namespace Engine;

/// <summary>What the store knows about the main preference file on disk, which decides what a save does with it first.</summary>
internal enum PreferenceFileState
{
    /// <summary>No main file: a save simply writes one.</summary>
    Absent,

    /// <summary>The main file was read intact or written by this store: a save keeps it as the backup.</summary>
    Good,

    /// <summary>The main file is damaged: a save first copies it aside so it can be recovered by hand.</summary>
    Damaged,

    /// <summary>The damaged main file has been copied aside already.</summary>
    DamagedKept,

    /// <summary>A folder, pipe or device stands at the main path: a save first moves it aside.</summary>
    InTheWay,
}
