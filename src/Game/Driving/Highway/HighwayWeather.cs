namespace Vexa.Game.Driving.Highway;

/// <summary>The three highways: the same road under a noon sun, after dark, and in the rain.</summary>
public enum HighwayWeather { Sunny, Night, Rainy }
