/*
 * Counts touched "Kutu" objects one by one, completing at seven.
 */
namespace Vexa.Game.Missions.CityMissions;

/// <summary>Smashes boxes.</summary>
public sealed class KutuCarp : CountingObjective
{
    public override string TargetTag => "Kutu";
    public override int Threshold => 7;
}
