namespace Vexa.Game.Missions.CityMissions;

/// <summary>What a mission asks of the player.</summary>
public enum MissionKind
{
    Race, Jump, Speed, Ball,
    Stunt, TrafficCars, Chairs, Sand, Cones, Aircraft, Boxes, Signs, Lamps,
}
