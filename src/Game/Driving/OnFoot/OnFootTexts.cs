using Vexa.Game.UiKit;

namespace Vexa.Game.Driving.OnFoot;

/// <summary>The get-out and get-in button's captions, by key; their words are in UiKit/Languages.</summary>
public static class OnFootTexts
{
    public static readonly Words GetOut = Words.Named("OnFoot.GetOut");
    public static readonly Words GetIn = Words.Named("OnFoot.GetIn");
}
