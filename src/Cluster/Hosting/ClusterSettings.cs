using System.Net;

namespace Vexa.Cluster.Hosting;

/// <summary>How a room server joins the cluster: its silo's ports, the seed or the membership store, and the
/// address players are sent to.</summary>
public sealed class ClusterSettings
{
    public const string DefaultClusterId = "vexa-drive";

    /// <summary>The seed's silo endpoint (localhost clustering, one machine); the seed names its own.</summary>
    public IPEndPoint? Seed { get; set; }

    /// <summary>A Redis connection string: the membership store of a real deployment, in place of the seed.</summary>
    public string? Redis { get; set; }

    public int SiloPort { get; set; } = 11111;
    public int GatewayPort { get; set; } = 30000;

    /// <summary>The address other silos reach this one on (with Redis; localhost clustering uses loopback).</summary>
    public IPAddress? SiloAddress { get; set; }

    public string ClusterId { get; set; } = DefaultClusterId;

    /// <summary>The host players are redirected to for this server's rooms; its port is the room server's own by default.</summary>
    public string PublicHost { get; set; } = "127.0.0.1";
    public int? PublicPort { get; set; }

    public TimeSpan Lease { get; set; } = TimeSpan.FromSeconds(5);

    /// <summary>With these, silo and gateway traffic runs over TLS.</summary>
    public ClusterTlsFiles? Tls { get; set; }

    /// <summary>Only the silo's errors reach the console (the server's --quiet).</summary>
    public bool Quiet { get; set; }
}
