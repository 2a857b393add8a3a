namespace Vexa.Game.Missions.Ghosts;

/// <summary>
/// Watching a kept run instead of driving: asked for from the level screen, it holds until the game scene takes it.
/// Playback runs on its own clock, paused or at 0.25× to 4×, so the level's timers and physics are left alone.
/// </summary>
public static class GhostWatch
{
    public static readonly float[] Speeds = [0.25f, 0.5f, 1f, 2f, 4f];
    public const int NormalSpeed = 2;

    /// <summary>The ghost to watch in the next game scene, or null to drive.</summary>
    public static string? Requested { get; set; }

    /// <summary>Takes the request: the scene that starts now watches it, the next one drives again.</summary>
    public static string? Take()
    {
        var key = Requested;
        Requested = null;
        return key;
    }
}
