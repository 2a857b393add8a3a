/*
 * Asks the player whether adverts may be personalized and reports back once they have answered.
 * Open creates the canvas, registers the dialog as the current one and builds its controls. The
 * two buttons are bound to Accept and Decline, which both end in Answer; that saves the choice,
 * takes the dialog down and runs the callback. Open does not look for a dialog already showing, so
 * callers check Current first, as ConsentForm.Show does.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Packages.Ads.Overlay;

namespace Vexa.Packages.Ads.Consent;

/// <summary>The consent dialog on screen: what the adverts are, that nothing leaves the machine, and accept or decline.</summary>
public sealed class ConsentDialog : Behaviour
{
    /// <summary>
    /// Doubles as the "not yet answered" flag: set by Open, null again from the first answer on.
    /// </summary>
    private Action<FormError?>? _callback;

    public static ConsentDialog? Current => Single<ConsentDialog>.Instance;

    internal static ConsentDialog Open(Action<FormError?> callback)
    {
        var canvas = AdLook.Canvas("ConsentDialog", AdLook.ConsentOrder);
        var dialog = canvas.AddComponent<ConsentDialog>();
        dialog._callback = callback;
        Single<ConsentDialog>.Instance = dialog;
        dialog.Build(canvas);
        // A popup over the game: the keyboard stays on its two buttons until it is answered.
        canvas.AddComponent<ModalScope>();
        return dialog;
    }

    /// <summary>The player allows adverts to pick offers from their progress.</summary>
    public void Accept() => Answer(ConsentChoice.Accepted);

    /// <summary>The player declines: adverts are picked in plain rotation.</summary>
    public void Decline() => Answer(ConsentChoice.Declined);

    private void Answer(ConsentChoice choice)
    {
        // Only the first answer counts: if Accept and then Decline arrive, the second finds no
        // callback and the saved choice stays accepted.
        if (_callback == null) return;
        var callback = _callback;
        _callback = null;
        // Saved before the callback runs, so a callback that reads the consent choice or status
        // sees the new answer.
        ConsentInformation.Record(choice);
        gameObject.SetActive(false);
        Destroy(gameObject);
        // Cleared before the callback, which may then show the form again without getting the
        // "already showing" error.
        Single<ConsentDialog>.Instance = null;
        // Null means no error, not acceptance: declining reports null too, so the caller must read
        // the choice from ConsentInformation.
        try { callback(null); }
        catch (Exception e) { Debug.LogException(e, "consent form callback"); }
    }

    private void Build(GameObject canvas)
    {
        var scrim = UIFactory.Image("Scrim", canvas.transform, new Color(0f, 0f, 0f, 0.72f));
        scrim.rectTransform.Stretch();
        var panel = UIFactory.Image("Panel", canvas.transform, AdLook.Card, 22f, 26f);
        panel.rectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(820, 470));

        var shield = UIFactory.Image("Mark", panel.transform, AdLook.Badge, 32f);
        shield.rectTransform.Place(new Vector2(0f, 1f), new Vector2(40, -36), new Vector2(64, 64), new Vector2(0f, 1f));
        shield.raycastTarget = false;
        var lockMark = UIFactory.Label("Glyph", shield, "✓", 40, new Color(0.15f, 0.1f, 0f, 1f), TextAnchor.MiddleCenter, true);
        lockMark.rectTransform.Stretch();

        var title = UIFactory.Label("Title", panel, AdTexts.Get(AdText.ConsentTitle), 34, AdLook.Ink, TextAnchor.MiddleLeft, true);
        title.rectTransform.Place(new Vector2(0f, 1f), new Vector2(124, -36), new Vector2(660, 64), new Vector2(0f, 1f));
        var body = UIFactory.Label("Body", panel, AdTexts.Get(AdText.ConsentBody), 21, AdLook.Ink, TextAnchor.UpperLeft);
        body.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0, -122), new Vector2(740, 120), new Vector2(0.5f, 1f));
        var question = UIFactory.Label("Question", panel, AdTexts.Get(AdText.ConsentQuestion), 20, AdLook.Dim, TextAnchor.UpperLeft);
        // Offsets run down from the panel's top: the body ends at 122 + 120 = 242, just above this
        // text at 250.
        question.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0, -250), new Vector2(740, 80), new Vector2(0.5f, 1f));

        var decline = AdLook.Button(panel, "Decline", AdTexts.Get(AdText.Decline), AdLook.Raised, this, nameof(Decline), 26f);
        decline.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(-190, 36), new Vector2(330, 64), new Vector2(0.5f, 0f));
        var accept = AdLook.Button(panel, "Accept", AdTexts.Get(AdText.Accept), UIFactory.Accent, this, nameof(Accept), 26f);
        accept.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(190, 36), new Vector2(330, 64), new Vector2(0.5f, 0f));
    }
}
