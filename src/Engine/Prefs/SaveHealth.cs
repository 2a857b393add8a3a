namespace Vexa.Engine;

/// <summary>Why writes are not reaching the save file.</summary>
public enum SaveProblem
{
    None,
    /// <summary>Another program holds the save's write lock.</summary>
    Locked,
    /// <summary>The file or its folder cannot be written.</summary>
    ReadOnly,
    /// <summary>The disk is full.</summary>
    DiskFull,
    /// <summary>Anything else (an I/O error, a missing folder).</summary>
    Failed,
    /// <summary>The save could not be opened; this session runs on a store in memory.</summary>
    NotOpened,
}

/// <summary>Whether the store's writes are landing, and how many wait to be written again.</summary>
public readonly record struct SaveHealth(SaveProblem Problem, string Detail, int PendingWrites)
{
    public static SaveHealth Ok => new(SaveProblem.None, "", 0);
    public bool Saving => Problem == SaveProblem.None;
}
