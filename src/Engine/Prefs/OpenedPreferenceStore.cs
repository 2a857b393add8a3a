namespace Vexa.Engine;

/// <summary>The store the game runs with, and a message for the player when the save could not be used as it was.</summary>
public sealed record OpenedPreferenceStore(IPreferenceStore Store, string? Notice);
