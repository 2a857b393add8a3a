namespace Vexa.Packages.Networking;

/// <summary>Who sent a state record or a remote call (as the server saw it) and through which view.</summary>
public readonly record struct NetworkMessageInfo(NetworkPlayer? Sender, NetworkView? View);
