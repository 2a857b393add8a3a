using Vexa.Packages.Networking;
using Vexa.Packages.Networking.Protocol;

namespace Vexa.Game.Multiplayer.Chat;

/// <summary>How a chat line reads: the marker, the sender's name as the server knows it, the text.</summary>
public static class ChatLines
{
    public const string Marker = "[!] ";
    public const string MarkerColor = "#FF8D33";

    /// <summary>Lines kept in the panel; older ones scroll away for good.</summary>
    public const int MaxLines = 60;

    /// <summary>Seconds between two lines a player may send.</summary>
    public const float SendInterval = 0.6f;

    public static string SenderName(NetworkPlayer? sender)
    {
        if (sender == null) return "anonymous";
        return sender.NickName.Length == 0 ? "player " + sender.ActorNumber : sender.NickName;
    }

    /// <summary>The line as written to the log and the panel: the marker in its colour, then "name : text".</summary>
    public static string Format(string sender, string text) => "<color=" + MarkerColor + ">" + Marker + "</color>" + Body(sender, text);

    /// <summary>The part after the marker, shown exactly as typed (tags included, never interpreted).</summary>
    public static string Body(string sender, string text) => sender + " : " + text;

    /// <summary>What may be sent: not empty, not a single space, cut to the line limit.</summary>
    public static bool TryPrepare(string? typed, out string line)
    {
        line = NetLimits.CleanText(typed, NetLimits.MaxChatChars);
        return line != "" && line != " ";
    }
}
