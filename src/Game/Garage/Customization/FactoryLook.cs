using Vexa.Engine;
using Vexa.Engine.Rendering;
namespace Vexa.Game.Garage.Customization;

/// <summary>
/// How a car model looked before anything was applied to it: its paint, print, window tint and wheels.
/// A refresh puts these back where nothing is saved, so a preview of an unbought part never outlives its menu.
/// </summary>
public sealed class FactoryLook
{
    private readonly Color _body, _windows;
    private readonly Texture? _print;
    private readonly (Mesh? Mesh, Material?[] Materials, Color[] Colors)[] _wheels;

    private FactoryLook(CarCustomization car)
    {
        var body = PartLook.MaterialOf(car.CarBodyColor);
        _body = body?.color ?? Color.clear;
        _print = body?.mainTexture;
        _windows = PartLook.MaterialOf(car.CarWindowsColor)?.color ?? Color.clear;
        _wheels = car.Wheels.Select(w =>
        {
            var child = w != null ? w.transform.Find(PartLook.WheelChild)?.gameObject : null;
            var mats = child?.GetComponent<Renderer>()?.materials ?? [];
            return (child?.GetComponent<MeshFilter>()?.sharedMesh, mats, mats.Select(m => m?.color ?? Color.clear).ToArray());
        }).ToArray();
    }

    public static FactoryLook Take(CarCustomization car) => new(car);

    public Color Body => _body;
    public Color Windows => _windows;

    public void RestoreBodyColor(CarCustomization car) => SetColor(car.CarBodyColor, _body);

    public void RestoreWindowsColor(CarCustomization car) => SetColor(car.CarWindowsColor, _windows);

    public void RestorePrint(CarCustomization car)
    {
        if (PartLook.MaterialOf(car.CarBodyColor) is { } m) m.mainTexture = _print;
    }

    /// <summary>The factory wheel model with its own materials and colours.</summary>
    public void RestoreWheels(CarCustomization car)
    {
        for (int i = 0; i < car.Wheels.Length && i < _wheels.Length; i++)
        {
            var child = car.Wheels[i] != null ? car.Wheels[i].transform.Find(PartLook.WheelChild)?.gameObject : null;
            if (child == null) continue;
            var (mesh, mats, colors) = _wheels[i];
            if (child.GetComponent<MeshFilter>() is { } filter) filter.sharedMesh = mesh;
            if (child.GetComponent<Renderer>() is { } r && mats.Length > 0)
            {
                for (int k = 0; k < mats.Length; k++) mats[k]?.SetColor("_Color", colors[k]);
                r.materials = mats;
            }
        }
    }

    private static void SetColor(GameObject? part, Color c)
    {
        if (PartLook.MaterialOf(part) is { } m) m.color = c;
    }
}
