using Vexa.Engine;
using Vexa.Engine.Rendering;

namespace Vexa.Packages.Ads.HouseAds;

/// <summary>One advert of the game for itself: a car of the roster, a coin pack. Texts are read when shown, in the current language.</summary>
public sealed class HouseAd
{
    public required string Id { get; init; }
    public required Func<string> Headline { get; init; }
    public required Func<string> Body { get; init; }
    public required Func<string> Advertiser { get; init; }
    public required Func<string> CallToAction { get; init; }

    /// <summary>The square picture of native panels and banners.</summary>
    public required Func<Texture?> Icon { get; init; }

    /// <summary>Runs each time the advert is picked, before anything reads its pictures (a photograph can be taken here).</summary>
    public Action? Prepare { get; init; }

    /// <summary>The large picture of full-screen adverts; read when the advert opens (a photograph may still be developing).</summary>
    public required Func<Texture?> Picture { get; init; }

    /// <summary>The colour the full-screen advert is dressed in.</summary>
    public Color Accent { get; init; } = new(1f, 0.55f, 0.1f, 1f);

    /// <summary>When the player allowed it, offers that do not fit their progress (a car they own) are skipped.</summary>
    public Func<bool>? Relevant { get; init; }

    /// <summary>What pressing the call to action does in the game; nothing opens outside it.</summary>
    public Action? Open { get; init; }
}
