/*
 * Builds small canvases through the test rig and hands them to the layout audit at 1280x720, then
 * checks the strings it returns. Coordinates run right and down from the window's top left, so a
 * case can be worked out by hand from position plus size. A clean layout must give an empty list;
 * a faulty one must give messages that hold the paths of the controls concerned. The cases also
 * fix the exemptions: touching edges, a popup over its page, a child on its parent, masked rows
 * and faded groups.
 */
using System.Numerics;
using Vexa.Engine.UI;

namespace Vexa.Engine.Tests.UI;

/// <summary>The layout audit: what counts as leaving the window or overlapping, and what does not.</summary>
public class LayoutAuditTests
{
    private static List<string> Check(UITestRig rig) => LayoutAudit.Check(rig.Rt, 1280, 720);

    [Fact]
    public void A_sound_screen_has_no_problems_and_a_faulty_one_names_its_controls()
    {
        // Left spans x 20 to 220 and Right 240 to 440, so a gap of 20 units keeps them apart.
        using var rig = new UITestRig();
        rig.ButtonAt("Left", 20, 20, 200, 60);
        rig.ButtonAt("Right", 240, 20, 200, 60);
        Assert.Empty(Check(rig));

        rig.ButtonAt("Below", 20, 700, 200, 60); // its lower 40 units run past the bottom edge
        // Spans x 100 to 300 and y 40 to 100, so it cuts into both Left (120 units wide) and Right
        // (60 units wide) and must yield two separate overlaps.
        rig.ButtonAt("OnLeft", 100, 40, 200, 60);
        var problems = Check(rig);
        Assert.Contains(problems, p => p.Contains("Canvas/Below") && p.Contains("leaves the 1280x720 window"));
        Assert.Contains(problems, p => p.Contains("Canvas/Left") && p.Contains("overlaps") && p.Contains("Canvas/OnLeft"));
        Assert.Contains(problems, p => p.Contains("Canvas/Right") && p.Contains("overlaps") && p.Contains("Canvas/OnLeft"));
        // One exit and two overlaps. The exact count catches duplicates, such as a pair reported
        // once from either side.
        Assert.Equal(3, problems.Count);
    }

    [Fact]
    public void Text_cut_by_the_window_is_a_problem_and_touching_controls_are_not()
    {
        using var rig = new UITestRig();
        rig.ButtonAt("A", 0, 0, 200, 60);
        rig.ButtonAt("B", 200, 0, 200, 60); // edge to edge
        // Anchor and pivot are both the top right corner, so the rectangle runs from x 1130 to
        // 1330, 50 units past the right edge.
        UIFactory.Label("Caption", rig.Canvas.transform, "Too far right", 20, Color.white).rectTransform
            .Place(new Vector2(1, 1), new Vector2(50, -100), new Vector2(200, 30), new Vector2(1, 1));
        var problems = Check(rig);
        // Cuts each message before its path and compares the whole list, so a report about A and B
        // meeting at x 200 would fail here as well.
        Assert.Equal(["text \"Too far right\""], problems.Select(p => p[..p.IndexOf(" Canvas", StringComparison.Ordinal)]));
    }

    [Fact]
    public void A_popup_may_cover_the_page_and_a_card_its_own_button_but_not_two_buttons_of_the_popup()
    {
        using var rig = new UITestRig();
        rig.ButtonAt("Page", 100, 100, 400, 200);
        var card = rig.ButtonAt("Card", 600, 100, 300, 300);
        rig.ButtonAt("Buy", 20, 200, 100, 50, card);
        var popup = UIFactory.Rect("Popup", rig.Canvas.transform).Stretch();
        popup.gameObject.AddComponent<ModalScope>();
        // Lies wholly inside Page's area, yet belongs to the popup's modal scope, so the pair is
        // not a problem.
        rig.ButtonAt("Yes", 120, 120, 200, 60, popup);
        Assert.Empty(Check(rig));

        // Shares x 200 to 320 and y 140 to 180 with Yes. Both are in the same scope, so the
        // exemption for popups does not cover them.
        rig.ButtonAt("No", 200, 140, 200, 60, popup);
        Assert.Single(Check(rig), p => p.Contains("Popup/Yes") && p.Contains("Popup/No"));
    }

    [Fact]
    public void Rows_scrolled_out_of_their_mask_and_faded_out_controls_are_not_checked()
    {
        using var rig = new UITestRig();
        var (scroll, content) = UIFactory.ScrollList("List", rig.Canvas.transform);
        scroll.GetComponent<RectTransform>()!.Place(new Vector2(0, 1), new Vector2(0, 0), new Vector2(400, 300), new Vector2(0, 1));
        // Row 29 starts at 1740, far beyond both the 300 unit list and the 720 unit window.
        for (int i = 0; i < 30; i++) rig.ButtonAt("Row" + i, 0, i * 60, 380, 50, content); // rows far below the window
        var hidden = UIFactory.Rect("Faded", rig.Canvas.transform).Stretch();
        hidden.gameObject.AddComponent<CanvasGroup>().alpha = 0f;
        // Covers the same 400x300 area as the list, so it would overlap the visible rows if the
        // zero alpha of its parent were ignored.
        rig.ButtonAt("Ghost", 0, 0, 400, 300, hidden);
        Assert.Empty(Check(rig));
    }
}
