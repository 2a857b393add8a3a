/*
 * Runs one full-screen house advert from opening to closing, counting down in unscaled time. Open
 * stores the advert, the reward callback and the duration, then Build creates the widgets and
 * Refresh fills in whatever depends on the time left. Update lowers the countdown, pays the reward
 * on the frame it reaches zero, and afterwards may close the overlay by itself. Close and
 * OpenOffer are reached from buttons by method name and report to the advert object. Whether a
 * reward callback was given decides both the texts and when closing is allowed.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Packages.Ads.Formats;

namespace Vexa.Packages.Ads.Overlay;

/// <summary>
/// A full-screen advert on screen: the house advert's picture and texts, a countdown in real time
/// (game time may stand still underneath) and a close button. A rewarded advert pays only when its
/// countdown has run out; closing it earlier skips the reward.
/// </summary>
public sealed class FullScreenAdOverlay : Behaviour
{
    private FullScreenAd _ad = null!;
    /// <summary>
    /// Null marks an advert without reward, which cannot be closed until the countdown ends.
    /// </summary>
    private Action<Reward>? _onReward;
    private float _duration;
    private float _remaining;
    /// <summary>
    /// Unscaled seconds gathered since the countdown reached zero; used only for closing by itself.
    /// </summary>
    private float _sinceEnd;
    private bool _closed;
    private Button _close = null!;
    private Text _closeText = null!;
    private Text _status = null!;
    private Image _progress = null!;

    public FullScreenAd Ad => _ad;
    public bool IsRewarded => _onReward != null;
    public bool RewardPaid { get; private set; }
    public float Remaining => _remaining;

    /// <summary>Whether the close button works now (rewarded adverts can always be skipped).</summary>
    public bool CanClose => IsRewarded || _remaining <= 0f;

    internal static FullScreenAdOverlay Open(FullScreenAd ad, float seconds, Action<Reward>? onReward)
    {
        var canvas = AdLook.Canvas("FullScreenAd", AdLook.FullScreenOrder);
        var overlay = canvas.AddComponent<FullScreenAdOverlay>();
        overlay._ad = ad;
        overlay._onReward = onReward;
        // A negative length becomes 0, so the overlay then opens with its countdown already over.
        overlay._duration = overlay._remaining = Math.Max(0f, seconds);
        // Build reads the advert set above and creates the widgets Refresh writes to, so this
        // order must stay.
        overlay.Build(canvas);
        overlay.Refresh();
        canvas.AddComponent<ModalScope>(); // nothing behind a full-screen advert takes a key press
        return overlay;
    }

    /// <summary>The close button: ends the advert when the countdown allows it.</summary>
    public void Close()
    {
        if (_closed || !CanClose) return;
        // Set before anything else, so a second press or a call from Update returns early and
        // NotifyClosed runs once. The overlay is already inactive when the advert hears of the
        // closing.
        _closed = true;
        Destroy(gameObject);
        gameObject.SetActive(false);
        _ad.NotifyClosed();
    }

    /// <summary>The call to action: the offer is inside the game, so nothing opens outside it.</summary>
    public void OpenOffer()
    {
        Debug.Log($"House advert pressed: {_ad.Creative.Id}");
        // The click is reported before the offer runs, so an offer that throws still counts as
        // clicked. The overlay stays open and its countdown goes on.
        _ad.NotifyClicked();
        try { _ad.Creative.Open?.Invoke(); }
        catch (Exception e) { Debug.LogException(e, "house advert offer"); }
    }

    protected override void Update()
    {
        if (_closed) return;
        if (_remaining <= 0f)
        {
            _sinceEnd += Time.unscaledDeltaTime;
            // A null setting leaves the overlay up until the button is pressed.
            if (AdNetwork.Settings.CloseByItselfAfter is { } after && _sinceEnd >= after) Close();
            return;
        }
        // Clamped so the end is exactly 0: with 0.01 s left and a 0.016 s frame the result is 0,
        // and the reward is paid in this same frame.
        _remaining = Math.Max(0f, _remaining - Time.unscaledDeltaTime);
        if (_remaining <= 0f && _onReward != null && !RewardPaid)
        {
            // Set before the callback, so a callback that throws is logged and not called again on
            // a later frame.
            RewardPaid = true;
            try { _onReward(new Reward("Reward", 1)); }
            catch (Exception e) { Debug.LogException(e, "reward callback"); }
        }
        Refresh();
    }

    private void Refresh()
    {
        // Rounded up, so 4.2 s shows as 5 and 0.3 s as 1; the text never reads 0 while time is
        // left.
        int left = (int)MathF.Ceiling(_remaining);
        // The bar drains from full to empty: 4 s left of 10 gives 0.4. A zero duration is caught
        // first because 0 / 0 would give NaN.
        _progress.fillAmount = _duration <= 0f ? 0f : _remaining / _duration;
        _close.interactable = CanClose;
        if (IsRewarded)
        {
            _status.text = _remaining > 0f ? AdTexts.Format(AdText.RewardIn, left) : "✓ " + AdTexts.Get(AdText.RewardEarned);
            _closeText.text = _remaining > 0f ? AdTexts.Get(AdText.Skip) : AdTexts.Get(AdText.Close) + "  ×";
        }
        else
        {
            _status.text = "";
            _closeText.text = _remaining > 0f ? AdTexts.Format(AdText.CloseIn, left) : AdTexts.Get(AdText.Close) + "  ×";
        }
    }

    // The part of a picture that fills a frame of the given aspect without stretching it.
    internal static Rect Cover(int width, int height, float frameAspect)
    {
        // A picture without height takes the frame's own aspect, which ends in the full rectangle
        // (0, 0, 1, 1).
        float aspect = height > 0 ? (float)width / height : frameAspect;
        if (aspect > frameAspect)
        {
            // Too wide: keep the full height and trim both sides equally. 1920 × 1080 in a 604 ×
            // 404 frame gives w ≈ 1.495 / 1.778 ≈ 0.841, starting at x ≈ 0.08.
            float w = frameAspect / aspect;
            return new Rect((1f - w) * 0.5f, 0f, w, 1f);
        }
        // Too tall, or an exact match: keep the full width and trim top and bottom. A square
        // picture in the same frame gives h ≈ 0.669, starting at y ≈ 0.166.
        float h = aspect / frameAspect;
        return new Rect(0f, (1f - h) * 0.5f, 1f, h);
    }

    /// <summary>
    /// Runs once per overlay. Only the progress fill, status text, close button and its label are
    /// kept in fields, because Refresh changes them; the rest stays as laid out here.
    /// </summary>
    private void Build(GameObject canvas)
    {
        var creative = _ad.Creative;
        var accent = creative.Accent;
        var back = UIFactory.Image("Backdrop", canvas.transform, AdLook.Darker(accent, 0.16f));
        back.rectTransform.Stretch();
        var glow = UIFactory.Image("Glow", canvas.transform, new Color(accent.r, accent.g, accent.b, 0.16f), 300f);
        glow.rectTransform.Place(new Vector2(0.35f, 0.55f), Vector2.Zero, new Vector2(900, 620));
        glow.raycastTarget = false;

        var card = UIFactory.Image("Card", canvas.transform, AdLook.Card, 22f, 24f);
        card.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -8), new Vector2(1120, 540));

        var frame = UIFactory.Image("PictureFrame", card.transform, AdLook.Darker(accent, 0.35f), 16f);
        frame.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(28, 14), new Vector2(620, 420), new Vector2(0f, 0.5f));
        var picture = UIFactory.Rect("Picture", frame).gameObject.AddComponent<RawImage>();
        picture.rectTransform.Stretch(8, 8, 8, 8);
        picture.raycastTarget = false;
        // A picture that fails to load must not stop the advert from opening: the texture stays
        // null and the frame shows a plain darkened accent colour instead.
        try { picture.texture = creative.Picture(); }
        catch (Exception e) { Debug.LogException(e, "house advert picture"); }
        if (picture.texture == null) picture.color = AdLook.Darker(accent, 0.5f);
        else picture.uvRect = Cover(picture.texture.width, picture.texture.height, 604f / 404f);

        AdLook.AdBadge(card, new Vector2(0f, 1f), new Vector2(680, -40));
        var house = UIFactory.Label("HouseLine", card, AdTexts.Get(AdText.HouseLine), 18, AdLook.Dim);
        house.rectTransform.Place(new Vector2(0f, 1f), new Vector2(786, -40), new Vector2(320, 30), new Vector2(0f, 1f));

        var headline = UIFactory.Label("Headline", card, creative.Headline(), 40, AdLook.Ink, TextAnchor.UpperLeft, true);
        // The text column starts at 680, which is 32 past the picture frame (28 + 620), and its
        // 410 width ends 30 short of the card's 1120.
        headline.rectTransform.Place(new Vector2(0f, 1f), new Vector2(680, -90), new Vector2(410, 110), new Vector2(0f, 1f));
        headline.resizeTextForBestFit = true;
        headline.resizeTextMaxSize = 40f;
        headline.resizeTextMinSize = 22f;
        var body = UIFactory.Label("Body", card, creative.Body(), 22, AdLook.Dim, TextAnchor.UpperLeft);
        body.rectTransform.Place(new Vector2(0f, 1f), new Vector2(680, -210), new Vector2(410, 140), new Vector2(0f, 1f));
        var advertiser = UIFactory.Label("Advertiser", card, creative.Advertiser(), 18, Color.Lerp(accent, AdLook.Ink, 0.55f), TextAnchor.MiddleLeft, true);
        advertiser.rectTransform.Place(new Vector2(0f, 0f), new Vector2(680, 150), new Vector2(410, 30), new Vector2(0f, 0f));

        var cta = AdLook.Button(card, "CallToAction", creative.CallToAction(), accent, this, nameof(OpenOffer), 26f);
        cta.GetComponent<RectTransform>()!.Place(new Vector2(0f, 0f), new Vector2(680, 70), new Vector2(410, 66), new Vector2(0f, 0f));

        var track = UIFactory.Image("Progress", card.transform, new Color(1f, 1f, 1f, 0.1f), 3f);
        track.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0, 22), new Vector2(1064, 6), new Vector2(0.5f, 0f));
        track.raycastTarget = false;
        _progress = UIFactory.Image("Fill", track.transform, accent, 3f);
        _progress.rectTransform.Stretch();
        _progress.type = ImageType.Filled;
        _progress.fillMethod = FillMethod.Horizontal;
        _progress.raycastTarget = false;

        _status = UIFactory.Label("Status", canvas.transform, "", 22, AdLook.Ink, TextAnchor.MiddleRight, true);
        // The 330 offset clears the close button, which takes 24 + 290 = 314 from the same corner.
        _status.rectTransform.Place(new Vector2(1f, 1f), new Vector2(-330, -24), new Vector2(420, 48), new Vector2(1f, 1f));
        _close = AdLook.Button(canvas.transform, "Close", "", new Color(0.16f, 0.18f, 0.24f, 0.95f), this, nameof(Close), 22f);
        _close.GetComponent<RectTransform>()!.Place(new Vector2(1f, 1f), new Vector2(-24, -24), new Vector2(290, 48), new Vector2(1f, 1f));
        // The label is created empty inside the button; Refresh writes its text.
        _closeText = _close.GetComponentInChildren<Text>()!;

        var notice = UIFactory.Label("Notice", canvas.transform, AdTexts.Get(AdText.Notice), 16, AdLook.Dim, TextAnchor.MiddleCenter);
        notice.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0, 10), new Vector2(1200, 28), new Vector2(0.5f, 0f));
    }
}
