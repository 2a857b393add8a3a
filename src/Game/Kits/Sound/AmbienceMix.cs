/*
 * Fixed recipes of background sound, one for each kind of place, which AmbienceVoice reads for
 * every sample it makes. A part left at its default of 0 is skipped there, so its filters, phases
 * and clocks stand still.
 */
namespace Vexa.Game.Kits.Sound;

/// <summary>How much of each part of a place's background sound plays (0..1 each).</summary>
public sealed record AmbienceMix(string Name, float Traffic = 0f, float Birds = 0f, float Rain = 0f, float Crickets = 0f, float Hall = 0f)
{
    public static readonly AmbienceMix City = new("city", Traffic: 0.6f, Birds: 0.8f);
    public static readonly AmbienceMix Field = new("field", Traffic: 0.15f, Birds: 1f);
    public static readonly AmbienceMix Showroom = new("showroom", Hall: 1f);
    public static readonly AmbienceMix HighwayDay = new("highway-day", Traffic: 1f, Birds: 0.3f);
    public static readonly AmbienceMix HighwayNight = new("highway-night", Traffic: 0.7f, Crickets: 1f);
    public static readonly AmbienceMix HighwayRain = new("highway-rain", Traffic: 0.8f, Rain: 1f);
}
