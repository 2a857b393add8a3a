/*
 * Gives CountingObjective the tag ParkLambasi and a threshold of 10.
 */
namespace Vexa.Game.Missions.CityMissions;

/// <summary>Knocks down park lamps.</summary>
public sealed class ParkLambaCarp : CountingObjective
{
    public override string TargetTag => "ParkLambasi";
    public override int Threshold => 10;
}
