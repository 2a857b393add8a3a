namespace Vexa.Cluster.Grains;

/// <summary>What a lobby shard keeps in grain storage: every server's lease and rooms, and the name claims.</summary>
[GenerateSerializer]
public sealed class LobbyState
{
    [Id(0)] public List<StoredLobbyServer> Servers { get; set; } = new();
    [Id(1)] public List<NameClaim> Claims { get; set; } = new();
}
