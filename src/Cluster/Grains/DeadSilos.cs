namespace Vexa.Cluster.Grains;

/// <summary>Whether the cluster has declared a room server's silo dead: its process died or was given up on, so
/// its rooms and its load go at once instead of at the end of its lease.</summary>
internal static class DeadSilos
{
    public static bool Holds(IClusterMembershipService membership, RoomServerAddress server) =>
        server.Silo.Length > 0 && membership.CurrentSnapshot.GetSiloStatus(SiloAddress.FromParsableString(server.Silo)) == SiloStatus.Dead;
}
