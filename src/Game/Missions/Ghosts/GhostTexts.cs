using Vexa.Game.UiKit;

namespace Vexa.Game.Missions.Ghosts;

/// <summary>The ghost's texts: the race switch, the end screen's line and the watch screen.</summary>
public static class GhostTexts
{
    public static readonly Words RaceYourBest = Words.Named("Ghost.RaceYourBest");
    public static readonly Words VsGhost = Words.Named("Ghost.VsGhost");
    public static readonly Words GhostBeaten = Words.Named("Ghost.GhostBeaten");
    public static readonly Words Watch = Words.Named("Ghost.Watch");
    public static readonly Words Ghost = Words.Named("Ghost.Ghost");
}
