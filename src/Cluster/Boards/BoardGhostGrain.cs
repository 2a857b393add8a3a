/*
 * Stores one ghost's bytes as persistent grain state, replaced whole by each Keep.
 */
using Vexa.Cluster.Grains;

namespace Vexa.Cluster.Boards;

public sealed class BoardGhostGrain([PersistentState("ghost", DirectoryStorage.Name)] IPersistentState<BoardGhostState> stored) : Grain, IBoardGhostGrain
{
    public Task Keep(byte[] ghost)
    {
        stored.State.Bytes = ghost;
        return stored.WriteStateAsync();
    }

    /// <summary>
    /// Without a stored record there is nothing to clear, so storage is left alone.
    /// </summary>
    public Task Drop() => stored.RecordExists ? stored.ClearStateAsync() : Task.CompletedTask;

    public Task<byte[]> Get() => Task.FromResult(stored.State.Bytes);
}
