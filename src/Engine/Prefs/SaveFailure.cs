namespace Vexa.Engine;

/// <summary>A write that did not reach the save file: what kind of trouble, and SQLite's own words.</summary>
internal sealed record SaveFailure(SaveProblem Problem, string Detail)
{
    public static SaveFailure FromCode(int code, string message) => new(ProblemOf(code), message);

    private static SaveProblem ProblemOf(int code) => (code & 0xff) switch
    {
        5 /* BUSY */ or 6 /* LOCKED */ => SaveProblem.Locked,
        8 /* READONLY */ or 3 /* PERM */ => SaveProblem.ReadOnly,
        13 /* FULL */ => SaveProblem.DiskFull,
        _ => SaveProblem.Failed,
    };
}
