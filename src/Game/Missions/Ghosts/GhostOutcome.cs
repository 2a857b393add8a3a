namespace Vexa.Game.Missions.Ghosts;

/// <summary>How a finished run stood against the ghost it raced.</summary>
/// <param name="Delta">The run's result less the ghost's (seconds or points).</param>
/// <param name="Beaten">The run beat the ghost and is now the kept one.</param>
public readonly record struct GhostOutcome(float Delta, bool Beaten, bool HigherIsBetter)
{
    /// <summary>Behind the ghost: slower, or fewer points.</summary>
    public bool Behind => HigherIsBetter ? Delta < 0f : Delta > 0f;
}
