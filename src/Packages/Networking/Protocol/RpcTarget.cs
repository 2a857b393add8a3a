namespace Vexa.Packages.Networking.Protocol;

/// <summary>Who a remote call goes to: everyone in the room (the sender too) or everyone else.</summary>
public enum RpcTarget : byte
{
    All = 0,
    Others = 1,
}
