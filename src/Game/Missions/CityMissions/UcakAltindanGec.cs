/*
 * Gives CountingObjective the tag Ucak and a threshold of 3, and overrides its hit and goal log
 * messages.
 */
namespace Vexa.Game.Missions.CityMissions;

/// <summary>Counts passes under parked aircraft.</summary>
public sealed class UcakAltindanGec : CountingObjective
{
    public override string TargetTag => "Ucak";
    public override int Threshold => 3;
    protected override string HitLog => "Puan objesine çarptı";
    protected override string GoalLog => "100 puana ulaştı";
}
