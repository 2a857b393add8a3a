using System.Numerics;

namespace Vexa.Engine.UI;

/// <summary>
/// Turns the mouse (or a scripted pointer) into interface events each frame, before Update:
/// enter/exit, down/up/click, drag begin/drag/end and scroll, delivered to the handler nearest the
/// topmost hit. Keeps the selected control for keyboard focus: Tab and arrows move it, Enter (or
/// gamepad A) presses it; Escape or B goes back and the shoulder buttons switch tabs (EventSystem.Shortcuts).
/// An open modal popup holds that focus: only its own controls are reached.
/// The focused control is drawn with a ring once the keyboard has been used. Taps that hit no interface
/// go to a pluggable 3D picker.
/// </summary>
public sealed partial class EventSystem
{
    private const float DragThreshold = 6f;
    private readonly Runtime _rt;
    private readonly PointerEventData _p = new();
    private GameObject? _clickTarget;
    private bool _pressed;
    private GameObject? _selected;
    private readonly List<(ModalScope Modal, GameObject? FocusBefore)> _modals = new();

    /// <summary>True while the focus came from the keyboard (or a popup took it): the ring is drawn.</summary>
    public bool focusVisible { get; private set; }

    public Color focusRingColor = new(1f, 0.82f, 0.3f, 1f);

    private EventSystem(Runtime rt)
    {
        _rt = rt;
        rt.FrameStarted += Process;
    }

    public static EventSystem Of(Runtime rt) => rt.Services.Get<EventSystem>() ?? rt.Services.Add(new EventSystem(rt));
    public static EventSystem current => Of(Runtime.Current);

    /// <summary>The control with keyboard focus.</summary>
    public GameObject? currentSelectedGameObject => _selected;

    /// <summary>True when the pointer is over an interface graphic (so game code ignores the click).</summary>
    public bool IsPointerOverGameObject() => _p.hit != null;

    public PointerEventData Pointer => _p;

    public void SetSelectedGameObject(GameObject? go)
    {
        if (go == _selected) return;
        var old = _selected;
        _selected = go;
        if (old != null) ExecuteEvents.Execute<ISelectHandler>(old, h => h.OnDeselect());
        if (go != null) ExecuteEvents.Execute<ISelectHandler>(go, h => h.OnSelect());
    }

    /// <summary>The modal popup on top, or null when none is open: the one on the canvas drawn last, and of those the one
    /// opened last (a tour callout opened under the advert question does not take its keys).</summary>
    public ModalScope? TopModal
    {
        get
        {
            ModalScope? top = null;
            int topOrder = int.MinValue;
            foreach (var (m, _) in _modals)
            {
                if (!EngineObject.IsAlive(m) || !m.isActiveAndEnabled) continue;
                int order = m.GetComponentInParent<Canvas>()?.sortingOrder ?? 0;
                if (top != null && order < topOrder) continue;
                (top, topOrder) = (m, order);
            }
            return top;
        }
    }

    internal void OpenModal(ModalScope modal)
    {
        _modals.RemoveAll(m => m.Modal == modal);
        _modals.Add((modal, _selected));
        if (TopModal == modal) FocusInto(modal);
    }

    internal void CloseModal(ModalScope modal)
    {
        int i = _modals.FindIndex(m => m.Modal == modal);
        if (i < 0) return;
        var before = _modals[i].FocusBefore;
        _modals.RemoveAt(i);
        if (_selected != null && (_selected.transform.IsChildOf(modal.transform) || !Reachable(_selected))) SetSelectedGameObject(null);
        // Closing gives the focus back to what had it, when that is still there to press.
        if (_selected == null && before != null && before.activeInHierarchy && Reachable(before)) SetSelectedGameObject(before);
        if (TopModal is { } top && _selected == null) FocusInto(top);
        // a pad or keyboard player is left on the screen under it, not on nothing
        else if (_selected == null && focusVisible) SetSelectedGameObject(StartOf(Candidates(null))?.gameObject);
    }

    /// <summary>Draws the focus ring round the focused control (the interface renderer calls this right after the control).</summary>
    public void DrawFocus(IUIPainter painter)
    {
        if (!focusVisible || _selected is not { } go || !go.activeInHierarchy) return;
        if (go.GetComponent<Selectable>() is not { } sel || !sel.IsInteractable()) return;
        var rtf = go.GetComponent<RectTransform>();
        if (rtf == null) return;
        float scale = go.GetComponentInParent<Canvas>()?.scaleFactor ?? 1f;
        float radius = (sel.targetGraphic as Image)?.cornerRadius ?? 0f;
        FocusRing.Draw(painter, rtf.screenRect, radius * scale, focusRingColor);
    }

    private void FocusInto(ModalScope modal)
    {
        var first = FirstIn(modal);
        SetSelectedGameObject(first?.gameObject);
        focusVisible = first != null;
    }

    /// <summary>Controls Tab and the arrows may reach: the top popup's when one is open, else every canvas'.</summary>
    private List<Selectable> Candidates(ModalScope? modal)
    {
        var all = Roots(modal).SelectMany(r => r.GetComponentsInChildren<Selectable>()).Where(s => s.IsInteractable() && s.navigable).ToList();
        all.Sort((a, b) => Order(a).CompareTo(Order(b)));
        return all;
    }

    private Selectable? FirstIn(ModalScope modal) =>
        modal.firstFocus is { } f && EngineObject.IsAlive(f) && f.isActiveAndEnabled && f.IsInteractable() && f.transform.IsChildOf(modal.transform)
            ? f
            : StartOf(Candidates(modal));

    /// <summary>Where the ring starts on a screen: its first control that is neither the way back nor a tab, so a
    /// player lands on what the screen is for.</summary>
    private Selectable? StartOf(List<Selectable> all)
    {
        var tabs = Roots(TopModal).SelectMany(r => r.GetComponentsInChildren<TabStrip>()).SelectMany(t => t.tabs).ToHashSet();
        // the screen with a way back is the one in front: its controls before the top bar's
        var screen = all.LastOrDefault(s => s.cancel) is { } back ? ScreenOf(back.transform) : null;
        bool Content(Selectable s) => !s.cancel && !tabs.Contains(s);
        return all.FirstOrDefault(s => s.focusFirst)
            ?? all.FirstOrDefault(s => Content(s) && (screen == null || s.transform.IsChildOf(screen)))
            ?? all.FirstOrDefault(Content) ?? all.FirstOrDefault();
    }

    /// <summary>The child of the canvas that holds <paramref name="t"/>: the screen or popup it belongs to.</summary>
    private static Transform ScreenOf(Transform t)
    {
        while (t.parent != null && t.parent.GetComponent<Canvas>() == null) t = t.parent;
        return t;
    }

    private bool Reachable(GameObject go) => TopModal is not { } top || go.transform.IsChildOf(top.transform);

    private void Process()
    {
        using var _ = _rt.Enter();
        var input = _rt.Input;
        var pos = input.MousePosition;
        _p.delta = pos - _p.position;
        _p.position = pos;
        _p.scrollDelta = input.Current.MouseWheel;
        UISystem.Of(_rt).RebuildLayouts();
        var hit = UIRaycaster.Raycast(_rt, pos);
        _p.hit = hit;
        Hover(hit);
        if (input.GetMouseButtonDown(0)) Press(hit);
        if (_pressed && input.GetMouseButton(0)) Drag();
        if (_pressed && !input.GetMouseButton(0)) Release(hit);
        if (_p.scrollDelta != Vector2.Zero) ExecuteEvents.Execute<IScrollHandler>(ExecuteEvents.GetEventHandler<IScrollHandler>(hit), h => h.OnScroll(_p));
        Navigate(input);
        if (_selected is { } s && !s.activeInHierarchy)
        {
            SetSelectedGameObject(null);
            // a press that changed the screen leaves the ring on the new screen's start, not nowhere
            if (focusVisible) SetSelectedGameObject(StartOf(Candidates(TopModal))?.gameObject);
        }
        if (_selected == null && TopModal is { } top && FirstIn(top) is { } first)
        {
            // A popup whose buttons woke after it did takes the focus now, shown like any other.
            SetSelectedGameObject(first.gameObject);
            focusVisible = true;
        }
    }

    private void Hover(GameObject? hit)
    {
        var enter = ExecuteEvents.GetEventHandler<IPointerEnterHandler>(hit) ?? hit;
        if (enter == _p.pointerEnter) return;
        var old = _p.pointerEnter;
        _p.pointerEnter = enter;
        if (old != null) ExecuteEvents.Execute<IPointerExitHandler>(ExecuteEvents.GetEventHandler<IPointerExitHandler>(old), h => h.OnPointerExit(_p));
        if (enter != null) ExecuteEvents.Execute<IPointerEnterHandler>(enter, h => h.OnPointerEnter(_p));
    }

    private void Press(GameObject? hit)
    {
        _pressed = true;
        _p.pressPosition = _p.position;
        _p.dragging = false;
        _p.used = false;
        _p.pointerPress = ExecuteEvents.GetEventHandler<IPointerDownHandler>(hit);
        _clickTarget = ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);
        _p.pointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(hit) ?? ExecuteEvents.GetEventHandler<IBeginDragHandler>(hit);
        var selectable = hit?.GetComponentInParent<Selectable>();
        focusVisible = false;
        if (selectable != null && selectable.IsInteractable() && Reachable(selectable.gameObject)) SetSelectedGameObject(selectable.gameObject);
        else if (TopModal == null) SetSelectedGameObject(null);
        if (_p.pointerPress != null) ExecuteEvents.Execute<IPointerDownHandler>(_p.pointerPress, h => h.OnPointerDown(_p));
    }

    private void Drag()
    {
        if (_p.pointerDrag == null) return;
        if (!_p.dragging && Vector2.Distance(_p.position, _p.pressPosition) >= DragThreshold)
        {
            _p.dragging = true;
            ExecuteEvents.Execute<IBeginDragHandler>(_p.pointerDrag, h => h.OnBeginDrag(_p));
        }
        if (_p.dragging && _p.delta != Vector2.Zero) ExecuteEvents.Execute<IDragHandler>(_p.pointerDrag, h => h.OnDrag(_p));
    }

    private void Release(GameObject? hit)
    {
        _pressed = false;
        if (_p.pointerPress != null) ExecuteEvents.Execute<IPointerUpHandler>(_p.pointerPress, h => h.OnPointerUp(_p));
        bool wasDrag = _p.dragging;
        if (!wasDrag && _clickTarget != null && ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit) == _clickTarget)
            ExecuteEvents.Execute<IPointerClickHandler>(_clickTarget, h => h.OnPointerClick(_p));
        if (wasDrag && _p.pointerDrag != null) ExecuteEvents.Execute<IEndDragHandler>(_p.pointerDrag, h => h.OnEndDrag(_p));
        if (!wasDrag && hit == null && Vector2.Distance(_p.position, _p.pressPosition) < DragThreshold) Tap3D();
        _p.dragging = false;
        _p.pointerPress = _p.pointerDrag = _clickTarget = null;
    }

    private void Tap3D()
    {
        var picked = _rt.Services.Get<IPointerPicker3D>()?.Pick(_p.position);
        ExecuteEvents.Execute<IPointerTap3D>(ExecuteEvents.GetEventHandler<IPointerTap3D>(picked), h => h.OnPointerTap3D(_p));
    }

    private void Navigate(InputState input)
    {
        if (input.KeysTaken) return; // a text field or a key binding listening owns the keys
        if (Shortcuts(input)) return;
        // the pad's D-pad (raylib 1 up, 2 right, 3 down, 4 left) and left stick move the ring like the arrows
        bool down = input.GetKeyDown(Key.Down) || PadDown(input, 3) || StickPushed(input, 1, -1);
        bool right = input.GetKeyDown(Key.Right) || PadDown(input, 2) || StickPushed(input, 0, 1);
        bool up = input.GetKeyDown(Key.Up) || PadDown(input, 1) || StickPushed(input, 1, 1);
        bool left = input.GetKeyDown(Key.Left) || PadDown(input, 4) || StickPushed(input, 0, -1);
        bool next = input.GetKeyDown(Key.Tab) || down || right, prev = up || left;
        // Alt+Enter switches full screen; it presses nothing
        bool alt = input.GetKey(Key.LeftAlt) || input.GetKey(Key.RightAlt);
        bool submit = (input.GetKeyDown(Key.Enter) && !alt) || PadDown(input, 7);
        // a control that names its neighbours (a grid of keys) is left the way the arrow points; any other goes to
        // the nearest control that way, and only where there is none on through the reading order
        var from = _selected?.GetComponent<Selectable>();
        var neighbour = from == null ? null : down ? from.navDown : up ? from.navUp : right ? from.navRight : left ? from.navLeft : null;
        if (neighbour != null && !(EngineObject.IsAlive(neighbour) && neighbour.IsInteractable() && Reachable(neighbour.gameObject))) neighbour = null;
        if (neighbour == null && from != null && (up || down || left || right) && from.IsInteractable())
            neighbour = Beside(from, Candidates(TopModal), new Vector2(right ? 1 : left ? -1 : 0, down ? 1 : up ? -1 : 0));
        if (neighbour != null)
        {
            SetSelectedGameObject(neighbour.gameObject);
            focusVisible = true;
        }
        else if (next || prev)
        {
            var all = Candidates(TopModal);
            if (all.Count == 0) return;
            int i = _selected == null ? -1 : all.FindIndex(s => s.gameObject == _selected);
            int j = i < 0 ? Math.Max(0, all.IndexOf(StartOf(all)!)) : (i + (next ? 1 : all.Count - 1)) % all.Count;
            SetSelectedGameObject(all[j].gameObject);
            focusVisible = true;
        }
        else if (submit && _selected is { } go && Reachable(go) && go.GetComponent<Selectable>() is { } sel && sel.IsInteractable())
        {
            focusVisible = true;
            sel.Submit();
        }
    }

    private static float Order(Selectable s)
    {
        var r = s.GetComponent<RectTransform>()!.screenRect;
        return MathF.Round(r.y / 8f) * 100000f + r.x;
    }

    private static bool StickPushed(InputState input, int axis, int sign)
    {
        var c = PadControl.ForAxis(axis, sign);
        return c.Held(input.Current) && !c.Held(input.Previous);
    }

    private static bool PadDown(InputState input, int button) =>
        input.Current.PadButtons.Contains(button) && !input.Previous.PadButtons.Contains(button);
}
