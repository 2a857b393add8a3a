namespace Vexa.Packages.Networking.Protocol;

/// <summary>A packet that ends early, carries a value out of range or breaks a limit.</summary>
public sealed class MalformedPacketException(string message) : Exception(message);
