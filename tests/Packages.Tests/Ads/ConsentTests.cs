/*
 * Walks the consent flow as a game would: update the consent information, load a form, show it and
 * answer the dialog. The Update and LoadForm helpers hide the delay of the callbacks by running
 * two frames after each request. A restart is imitated by disposing one fixture and building
 * another over the same preference store. The other tests change the network settings or the
 * language between updates and check what the next step reports.
 */
using Vexa.Engine;
using Vexa.Packages.Ads;
using Vexa.Packages.Ads.Consent;

namespace Vexa.Packages.Tests.Ads;

/// <summary>The consent dialog is asked once; the answer is kept in the saved state and survives a restart.</summary>
public class ConsentTests
{
    private static FormError? Update(AdsFixture f, bool underAge = false)
    {
        // The starting value is a marker: a null result then proves that the callback ran and
        // reported success, while "not called" means that it never came.
        FormError? error = new(-1, "not called");
        ConsentInformation.Update(new ConsentRequestParameters { TagForUnderAgeOfConsent = underAge }, e => error = e);
        f.Frames(2);
        return error;
    }

    private static ConsentForm LoadForm(AdsFixture f)
    {
        ConsentForm? form = null;
        ConsentForm.Load((fm, _) => form = fm);
        f.Frames(2);
        return form ?? throw new InvalidOperationException("no form");
    }

    /// <summary>
    /// In the third row the player accepts but is tagged as under age, so personalization stays off
    /// although the stored choice is still Accepted.
    /// </summary>
    [Theory]
    [InlineData(true, ConsentChoice.Accepted, true)]
    [InlineData(true, ConsentChoice.Declined, false)]
    [InlineData(false, ConsentChoice.Accepted, false)] // under age: never personalized
    public void The_answer_is_asked_once_and_kept_across_a_restart(bool adult, ConsentChoice answer, bool personalized)
    {
        // The store lives outside both fixtures, and is the one thing carried from the first run
        // to the second.
        var prefs = new MemoryPreferenceStore();
        using (var f = new AdsFixture(prefs))
        {
            Assert.Equal(ConsentStatus.Unknown, ConsentInformation.ConsentStatus);
            Assert.Null(Update(f, underAge: !adult));
            Assert.Equal(ConsentStatus.Required, ConsentInformation.ConsentStatus);
            // Starting from a non-null marker lets the test tell "still waiting" from "closed
            // without error", which is reported as null.
            FormError? shown = new(-1, "not called");
            LoadForm(f).Show(e => shown = e);
            var dialog = ConsentDialog.Current!;
            Assert.NotNull(dialog);
            // It holds the keyboard: Tab and Enter reach only its buttons, not the menu or pause screen behind.
            Assert.Same(dialog.gameObject, Vexa.Engine.UI.EventSystem.Of(Runtime.Current).TopModal?.gameObject);
            Assert.Equal(new FormError(-1, "not called").Message, shown!.Message); // waits for the player
            if (answer == ConsentChoice.Accepted) dialog.Accept();
            else dialog.Decline();
            Assert.Null(shown);
            Assert.Null(ConsentDialog.Current);
            Assert.Equal(ConsentStatus.Obtained, ConsentInformation.ConsentStatus);
            Assert.Equal(personalized, ConsentInformation.Personalized);
        }
        using (var f = new AdsFixture(prefs))
        {
            // No form is loaded or shown in this run; the update alone must arrive at Obtained
            // from the kept answer.
            Assert.Null(Update(f, underAge: !adult));
            Assert.Equal(ConsentStatus.Obtained, ConsentInformation.ConsentStatus);
            Assert.Equal(answer, ConsentInformation.Choice);
        }
    }

    [Fact]
    public void Failures_and_regions_without_consent_follow_the_settings()
    {
        using var f = new AdsFixture();
        AdNetwork.Settings.ConsentUpdateError = "offline";
        Assert.Equal("offline", Update(f)!.Message);
        // A failed update leaves no form to offer.
        Assert.False(ConsentInformation.IsConsentFormAvailable());

        // The update error is cleared first, so that the next update succeeds and only loading the
        // form can fail.
        AdNetwork.Settings.ConsentUpdateError = null;
        AdNetwork.Settings.ConsentFormError = "form broke";
        Assert.Null(Update(f));
        FormError? error = null;
        ConsentForm.Load((_, e) => error = e);
        f.Frames(2);
        Assert.Equal("form broke", error!.Message);

        // The form error is still set, yet the update succeeds, because that setting affects only
        // the loading of a form.
        AdNetwork.Settings.ConsentRequired = false;
        Assert.Null(Update(f));
        Assert.Equal(ConsentStatus.NotRequired, ConsentInformation.ConsentStatus);
        Assert.False(ConsentInformation.IsConsentFormAvailable());
    }

    [Fact]
    public void The_dialog_says_no_data_leaves_the_machine_in_every_language()
    {
        using var f = new AdsFixture();
        Update(f);
        // Each entry pairs a language code with a fragment expected in that translation, so the
        // rest of the wording can change freely.
        foreach (var (code, words) in new[] { ("tr", "bilgisayardan"), ("en", "no data leaves this computer"), ("de", "diesen Computer"), ("it", "questo computer"), ("fr", "cet ordinateur"), ("pt", "deste computador") })
        {
            // The language is switched before the form is loaded and shown, so the dialog is built
            // with it.
            AdNetwork.Language = () => code;
            LoadForm(f).Show(_ => { });
            var texts = ConsentDialog.Current!.gameObject.GetComponentsInChildren<Vexa.Engine.UI.Text>().Select(t => t.text).ToList();
            Assert.Contains(texts, t => t.Contains(words, StringComparison.Ordinal));
            // Declining closes this dialog, and Reset with a new Update clears the answer, so the
            // next language starts from an unanswered state.
            ConsentDialog.Current!.Decline();
            ConsentInformation.Reset();
            Update(f);
        }
    }
}
