namespace Vexa.Cluster.Grains;

/// <summary>The grain key of a lobby name; the default lobby has the empty name, which is no key on its own.</summary>
public static class LobbyKey
{
    public static string Of(string lobby) => "lobby/" + lobby;
}
