/*
 * Gives CountingObjective a threshold of 3 and a tag containing a space.
 */
namespace Vexa.Game.Missions.CityMissions;

/// <summary>Knocks over traffic cars.</summary>
public sealed class TrafikCarpmaScripti : CountingObjective
{
    public override string TargetTag => "Trafik Arabalar";
    public override int Threshold => 3;
}
