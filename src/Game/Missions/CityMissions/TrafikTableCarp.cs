/*
 * Gives CountingObjective the tag TrafikTable and a threshold of 5.
 */
namespace Vexa.Game.Missions.CityMissions;

/// <summary>Knocks down traffic signs.</summary>
public sealed class TrafikTableCarp : CountingObjective
{
    public override string TargetTag => "TrafikTable";
    public override int Threshold => 5;
}
