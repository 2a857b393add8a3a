namespace Vexa.Engine.UI;

// The menu keys beyond moving and pressing: back, and tabs by the shoulder buttons.
public sealed partial class EventSystem
{
    // raylib's gamepad button numbers and our trigger axes
    private const int PadB = 6, PadLeftBumper = 9, PadRightBumper = 11, LeftTrigger = 4, RightTrigger = 5;

    /// <summary>The top popup, or with none open every canvas, bottom first.</summary>
    private IEnumerable<GameObject> Roots(ModalScope? modal) =>
        modal != null ? [modal.gameObject] : UISystem.Of(_rt).Ordered().Select(c => c.gameObject);

    /// <summary>Escape or B presses the way back of the top popup or, with none open, of the screen drawn last; a pad
    /// button a control of the top popup names presses it;
    /// LB and RB (or Page Up and Down) step the screen's tab strip, LT and RT a strip inside it. True when one acted.</summary>
    private bool Shortcuts(InputState input)
    {
        var top = TopModal;
        bool escape = input.GetKeyDown(Key.Escape), padBack = PadDown(input, PadB);
        if ((escape || padBack) && Roots(top).SelectMany(r => r.GetComponentsInChildren<Selectable>()).LastOrDefault(s => s.cancel && s.IsInteractable()) is { } back)
        {
            // the game behind the menu (pause, the challenge on B) must not see the same press
            if (escape) input.Swallow(Key.Escape);
            if (padBack) input.SwallowPad(PadB);
            focusVisible = true;
            back.Submit();
            return true;
        }
        if (top != null && input.Current.PadButtons.FirstOrDefault(b => !input.Previous.PadButtons.Contains(b)) is int pressed and > 0
            && Roots(top).SelectMany(r => r.GetComponentsInChildren<Selectable>()).FirstOrDefault(s => s.padShortcut == pressed && s.IsInteractable()) is { } shortcut)
        {
            input.SwallowPad(pressed);
            shortcut.Submit();
            return true;
        }
        int outer = (PadDown(input, PadRightBumper) || input.GetKeyDown(Key.PageDown) ? 1 : 0) - (PadDown(input, PadLeftBumper) || input.GetKeyDown(Key.PageUp) ? 1 : 0);
        int inner = (StickPushed(input, RightTrigger, 1) ? 1 : 0) - (StickPushed(input, LeftTrigger, 1) ? 1 : 0);
        if (outer == 0 && inner == 0) return false;
        var strips = Roots(top).SelectMany(r => r.GetComponentsInChildren<TabStrip>()).Where(t => t.isActiveAndEnabled).ToList();
        bool Nested(TabStrip t) => t.inner || strips.Any(o => o.transform != t.transform && t.transform.IsChildOf(o.transform));
        var strip = strips.LastOrDefault(t => Nested(t) == (outer == 0));
        if (strip?.Step(outer != 0 ? outer : inner) is not { } tab) return false;
        // the ring follows a tab it was on; elsewhere it stays where it is
        if (focusVisible && (_selected == null || !_selected.activeInHierarchy || strip.tabs.Any(t => t.gameObject == _selected) || _selected == strip.previous?.gameObject || _selected == strip.next?.gameObject))
            SetSelectedGameObject(tab.gameObject);
        return true;
    }
}
