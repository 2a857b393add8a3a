using Vexa.Engine;
using Vexa.Packages.Ads.Consent;

namespace Vexa.Game.Ads;

/// <summary>Opens the consent dialog again, so the player can change the answer they gave.</summary>
public sealed class AdPrivacyButton : Behaviour
{
    public void Open() => ConsentForm.Load((form, error) =>
    {
        if (error != null)
        {
            Debug.LogError(error);
            return;
        }
        form?.Show(e => { if (e != null) Debug.LogError(e); });
    });
}
