namespace Vexa.Cluster.Hosting;

/// <summary>Takes the place of Orleans' fatal error handler, which ends the process when the cluster declares
/// this silo dead (after a pause longer than the probes wait): the process is a room server with players,
/// so it only hears of it and builds a new silo.</summary>
public sealed class SiloFailureSignal : IFatalErrorHandler
{
    public event Action<string>? Failed;

    public bool IsUnexpected(Exception exception) => exception is not OperationCanceledException;

    public void OnFatalException(object? sender, string? context, Exception? exception) =>
        Failed?.Invoke(context ?? exception?.Message ?? "fatal silo error");
}
