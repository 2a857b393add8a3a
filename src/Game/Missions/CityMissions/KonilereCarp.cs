/*
 * Counts touched "Koni" objects one by one, completing at twenty.
 */
namespace Vexa.Game.Missions.CityMissions;

/// <summary>Knocks over cones.</summary>
public sealed class KonilereCarp : CountingObjective
{
    public override string TargetTag => "Koni";
    public override int Threshold => 20;
}
