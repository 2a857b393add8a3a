namespace Vexa.Packages.Traffic;

/// <summary>What a traffic light shows to one direction of travel.</summary>
public enum LightState { Green, Amber, Red }
