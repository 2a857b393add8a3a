/*
 * Exercises the slider, input field, toggle and scroll list through both their properties and
 * simulated mouse and keyboard input. Each test builds its own UITestRig, creates a control under
 * the rig's canvas with UIFactory, and compares the control's state with what its listeners
 * received. Controls that are clicked or dragged are first placed from the top left corner, so the
 * pointer positions can be worked out from the numbers given to Place.
 */
using System.Numerics;
using Vexa.Engine.UI;

namespace Vexa.Engine.Tests.UI;

public class ControlTests
{
    /// <summary>
    /// The range is 0 to 100 and the start is 50, so each expected value differs from the start.
    /// NaN has to end at the minimum rather than stay in the value.
    /// </summary>
    [Theory]
    [InlineData(false, 150f, 100f)]
    [InlineData(false, -5f, 0f)]
    [InlineData(true, 42.6f, 43f)]
    [InlineData(true, float.NaN, 0f)]
    public void Slider_clamps_and_rounds(bool whole, float set, float expected)
    {
        using var rig = new UITestRig();
        var s = UIFactory.Slider("S", rig.Canvas.transform, 0, 100, 50);
        s.wholeNumbers = whole;
        s.value = set;
        Assert.Equal(expected, s.value, 3);
    }

    [Fact]
    public void Slider_reports_each_change_once_and_follows_a_mouse_drag()
    {
        using var rig = new UITestRig();
        var s = UIFactory.Slider("S", rig.Canvas.transform, 0, 10, 0);
        s.wholeNumbers = true;
        // The slider covers x 100 to 300 and y 100 to 120 on screen, so the mouse at x 150 is a
        // quarter of the way along.
        s.GetComponent<RectTransform>()!.Place(new Vector2(0, 1), new Vector2(100, -100), new Vector2(200, 20), new Vector2(0, 1));
        var seen = new List<float>();
        s.onValueChanged.AddListener(seen.Add);
        // The repeated 3 is no change and the 4 is set silently, so one report is expected. The
        // value is then 4, which makes the later press to 2 a real change.
        s.value = 3; s.value = 3; s.SetValueWithoutNotify(4);
        Assert.Equal(new[] { 3f }, seen);
        rig.Mouse = new Vector2(150, 110); rig.Frame();
        rig.Down = true; rig.Frame();           // pressed at a quarter
        rig.Mouse = new Vector2(300, 110); rig.Frame(); // dragged past the end
        rig.Down = false; rig.Frame();
        // A quarter of 0..10 is 2.5, rounded to 2; then the drag past the end clamps to 10.
        Assert.Equal(new[] { 3f, 2f, 10f }, seen);
        Assert.Equal(10f, s.value);
    }

    [Fact]
    public void Input_field_types_every_language_edits_with_keys_and_ends_on_enter()
    {
        using var rig = new UITestRig();
        var f = UIFactory.Input("Plate", rig.Canvas.transform, "");
        f.GetComponent<RectTransform>()!.Place(new Vector2(0, 1), new Vector2(0, 0), new Vector2(300, 40), new Vector2(0, 1));
        var changes = new List<string>();
        string? ended = null;
        f.onValueChanged.AddListener(changes.Add);
        f.onEndEdit.AddListener(s => ended = s);
        rig.Click(new Vector2(20, 20));
        Assert.True(f.isFocused);
        foreach (char c in "ğışİçßœã") rig.Typed.Add(c);
        rig.Frame();
        Assert.Equal("ğışİçßœã", f.text);
        // Backspace takes the last letter, then Home moves the caret to the front so that Delete
        // takes the first.
        rig.Tap(Key.Backspace);
        rig.Tap(Key.Home);
        rig.Tap(Key.Delete);
        Assert.Equal("ışİçßœ", f.text);
        rig.Tap(Key.Enter);
        Assert.Equal("ışİçßœ", ended);
        Assert.False(f.isFocused);
        Assert.Equal("ışİçßœ", changes[^1]);
    }

    [Fact]
    public void Input_field_limit_and_selection_replace()
    {
        using var rig = new UITestRig();
        var f = UIFactory.Input("Plate", rig.Canvas.transform, "");
        f.characterLimit = 5;
        f.text = "ABCDEFG";
        Assert.Equal("ABCDE", f.text);
        f.ActivateInputField();
        f.selectionAnchorPosition = 1;
        f.caretPosition = 3; // resets the anchor
        f.selectionAnchorPosition = 1;
        // Removing two of five letters leaves three, so the limit of 5 has room for "xy" only. The
        // caret ends after them, at 1 + 2 = 3.
        f.Insert("xyz"); // replaces "BC"; only two letters fit under the limit
        Assert.Equal("AxyDE", f.text);
        Assert.Equal(3, f.caretPosition);
    }

    [Fact]
    public void Toggle_flips_on_click_and_shows_its_checkmark()
    {
        using var rig = new UITestRig();
        var t = UIFactory.Toggle("T", rig.Canvas.transform, "Fog", false);
        t.GetComponent<RectTransform>()!.Place(new Vector2(0, 1), Vector2.Zero, new Vector2(200, 30), new Vector2(0, 1));
        bool? last = null;
        t.onValueChanged.AddListener(v => last = v);
        rig.Click(new Vector2(10, 10));
        Assert.True(t.isOn);
        Assert.True(last);
        Assert.True(t.graphic!.enabled);
    }

    [Fact]
    public void Scroll_list_positions_and_wheel()
    {
        using var rig = new UITestRig();
        var (scroll, content) = UIFactory.ScrollList("List", rig.Canvas.transform);
        scroll.GetComponent<RectTransform>()!.Place(new Vector2(0, 1), Vector2.Zero, new Vector2(300, 200), new Vector2(0, 1));
        for (int i = 0; i < 10; i++) UIFactory.Image("Row", content, Color.white).rectTransform.sizeDelta = new Vector2(0, 40);
        // 10 rows of 40, 9 gaps of 6, padding 16: 470 high in a 200 view.
        Assert.Equal(270f, scroll.ScrollRange, 2);
        Assert.Equal(1f, scroll.verticalNormalizedPosition);
        // Position 1 is the top and 0 the bottom, so the content moves up by the whole range of
        // 270.
        scroll.verticalNormalizedPosition = 0f;
        Assert.Equal(270f, content.anchoredPosition.Y, 2);
        var first = content.transform.GetChild(0).GetComponent<RectTransform>()!;
        // The first row starts 8 below the content's top, half of the total padding of 16, so
        // after scrolling it lies at 8 - 270 = -262, above the view.
        Assert.Equal(8f - 270f, first.screenRect.y, 1);
        scroll.verticalNormalizedPosition = 0.5f;
        Assert.Equal(135f, content.anchoredPosition.Y, 2);
    }
}
