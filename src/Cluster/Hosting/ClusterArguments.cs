/*
 * Splits a command line into cluster settings and the arguments meant for someone else. Take walks
 * the array once: each option it knows hands its value to a small parser that checks it and
 * returns it typed, and whatever it doesn't know goes, in order, into the leftovers. Rules that
 * span several options are checked only after the walk, so the order of options doesn't matter.
 * Bad input surfaces as an ArgumentException that names the option or options at fault.
 */
using System.Globalization;
using System.Net;

namespace Vexa.Cluster.Hosting;

/// <summary>The room server's cluster options, taken out of its command line before the rest is read.</summary>
public static class ClusterArguments
{
    public const string Usage = """
          --cluster-seed HOST:PORT join a cluster on this machine through its seed's silo port (the seed names itself)
          --cluster-redis TEXT     join a cluster whose membership is kept in Redis (a real deployment);
                                   env:NAME reads the connection string from the variable NAME
          --silo-port N            this server's silo port (default 11111)
          --gateway-port N         this server's gateway port for cluster clients (default 30000)
          --silo-address IP        the address other silos reach this one on (with --cluster-redis)
          --public-address HOST[:PORT]  where players are sent for this server's rooms (default 127.0.0.1 and --port)
          --cluster-id TEXT        the cluster's name, the same on every server (default vexa-drive)
          --lease-seconds N        how long the cluster keeps this server's rooms without a renewal (default 5)
          --cluster-tls CERT,KEY,CA  silo and gateway traffic over TLS: this server's certificate and key (PEM
                                   files) and the certificate of the authority every server's is issued by
        """;

    /// <summary>The cluster settings (null when no cluster option is given) and the arguments left for the
    /// room server; throws <see cref="ArgumentException"/> with a clear message on bad input.</summary>
    public static (ClusterSettings? Cluster, string[] Others) Take(string[] args)
    {
        var s = new ClusterSettings();
        bool any = false, joined = false;
        var rest = new List<string>();
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            // Advances the loop's own i, so the value is consumed here and never seen as an
            // argument of its own. Call it exactly once per option. It takes whatever comes next,
            // even another option: in "--silo-port --cluster-id" the second becomes the value,
            // which Int then rejects.
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{a} needs a value");
            switch (a)
            {
                case "--cluster-seed": s.Seed = Endpoint(a, Next()); joined = true; break;
                case "--cluster-redis": s.Redis = Secret(a, Next()); joined = true; break;
                case "--silo-port": s.SiloPort = Int(a, Next(), 1, 65535); break;
                case "--gateway-port": s.GatewayPort = Int(a, Next(), 1, 65535); break;
                case "--silo-address":
                    s.SiloAddress = IPAddress.TryParse(Next(), out var ip) ? ip : throw new ArgumentException($"{a} needs an IP address");
                    break;
                case "--public-address": (s.PublicHost, s.PublicPort) = HostPort(a, Next(), portRequired: false); break;
                case "--cluster-id": s.ClusterId = Text(a, Next(), 64); break;
                case "--lease-seconds": s.Lease = TimeSpan.FromSeconds(Int(a, Next(), 2, 600)); break;
                case "--cluster-tls": s.Tls = TlsFiles(a, Next()); break;
                default:
                    rest.Add(a);
                    // Continues the for loop, not just the switch, and so skips the line that sets
                    // any: an unknown argument doesn't turn clustering on.
                    continue;
            }
            any = true;
        }
        if (!any) return (null, rest.ToArray());
        // Tuning options alone don't say which cluster to join, so "--silo-port 12000" by itself
        // ends here.
        if (!joined) throw new ArgumentException("cluster options need --cluster-seed or --cluster-redis");
        if (s.Seed != null && s.Redis != null) throw new ArgumentException("--cluster-seed and --cluster-redis exclude each other");
        // Runs even when only one port was given, comparing it with the value ClusterSettings
        // starts with for the other.
        if (s.SiloPort == s.GatewayPort) throw new ArgumentException("--silo-port and --gateway-port must differ");
        return (s, rest.ToArray());
    }

    private static IPEndPoint Endpoint(string opt, string v)
    {
        var (host, port) = HostPort(opt, v, portRequired: true);
        // Only the exact lowercase "localhost" is accepted as a name; anything else must be a
        // literal IP address, as no DNS lookup is made.
        var address = host == "localhost" ? IPAddress.Loopback : IPAddress.TryParse(host, out var ip) ? ip : null;
        return address != null ? new IPEndPoint(address, port!.Value) : throw new ArgumentException($"{opt} needs an IP address and port, got '{v}'");
    }

    private static (string Host, int? Port) HostPort(string opt, string v, bool portRequired)
    {
        // The last colon separates the port, so a bracketed IPv6 address keeps its own:
        // "[::1]:5000" gives "[::1]" and 5000.
        int colon = v.LastIndexOf(':');
        // A null port tells the caller that none was given.
        if (colon < 0)
            return !portRequired && v.Length is > 0 and <= 253 ? (v, null) : throw new ArgumentException($"{opt} needs HOST:PORT, got '{v}'");
        string host = v[..colon];
        if (host.Length is 0 or > 253) throw new ArgumentException($"{opt} needs a host before the port, got '{v}'");
        return (host, Int(opt, v[(colon + 1)..], 1, 65535));
    }

    private static ClusterTlsFiles TlsFiles(string opt, string v)
    {
        var parts = v.Split(',');
        // Split keeps empty parts, so "a,b," has three and fails on the empty last one. A path
        // containing a comma can't be passed.
        if (parts.Length != 3 || parts.Any(p => p.Length == 0)) throw new ArgumentException($"{opt} needs CERT,KEY,CA, got '{v}'");
        foreach (var file in parts)
            if (!File.Exists(file)) throw new ArgumentException($"{opt}: no file '{file}'");
        return new ClusterTlsFiles(parts[0], parts[1], parts[2]);
    }

    /// <summary>
    /// Both bounds are inclusive. A number too large for an int fails TryParse and gets the same
    /// message as text that is no number.
    /// </summary>
    private static int Int(string opt, string v, int min, int max) =>
        int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n >= min && n <= max
            ? n
            : throw new ArgumentException($"{opt} needs a whole number from {min} to {max}, got '{v}'");

    /// <summary>A connection string with a password is read from the environment, so it shows in no process list.</summary>
    private static string Secret(string opt, string v)
    {
        // Without the "env:" prefix the value itself is the connection string. Neither error below
        // repeats that string: one names the variable, the other only the length limit.
        if (!v.StartsWith("env:", StringComparison.Ordinal)) return Text(opt, v, 1000);
        string name = v[4..];
        string? value = name.Length > 0 ? Environment.GetEnvironmentVariable(name) : null;
        return string.IsNullOrEmpty(value) ? throw new ArgumentException($"{opt}: the variable '{name}' is not set") : Text(opt, value, 1000);
    }

    private static string Text(string opt, string v, int max) =>
        v.Length > 0 && v.Length <= max ? v : throw new ArgumentException($"{opt} needs a text of 1 to {max} characters");
}
