namespace Vexa.Cluster.Grains;

/// <summary>A room server of the cluster: its id, where players connect to it, and the silo it hosts (empty when
/// it hosts none), by which the cluster knows it died before its lease runs out.</summary>
[GenerateSerializer, Immutable]
public sealed record RoomServerAddress([property: Id(0)] string ServerId, [property: Id(1)] string Host, [property: Id(2)] int Port, [property: Id(3)] string Silo = "");
