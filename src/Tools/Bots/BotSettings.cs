namespace Vexa.Tools.Bots;

/// <summary>What every bot of a run shares.</summary>
public sealed record BotSettings((string Host, int Port)[] Servers, string GameVersion, double Stay, double Away, int Seed, bool Verbose, bool Unaligned);
