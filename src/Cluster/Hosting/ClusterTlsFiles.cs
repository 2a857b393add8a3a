namespace Vexa.Cluster.Hosting;

/// <summary>Where a server's TLS identity lies: its certificate and private key (PEM) and the cluster's
/// authority certificate. The key stays in its file: only the paths are passed around or shown.</summary>
public sealed record ClusterTlsFiles(string Certificate, string Key, string Authority);
