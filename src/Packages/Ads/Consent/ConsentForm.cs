namespace Vexa.Packages.Ads.Consent;

/// <summary>The consent dialog, loaded once the consent information says a form exists.</summary>
public sealed class ConsentForm
{
    private ConsentForm() { }

    /// <summary>Loads the form; <paramref name="callback"/> runs next frame with the form or an error.</summary>
    public static void Load(Action<ConsentForm?, FormError?> callback)
    {
        AdNetworkHost.Get().After(0f, () =>
        {
            if (!ConsentInformation.IsConsentFormAvailable()) callback(null, new FormError(2, "No consent form is available."));
            else if (AdNetwork.Settings.ConsentFormError is { } error) callback(null, new FormError(3, error));
            else callback(new ConsentForm(), null);
        }, "consent form callback");
    }

    /// <summary>Shows the dialog; <paramref name="callback"/> runs when the player has answered.</summary>
    public void Show(Action<FormError?> callback)
    {
        if (ConsentDialog.Current != null)
        {
            AdNetworkHost.Get().After(0f, () => callback(new FormError(4, "The consent form is already showing.")), "consent form callback");
            return;
        }
        ConsentDialog.Open(callback);
    }
}
