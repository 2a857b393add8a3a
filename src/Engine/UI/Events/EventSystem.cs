using System.Numerics;

namespace Vexa.Engine.UI;

/// <summary>
/// Turns the mouse (or a scripted pointer) into interface events each frame, before Update:
/// enter/exit, down/up/click, drag begin/drag/end and scroll, delivered to the handler nearest the
/// topmost hit. Keeps the selected control for keyboard focus: Tab and arrows move it, Enter (or
/// gamepad A) presses it. Taps that hit no interface go to a pluggable 3D picker.
/// </summary>
public sealed class EventSystem
{
    private const float DragThreshold = 6f;
    private readonly Runtime _rt;
    private readonly PointerEventData _p = new();
    private GameObject? _clickTarget;
    private bool _pressed;
    private GameObject? _selected;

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
        if (_selected is { } s && !s.activeInHierarchy) SetSelectedGameObject(null);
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
        SetSelectedGameObject(selectable != null && selectable.IsInteractable() ? selectable.gameObject : null);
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
        bool next = input.GetKeyDown(Key.Tab) || input.GetKeyDown(Key.Down) || input.GetKeyDown(Key.Right);
        bool prev = input.GetKeyDown(Key.Up) || input.GetKeyDown(Key.Left);
        bool submit = input.GetKeyDown(Key.Enter) || PadDown(input, 7);
        if (_selected?.GetComponent<InputField>() is { isFocused: true }) return; // the field owns the keys
        if (next || prev)
        {
            var all = UISystem.Of(_rt).Ordered().SelectMany(c => c.GetComponentsInChildren<Selectable>())
                .Where(s => s.IsInteractable() && s.navigable).ToList();
            if (all.Count == 0) return;
            all.Sort((a, b) => Order(a).CompareTo(Order(b)));
            int i = _selected == null ? -1 : all.FindIndex(s => s.gameObject == _selected);
            int j = i < 0 ? 0 : (i + (next ? 1 : all.Count - 1)) % all.Count;
            SetSelectedGameObject(all[j].gameObject);
        }
        else if (submit && _selected?.GetComponent<Selectable>() is { } sel && sel.IsInteractable()) sel.Submit();
    }

    private static float Order(Selectable s)
    {
        var r = s.GetComponent<RectTransform>()!.screenRect;
        return MathF.Round(r.y / 8f) * 100000f + r.x;
    }

    private static bool PadDown(InputState input, int button) =>
        input.Current.PadButtons.Contains(button) && !input.Previous.PadButtons.Contains(button);
}
