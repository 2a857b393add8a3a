namespace Vexa.Cluster.Grains;

/// <summary>The grain storage the directory keeps its lobbies in, and the boards their entries and ghosts: Redis in a
/// real cluster, memory on one machine.</summary>
public static class DirectoryStorage
{
    public const string Name = "directory";
}
