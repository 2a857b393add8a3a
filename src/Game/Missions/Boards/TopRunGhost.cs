using Vexa.Game.Missions.Ghosts;
using Vexa.Packages.Networking.Boards;

namespace Vexa.Game.Missions.Boards;

/// <summary>A board's ghost is only raced once it has read whole and belongs to the entry it came with.</summary>
public static class TopRunGhost
{
    /// <summary>How far the ghost's own result may be from the board's (the board keeps a float, the ghost too).</summary>
    public const float ResultTolerance = 0.01f;

    /// <summary>The run in <paramref name="bytes"/> when it is <paramref name="entry"/>'s run of <paramref name="board"/>;
    /// else null with the reason.</summary>
    public static GhostRun? Verify(byte[] bytes, string board, BoardEntry entry, out string? problem)
    {
        if (bytes.Length > BoardChecks.MaxGhostBytes)
        {
            problem = "it is over " + BoardChecks.MaxGhostBytes + " bytes";
            return null;
        }
        var run = GhostCodec.Read(bytes, out problem);
        if (run == null) return null;
        problem = run.Key != board ? "it is a run of " + run.Key
            : MathF.Abs(run.Result - entry.Value) > ResultTolerance ? "its result is not the board's"
            : run.Frames.Count < 2 ? "it has no frames"
            : null;
        return problem == null ? run : null;
    }
}
