/*
 * Gives CountingObjective the tag Sandalye and a threshold of 50.
 */
namespace Vexa.Game.Missions.CityMissions;

/// <summary>Knocks over chairs.</summary>
public sealed class SandalyeCarpScript : CountingObjective
{
    public override string TargetTag => "Sandalye";
    public override int Threshold => 50;
}
