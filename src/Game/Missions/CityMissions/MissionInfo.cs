using System.Numerics;

namespace Vexa.Game.Missions.CityMissions;

/// <summary>One of the 30 missions: what it asks, where it starts and ends, its time and its reward.</summary>
/// <param name="Place">The landmark a race, jump or ball mission ends at (its title's second half).</param>
/// <param name="Goal">Where the finish line of a race, jump or ball mission stands.</param>
public sealed record MissionInfo(int Number, MissionKind Kind, int Place, float Seconds, int Reward, Vector3 Start, float StartYaw, Vector3 Goal = default)
{
    /// <summary>The unlock key this mission's completion writes: the next mission's (the last one re-opens itself).</summary>
    public string NextUnlockKey => Vexa.Game.State.PrefKeys.GorevKilit(Math.Min(Number + 1, Vexa.Game.State.PrefKeys.MissionCount));
}
