/*
 * Counts touched "Kum" objects through the base class, completing at five.
 */
namespace Vexa.Game.Missions.CityMissions;

/// <summary>Drives through sand piles.</summary>
public sealed class KumCarp : CountingObjective
{
    public override string TargetTag => "Kum";
    public override int Threshold => 5;
}
