using Vexa.Packages.Networking.Protocol;

namespace Vexa.Packages.Networking;

/// <summary>A player in the room: the number the server gave it and the name the room shows; names are
/// cleaned here as the server cleans them, so a bad server cannot slip a bidirectional control in either.</summary>
public sealed class NetworkPlayer(int actorNumber, string nickName, bool isLocal)
{
    private string _nickName = NetLimits.CleanText(nickName, NetLimits.MaxNameChars);

    public int ActorNumber { get; } = actorNumber;

    public string NickName
    {
        get => _nickName;
        internal set => _nickName = NetLimits.CleanText(value, NetLimits.MaxNameChars);
    }

    public bool IsLocal { get; } = isLocal;

    public override string ToString() => $"#{ActorNumber} '{NickName}'";
}
