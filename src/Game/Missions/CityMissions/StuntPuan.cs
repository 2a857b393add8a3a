/*
 * Gives CountingObjective the tag PuanObjeleri, a threshold of 100 and a step of 10, so ten steps
 * make up the goal.
 */
namespace Vexa.Game.Missions.CityMissions;

/// <summary>Collects stunt points, ten a star.</summary>
public sealed class StuntPuan : CountingObjective
{
    public override string TargetTag => "PuanObjeleri";
    public override int Threshold => 100;
    public override int Step => 10;
    protected override string HitLog => "Puan objesine çarptı";
    protected override string GoalLog => "100 puana ulaştı";
    protected override bool LogsCount => true;
}
