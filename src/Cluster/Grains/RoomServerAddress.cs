namespace Vexa.Cluster.Grains;

/// <summary>A room server of the cluster: its id and where players connect to it.</summary>
[GenerateSerializer, Immutable]
public sealed record RoomServerAddress([property: Id(0)] string ServerId, [property: Id(1)] string Host, [property: Id(2)] int Port);
