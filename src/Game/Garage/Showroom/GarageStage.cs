using System.Drawing;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Engine.UI;
using Vexa.Game.Garage.Cameras;
using Vexa.Game.Garage.Customization;
using Vexa.Game.Garage.Gallery;
using Vexa.Game.Garage.Paint;
using Vexa.Game.Garage.Roster;

namespace Vexa.Game.Garage.Showroom;

/// <summary>
/// Keeps the garage's 3D stage in step with the open panel: which gallery's cars stand on the turntable,
/// which camera preset frames them, where the orbit drag is taken, and what the palette paints.
/// </summary>
public sealed class GarageStage : Behaviour
{
    public GameObject? CarSelectPanel;
    public GameObject? ShowroomCars;
    public GameObject? SelectorCars;
    public ArabaGaleri? Showroom;
    public ArabaGaleriUI? Selector;
    public ModifiyeKamerasi? Cameras;
    public Renk[] Palettes = [];
    public Transform? Turntable;
    public float TurnSpeed = 6f;
    /// <summary>The size (half the diagonal, metres) of car the camera presets were framed for; a bigger car is seen from further away.</summary>
    public float FitRadius = 2.2f;
    public GameObject? HubPanel;
    /// <summary>The main menu's panel: the car turns behind it as in the hub.</summary>
    public GameObject? MenuPanel;
    public GameObject[] PaintPanels = [];
    public GameObject[] PlatePanels = [];
    public GameObject[] SpoilerPanels = [];
    /// <summary>Panels whose frames the orbit drag must not start over.</summary>
    public RectTransform[] SideFrames = [];
    public SmoothRotator[] Rotators = [];

    private bool? _selecting;
    private string _preset = "";
    private NuroCameraOrbit? _framed;
    private readonly Dictionary<NuroCameraOrbit, float> _baseDistance = new();
    private GameObject? _sizedCar;
    private float _sizedRadius;

    protected override void Update()
    {
        bool selecting = CarSelectPanel != null && CarSelectPanel.activeInHierarchy;
        if (selecting || (HubPanel != null && HubPanel.activeInHierarchy)) PlayGate.ConfirmStartingCar();
        // browsing selects any car it shows; leaving on a car not owned goes back to an owned one, so no start drives it
        if (_selecting == true && !selecting && !PlayGate.SelectedCarOwned) Selector?.ShowOwnedCar();
        if (_selecting != selecting) SwitchGallery(selecting);
        _selecting = selecting;
        var body = Showroom?.CurrentCar?.GetComponent<CarCustomization>()?.CarBodyColor;
        foreach (var p in Palettes) if (p != null) p.ArabaKaportasi = body;
        ChoosePreset(selecting);
        Turn();
        var (left, right) = FreeSpan();
        var area = DragArea(left, right);
        foreach (var r in Rotators) r.DragArea = area;
        Frame(left, right);
    }

    // The car sits in the middle of the room the side panels leave, easing across as panels open and close.
    private void Frame(float left, float right)
    {
        float w = Vexa.Engine.Rendering.Screen.width;
        float x = right - left < 40f || w <= 0f ? 0.5f : (left + right) * 0.5f / w;
        float t = Math.Clamp(Time.deltaTime * 6f, 0f, 1f);
        float scale = MathF.Max(1f, ShownRadius() / FitRadius);
        NuroCameraOrbit? live = null;
        foreach (var r in Rotators)
        {
            if (r?.camScript is not { } orbit) continue;
            if (!_baseDistance.TryGetValue(orbit, out float baseDistance)) _baseDistance[orbit] = baseDistance = orbit.Distance;
            // A camera coming on takes the framing at once; the one already live eases to it.
            bool easing = orbit == _framed;
            orbit.Framing = orbit.Framing with { X = easing ? orbit.Framing.X + (x - orbit.Framing.X) * t : x };
            float distance = baseDistance * scale;
            orbit.Distance = easing ? orbit.Distance + (distance - orbit.Distance) * t : distance;
            if (orbit.isActiveAndEnabled) live = orbit;
        }
        _framed = live;
    }

    // Half the diagonal of the car on the turntable, measured in its own frame so turning does not change it.
    private float ShownRadius()
    {
        GameObject? car = null;
        foreach (var group in new[] { ShowroomCars, SelectorCars })
            if (group != null && group.activeInHierarchy)
                for (int i = 0; i < group.transform.childCount; i++)
                    if (group.transform.GetChild(i).gameObject is { activeSelf: true } shown) car = shown;
        if (car == null) return 0f;
        if (car == _sizedCar) return _sizedRadius;
        var toCar = car.transform.worldToLocalMatrix;
        Bounds? all = null;
        foreach (var r in car.GetComponentsInChildren<MeshRenderer>())
        {
            if (!r.enabled || r.GetComponent<MeshFilter>()?.sharedMesh is not { } mesh) continue;
            var b = mesh.bounds.Transformed(r.transform.localToWorldMatrix * toCar);
            if (all is { } a) { a.Encapsulate(b); all = a; }
            else all = b;
        }
        _sizedCar = car;
        return _sizedRadius = all?.extents.Length() ?? 0f;
    }

    // The turntable turns while the main menu or the garage hub is open and settles back to face the presets elsewhere.
    private void Turn()
    {
        if (Turntable == null) return;
        if ((HubPanel != null && HubPanel.activeInHierarchy) || (MenuPanel != null && MenuPanel.activeInHierarchy)) Turntable.Rotate(new System.Numerics.Vector3(0, TurnSpeed * Time.deltaTime, 0));
        else Turntable.localRotation = System.Numerics.Quaternion.Slerp(Turntable.localRotation, System.Numerics.Quaternion.Identity, Math.Clamp(Time.deltaTime * 4f, 0f, 1f));
    }

    private void SwitchGallery(bool selecting)
    {
        SelectorCars?.SetActive(selecting);
        ShowroomCars?.SetActive(!selecting);
        if (selecting) SyncSelector();
        else Showroom?.SelectFirstCar();
    }

    // The selector starts once; every later visit opens it on the car selected for play (a purchase may have
    // changed it), wearing what the showroom saved for it since.
    private void SyncSelector() => Selector?.ShowOwnedCar();

    private void ChoosePreset(bool selecting)
    {
        if (Cameras == null) return;
        string preset = selecting ? "select" : AnyOpen(PlatePanels) ? "plate" : AnyOpen(SpoilerPanels) ? "spoiler" : AnyOpen(PaintPanels) ? "paint" : "main";
        if (preset == _preset) return;
        _preset = preset;
        switch (preset)
        {
            case "select": Cameras.ArabaSecimi111(); break;
            case "plate": Cameras.Plaka111(); break;
            case "spoiler": Cameras.Spoiler111(); break;
            case "paint": Cameras.Renk111(); break;
            default: Cameras.AnaKamera111(); break;
        }
    }

    /// <summary>The screen's left and right edges of the room between the open side panels, in pixels.</summary>
    private (float Left, float Right) FreeSpan()
    {
        float w = Vexa.Engine.Rendering.Screen.width;
        float left = 0f, right = w;
        foreach (var f in SideFrames)
        {
            if (f == null || !f.gameObject.activeInHierarchy) continue;
            var r = f.screenRect;
            if (r.center.X < w * 0.5f) left = MathF.Max(left, r.xMax);
            else right = MathF.Min(right, r.x);
        }
        return (left, right);
    }

    /// <summary>The screen between the open side panels, above the bottom bars.</summary>
    private static RectangleF DragArea(float left, float right)
    {
        float h = Vexa.Engine.Rendering.Screen.height;
        float bottom = h * 0.82f;
        return right - left < 40f ? new RectangleF(-10, -10, 1, 1) : new RectangleF(left, h * 0.1f, right - left, bottom - h * 0.1f);
    }

    private static bool AnyOpen(GameObject[] panels) => panels.Any(p => p != null && p.activeInHierarchy);
}
