namespace Vexa.Cluster.Grains;

/// <summary>The grain storage the directory keeps its lobbies in: Redis in a real cluster, memory on one machine.</summary>
public static class DirectoryStorage
{
    public const string Name = "directory";
}
