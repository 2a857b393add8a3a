using Vexa.Engine;

namespace Vexa.Packages.Ads.Consent;

/// <summary>
/// The consent service: whether the player must still answer the consent dialog, and their answer.
/// The answer is kept in the saved state under <see cref="ChoiceKey"/> and asked again only if it is lost.
/// </summary>
public static class ConsentInformation
{
    /// <summary>The saved-state key of the player's answer (1 accepted, 2 declined).</summary>
    public const string ChoiceKey = "AdConsentChoice";

    private static ConsentState S => AdNetwork.State.Consent;

    public static ConsentStatus ConsentStatus => S.Status;

    public static ConsentChoice Choice => PlayerPrefs.GetInt(ChoiceKey) switch
    {
        1 => ConsentChoice.Accepted,
        2 => ConsentChoice.Declined,
        _ => ConsentChoice.None,
    };

    /// <summary>Adverts may pick offers from the player's progress: accepted, and not under age.</summary>
    public static bool Personalized => Choice == ConsentChoice.Accepted && !S.UnderAge;

    /// <summary>A form exists once information was updated where consent is asked for.</summary>
    public static bool IsConsentFormAvailable() => S.Updated && AdNetwork.Settings.ConsentRequired;

    /// <summary>House adverts ask for nothing the player has not seen: they may always be requested.</summary>
    public static bool CanRequestAds() => true;

    /// <summary>Works out the status from the settings and the kept answer; <paramref name="callback"/> runs next frame.</summary>
    public static void Update(ConsentRequestParameters request, Action<FormError?> callback)
    {
        AdNetworkHost.Get().After(0f, () =>
        {
            var error = AdNetwork.Settings.ConsentUpdateError;
            if (error != null)
            {
                callback(new FormError(1, error));
                return;
            }
            S.UnderAge = request.TagForUnderAgeOfConsent;
            S.Updated = true;
            S.Status = !AdNetwork.Settings.ConsentRequired ? ConsentStatus.NotRequired
                : Choice == ConsentChoice.None ? ConsentStatus.Required
                : ConsentStatus.Obtained;
            callback(null);
        }, "consent information callback");
    }

    /// <summary>Forgets the answer, so the dialog is asked again.</summary>
    public static void Reset()
    {
        PlayerPrefs.SetInt(ChoiceKey, 0);
        S.Status = ConsentStatus.Unknown;
        S.Updated = false;
    }

    internal static void Record(ConsentChoice choice)
    {
        PlayerPrefs.SetInt(ChoiceKey, (int)choice);
        PlayerPrefs.Save();
        S.Status = ConsentStatus.Obtained;
        Debug.Log($"Advert consent: {(choice == ConsentChoice.Accepted ? "accepted" : "declined")}");
    }
}
