namespace Vexa.Packages.Networking;

/// <summary>Marks a method that remote calls may run, looked up by its name. It may take a
/// <see cref="NetworkMessageInfo"/> after its arguments.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class NetworkRpcAttribute : Attribute;
