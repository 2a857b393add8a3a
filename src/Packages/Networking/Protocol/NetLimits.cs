using System.Numerics;
using System.Text;

namespace Vexa.Packages.Networking.Protocol;

/// <summary>The sizes and rates both sides hold to; the server enforces them.</summary>
public static class NetLimits
{
    public const int DefaultPort = 27690;
    public const int MaxPlayersPerRoom = 12;
    public const int DefaultSendRate = 20;

    public const int MaxStringChars = 256;
    public const int MaxNameChars = 24;
    public const int MaxChatChars = 120;
    public const int MaxLobbyChars = 40;
    public const int MaxRoomNameChars = 40;
    public const int MaxResourceChars = 64;
    public const int MaxMethodChars = 48;
    public const int MaxVersionChars = 64;
    public const int MaxRpcArgs = 8;

    /// <summary>Largest reliable packet a game may send (a remote call with its arguments).</summary>
    public const int MaxReliablePacket = 2048;

    /// <summary>Largest state packet: unreliable packets never fragment and stop at about 1 KB.</summary>
    public const int MaxStatePacket = 1000;

    /// <summary>Largest packet of relayed states the server sends: inside the 1232 bytes a path of IPv6's
    /// smallest MTU carries whole, with the transport's header, so a room's tick needs a packet fewer.</summary>
    public const int MaxStateBatch = 1200;

    /// <summary>The datagram size the server's transport is set to, for <see cref="MaxStateBatch"/>.</summary>
    public const int ServerMtu = 1232;

    /// <summary>Largest state record of one view.</summary>
    public const int MaxStateRecord = 480;

    /// <summary>Farthest a networked object may lie from the origin on any axis: no scene comes near it.</summary>
    public const float MaxCoordinate = 10_000f;

    /// <summary>How far a rotation's length may be from 1.</summary>
    public const float RotationTolerance = 1e-3f;

    /// <summary>Scene objects (the chat) use view ids below this; a player's own ids are actor × this + n.</summary>
    public const int ViewIdsPerActor = 1000;

    /// <summary>A pose a game may place an object at: every axis within <see cref="MaxCoordinate"/>, a unit rotation.</summary>
    public static bool IsPlausiblePose(Vector3 position, Quaternion rotation) =>
        float.IsFinite(position.X + position.Y + position.Z)
        && MathF.Abs(position.X) <= MaxCoordinate && MathF.Abs(position.Y) <= MaxCoordinate && MathF.Abs(position.Z) <= MaxCoordinate
        && MathF.Abs(rotation.Length() - 1f) <= RotationTolerance;

    /// <summary>The bidirectional controls that can reorder what a line shows (marks, embeddings, overrides,
    /// isolates). Joiners such as U+200C and U+200D stay: scripts need them.</summary>
    public static bool IsBidiControl(char c) => c is '\u200E' or '\u200F' or (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069');

    /// <summary>Removes control characters and bidirectional controls and cuts a name or a chat line to its limit.</summary>
    public static string CleanText(string? text, int maxChars)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var sb = new StringBuilder(Math.Min(text.Length, maxChars));
        foreach (char c in text)
        {
            if (sb.Length >= maxChars) break;
            if (char.IsControl(c) || IsBidiControl(c)) continue;
            sb.Append(c);
        }
        // A surrogate pair cut in half at the limit would not encode.
        if (sb.Length > 0 && char.IsHighSurrogate(sb[^1])) sb.Length--;
        return sb.ToString();
    }
}
