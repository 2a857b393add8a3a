using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.State;
namespace Vexa.Game.UiKit;

/// <summary>
/// A lasting notice over every scene while the save is not taking writes ("Progress is not being saved: …" with
/// the reason, in the stored language); it goes away on the frame writes land again.
/// </summary>
public sealed class SaveNotice : Behaviour
{
    /// <summary>The bar shown while writes fail.</summary>
    public GameObject? Bar;

    public Text? Lead;
    public Text? Reason;

    private SaveProblem _shown;
    private int _language = int.MinValue;

    /// <summary>Puts the notice on a canvas that outlives scene loads, above every other.</summary>
    public static SaveNotice Install()
    {
        var canvas = Ui.Canvas("SaveNotice", order: 10_000);
        DontDestroyOnLoad(canvas);
        // Narrow enough to leave the coin balance in the top corner visible.
        var bar = Ui.Box(canvas, "Bar", new Color(0.55f, 0.12f, 0.1f, 0.95f), corner: 12f, shadow: 14f);
        bar.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0, -10), new Vector2(700, 66));
        var lead = Ui.Value(bar.gameObject, "Lead", "", MenuPalette.BodySize, color: MenuPalette.Text, bold: true);
        lead.rectTransform.Stretch(16, 32, 16, 6);
        var reason = Ui.Value(bar.gameObject, "Reason", "", 18f, color: MenuPalette.Text, bold: false);
        reason.rectTransform.Stretch(16, 6, 16, 34);
        bar.gameObject.SetActive(false);
        var notice = canvas.AddComponent<SaveNotice>();
        notice.Bar = bar.gameObject;
        notice.Lead = lead;
        notice.Reason = reason;
        return notice;
    }

    protected override void LateUpdate() => Refresh();

    /// <summary>Shows, updates or hides the bar from the store's health now.</summary>
    public void Refresh()
    {
        var problem = PlayerPrefs.Health.Problem;
        int language = PlayerPrefs.GetInt(PrefKeys.DilAyari);
        if (problem == _shown && language == _language) return;
        _shown = problem;
        _language = language;
        if (problem != SaveProblem.None)
        {
            if (Lead != null) Lead.text = SaveNoticeTexts.LeadIn(language);
            if (Reason != null) Reason.text = SaveNoticeTexts.ReasonIn(problem, language);
        }
        Bar?.SetActive(problem != SaveProblem.None);
    }
}
