namespace Vexa.Packages.Networking;

/// <summary>A player in the room: the number the server gave it and the name it chose.</summary>
public sealed class NetworkPlayer(int actorNumber, string nickName, bool isLocal)
{
    public int ActorNumber { get; } = actorNumber;
    public string NickName { get; internal set; } = nickName;
    public bool IsLocal { get; } = isLocal;

    public override string ToString() => $"#{ActorNumber} '{NickName}'";
}
