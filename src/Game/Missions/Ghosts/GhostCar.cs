using System.Globalization;
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Driving.OnFoot;
using Vexa.Game.Missions.Levels;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Missions.Ghosts;

/// <summary>
/// The ghost on the road: a clone of the run's car with nothing left that drives or collides and no driver, every surface one
/// see-through tint of its paint, put where the run had it; it fades further as the player's car comes close so
/// it never hides the road.
/// </summary>
public sealed class GhostCar
{
    public const float Opacity = 0.5f, CloseOpacity = 0.15f;
    private const float FadeFrom = 6f, FadeTo = 2.5f;

    private readonly Transform?[] _wheels = new Transform?[4];
    private readonly float[] _radius = [0.34f, 0.34f, 0.34f, 0.34f];
    private Material? _look;
    private Color _tint;
    private readonly float[] _spin = new float[4];
    private float _alpha = -1f;
    private Vector3 _lastPosition;
    private bool _placed;

    private GhostCar(GameObject root) => Root = root;

    /// <summary>The ghost's object: the car's looks under it.</summary>
    public GameObject Root { get; }

    /// <summary>The tint of a ghost of this paint: the paint drawn toward a cool cyan so even a black car reads as a ghost.</summary>
    public static Color TintOf(Color paint) =>
        new(0.35f + paint.r * 0.35f, 0.75f + paint.g * 0.2f, 0.9f + paint.b * 0.1f, Opacity);

    /// <summary>A ghost of <paramref name="run"/>'s car under <paramref name="parent"/>; null when the car is not registered.</summary>
    public static GhostCar? Spawn(GhostRun run, Transform? parent = null)
    {
        var template = Resources.Load("Vexa-" + Math.Clamp(run.Car, 1, 99).ToString(CultureInfo.InvariantCulture));
        if (template == null) return null;
        var root = new GameObject("Ghost");
        if (parent != null) root.transform.SetParent(parent, false);
        var ghost = new GhostCar(root);
        var car = EngineObject.Instantiate(template);
        car.name = "GhostBody";
        car.transform.SetParent(root.transform, false);
        var wheels = car.GetComponentsInChildren<VehicleWheel>(includeInactive: true);
        ParkedCarModel.StripToLooks(car);
        // No one at the wheel: a see-through driver shows through the see-through body.
        car.transform.Find(CarOnFootParts.DriverName)?.gameObject.SetActive(false);
        foreach (var w in wheels)
        {
            int i = (int)w.wheelPosition;
            if (i is < 0 or > 3) continue;
            ghost._wheels[i] = w.wheelModel;
            ghost._radius[i] = MathF.Max(0.1f, w.radius);
        }
        ghost._tint = TintOf(run.Paint);
        ghost._look = new Material(Shader.Lit) { name = "Ghost", renderQueue = 3000, color = ghost._tint };
        ghost._look.SetFloat("_Glossiness", 0.8f);
        // The plate's letters and a name label would stand out solid on a see-through body.
        foreach (var label in car.GetComponentsInChildren<WorldText>(includeInactive: true)) label.enabled = false;
        foreach (var r in car.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            var mats = new Material?[Math.Max(1, r.sharedMaterials.Length)];
            Array.Fill(mats, ghost._look);
            r.sharedMaterials = mats;
            r.castShadows = false;
            r.castBlobShadow = false;
        }
        return ghost;
    }

    /// <summary>Puts the ghost at <paramref name="frame"/>; the wheels turn by the ground it covered.</summary>
    public void Show(in GhostFrame frame, Vector3? playerCar)
    {
        Root.transform.SetPositionAndRotation(frame.Position, frame.Rotation);
        float forward = _placed ? Vector3.Dot(frame.Position - _lastPosition, Vector3.Transform(Vector3.UnitZ, frame.Rotation)) : 0f;
        _lastPosition = frame.Position;
        _placed = true;
        for (int i = 0; i < 4; i++)
        {
            if (_wheels[i] is not { } wheel) continue;
            _spin[i] = (_spin[i] + forward / _radius[i]) % (2f * MathF.PI);
            wheel.localPosition = new Vector3(0f, -frame.Drop[i], 0f);
            wheel.localRotation = Quaternion.CreateFromYawPitchRoll(frame.Steer[i] * Mathf.Deg2Rad, _spin[i], 0f);
        }
        float near = playerCar is { } p ? Vector3.Distance(p, frame.Position) : FadeFrom;
        Fade(CloseOpacity + (Opacity - CloseOpacity) * Math.Clamp((near - FadeTo) / (FadeFrom - FadeTo), 0f, 1f));
    }

    private void Fade(float alpha)
    {
        if (_look == null || MathF.Abs(alpha - _alpha) < 0.01f) return;
        _alpha = alpha;
        _look.color = _tint with { a = alpha };
    }
}
