using System.Globalization;
using Vexa.Packages.Networking.Protocol;

namespace Vexa.Packages.Networking;

/// <summary>Which room server the game plays on. With no address set the game looks on this machine and,
/// when nothing answers there, starts its own.</summary>
public static class NetworkSettings
{
    /// <summary>"HOST:PORT" of a dedicated server, or a comma-separated list of a cluster's servers (the game
    /// enters by the first and comes back through the others when its server is lost), or null for this machine.</summary>
    public static string? ServerAddress { get; set; }

    /// <summary>The loopback port looked at (and used by the embedded server) when no address is set.</summary>
    public static int LocalPort { get; set; } = NetLimits.DefaultPort;

    /// <summary>Splits "HOST:PORT,HOST:PORT,…" into its servers; false with the first bad one's message.</summary>
    public static bool TryParseAddresses(string text, out List<(string Host, int Port)> servers, out string error)
    {
        servers = [];
        error = "";
        foreach (string one in text.Split(','))
        {
            if (!TryParseAddress(one, out string host, out int port, out error)) return false;
            if (!servers.Contains((host, port))) servers.Add((host, port));
        }
        return true;
    }

    /// <summary>Splits "HOST:PORT" (a port alone means this machine); false with a message when it is not one.</summary>
    public static bool TryParseAddress(string text, out string host, out int port, out string error)
    {
        host = "";
        port = 0;
        error = "";
        text = text.Trim();
        int colon = text.LastIndexOf(':');
        string portText = colon < 0 ? "" : text[(colon + 1)..];
        host = colon < 0 ? text : text[..colon];
        if (host.StartsWith('[') && host.EndsWith(']')) host = host[1..^1];
        if (host.Length == 0) host = "127.0.0.1";
        if (!int.TryParse(portText, NumberStyles.Integer, CultureInfo.InvariantCulture, out port) || port is < 1 or > 65535)
        {
            error = $"'{text}' is not HOST:PORT (a port from 1 to 65535)";
            return false;
        }
        if (host.Any(c => char.IsWhiteSpace(c) || char.IsControl(c)))
        {
            error = $"'{text}' has no valid host";
            return false;
        }
        return true;
    }
}
