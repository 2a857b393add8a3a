/*
 * Resolves each phrase by its key through Words.Named once, when the class is first used;
 * HighwayMenu draws its title, hint, cards and button from here. The key strings, not the field
 * names, tie a phrase to its translations.
 */
using Vexa.Game.UiKit;

namespace Vexa.Game.Driving.Highway;

/// <summary>The highway menu's words, by key; their words are in UiKit/Languages.</summary>
public static class HighwayTexts
{
    public static readonly Words Highway = Words.Named("Highway.Highway");
    public static readonly Words Choose = Words.Named("Highway.Choose");
    public static readonly Words Sunny = Words.Named("Highway.Sunny");
    public static readonly Words Night = Words.Named("Highway.Night");
    public static readonly Words Rainy = Words.Named("Highway.Rainy");
    public static readonly Words SunnyLine = Words.Named("Highway.SunnyLine");
    public static readonly Words NightLine = Words.Named("Highway.NightLine");
    public static readonly Words RainyLine = Words.Named("Highway.RainyLine");
    public static readonly Words Drive = Words.Named("Highway.Drive");
}
