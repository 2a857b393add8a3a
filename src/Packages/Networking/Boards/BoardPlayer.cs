using System.Security.Cryptography;
using System.Text;

namespace Vexa.Packages.Networking.Boards;

/// <summary>
/// Who a player is on the boards: each game keeps a secret of its own and signs its connection in with it; the
/// boards know the player by a hash of it, so an id read off a board lets no one post as its owner.
/// </summary>
public static class BoardPlayer
{
    public const int SecretChars = 32;
    public const int IdChars = 16;

    /// <summary>A new secret: 32 hex digits from the system's random source.</summary>
    public static string NewSecret() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(SecretChars / 2));

    public static bool IsSecret(string? text) => text is { Length: SecretChars } && text.All(char.IsAsciiHexDigitLower);

    /// <summary>The player's id on every board: the first 16 hex digits of the secret's SHA-256.</summary>
    public static string IdOf(string secret) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)))[..IdChars];

    public static bool IsId(string? text) => text is { Length: IdChars } && text.All(char.IsAsciiHexDigitLower);
}
