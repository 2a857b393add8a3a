/*
 * Covers two separate behaviours: how scrolled content is placed within its view, and who receives
 * the keys while a text field is focused. The first builds a list from bare nodes and layout
 * components and compares screen rectangles before and after scrolling. The second holds one key
 * down throughout and watches the engine's static Input mask it and show it again as the field
 * gains and loses focus.
 */
using System.Numerics;
using Vexa.Engine.UI;

namespace Vexa.Engine.Tests.UI;

public sealed class ScrollAndTypingTests
{
    /// <summary>
    /// Places a node from its parent's top left corner with y running up, so a y of -40 means 40
    /// units below the top. SetParent gets false so that local values are kept.
    /// </summary>
    private static GameObject Node(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.AddComponent<RectTransform>().Place(new Vector2(0, 1), position, size);
        return go;
    }

    [Fact]
    public void Scrolled_content_keeps_its_left_edge_and_width_inside_the_view()
    {
        using var rig = new UITestRig();
        var view = Node(rig.Canvas.transform, "View", new Vector2(16, -40), new Vector2(400, 100));
        var scroll = view.AddComponent<ScrollRect>();
        var content = Node(view.transform, "Content", Vector2.Zero, new Vector2(400, 100));
        content.AddComponent<VerticalLayoutGroup>();
        // The content starts as tall as the view. The fitter has to grow it around twelve 20 unit
        // lines, at least 240 units, or there would be nothing to scroll.
        content.AddComponent<ContentSizeFitter>();
        scroll.content = content.GetComponent<RectTransform>();
        for (int i = 0; i < 12; i++) Node(content.transform, "Line" + i, Vector2.Zero, new Vector2(400, 20));
        var before = scroll.content!.screenRect;

        // Zero is the bottom of the list, so the content moves up and its screen y gets smaller.
        scroll.verticalNormalizedPosition = 0f;

        var after = scroll.content.screenRect;
        var viewRect = view.GetComponent<RectTransform>()!.screenRect;
        // Guards the checks below, which would prove little if the content could not scroll.
        Assert.True(scroll.ScrollRange > 0f);
        Assert.Equal(viewRect.x, after.x, 2);
        Assert.Equal(before.width, after.width, 2);
        Assert.True(after.y < before.y, "scrolled to the bottom");
    }

    [Fact]
    public void While_a_text_field_has_focus_game_keys_read_as_released_until_enter_or_escape_leaves_it()
    {
        using var rig = new UITestRig();
        var field = UIFactory.Input("Field", rig.Canvas.transform, "");
        string submitted = "";
        field.onSubmit.AddListener(t => submitted = t);
        // W stays held to the end of the test, so changes in how it reads come from the field's
        // focus and not from the key.
        rig.Keys.Add(Key.W);
        rig.Frame();
        Assert.True(Vexa.Engine.Input.GetKey(Key.W));

        field.ActivateInputField();
        // Typed characters and held keys are separate inputs to the rig: the text comes from
        // Typed, while F in Keys tests that a fresh press is hidden as well.
        rig.Typed.AddRange("fw".Select(c => (int)c));
        rig.Keys.Add(Key.F);
        rig.Frame();
        Assert.Equal("fw", field.text);
        Assert.False(Vexa.Engine.Input.GetKey(Key.W));
        Assert.False(Vexa.Engine.Input.GetKeyDown(Key.F));
        Assert.Equal(0f, Vexa.Engine.Input.GetAxisRaw("Vertical"));
        Assert.Equal("", Vexa.Engine.Input.inputString);
        rig.Keys.Remove(Key.F);

        // Enter sends and leaves; in that frame the Enter is the field's, not the game's.
        rig.Keys.Add(Key.Enter);
        rig.Frame();
        Assert.Equal("fw", submitted);
        Assert.False(field.isFocused);
        Assert.False(Vexa.Engine.Input.GetKeyDown(Key.Enter));
        rig.Keys.Remove(Key.Enter);
        rig.Frame();
        // W was never let go, so it reads as held again once the field has lost the focus.
        Assert.True(Vexa.Engine.Input.GetKey(Key.W));

        // Escape leaves without sending, and the game does not see it either.
        field.ActivateInputField();
        // Cleared because the field still contains "fw"; if Escape submitted it, the text would
        // reappear here.
        submitted = "";
        rig.Keys.Add(Key.Escape);
        rig.Frame();
        Assert.False(field.isFocused);
        Assert.Equal("", submitted);
        Assert.False(Vexa.Engine.Input.GetKeyDown(Key.Escape));
    }
}
