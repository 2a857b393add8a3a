namespace Vexa.Packages.Traffic;

/// <summary>The kinds of road user the traffic builds; each has its own shape, size and pace.</summary>
public enum TrafficCarKind { Hatchback, Sedan, Van, Bus, Taxi, Truck, Bicycle }
