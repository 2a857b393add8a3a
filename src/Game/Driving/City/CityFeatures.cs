using System.Numerics;
using Vexa.Engine;

namespace Vexa.Game.Driving.City;

/// <summary>
/// What other features build into the city as it goes up: a station on each of the two station lots (before
/// the merge, so it joins the city's meshes: name, lot centre, yaw), and their pieces on the streets (after it).
/// </summary>
public sealed record CityFeatures(Action<Transform, string, Vector3, float> Station, Action<Transform> Streets);
