using System.Globalization;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Cars;

namespace Vexa.Game.Missions.Levels;

/// <summary>
/// A parked car in a parking level: one of the roster's models in its stock colours, put in place when
/// the level wakes (only the level being played carries cars). The model keeps only its looks: no
/// engine, no body of its own, no car tag; the box collider of its bay spot is what the player can touch.
/// </summary>
public sealed class ParkedCarModel : Behaviour
{
    /// <summary>Roster number of the model (1 … 17).</summary>
    public int model = 1;

    private GameObject? _car;

    protected override void OnEnable()
    {
        if (IsAlive(_car)) return;
        string name = "Vexa-" + model.ToString(CultureInfo.InvariantCulture);
        var template = Resources.Load(name);
        if (template == null) return;
        _car = Instantiate(template);
        _car.name = "ParkedCarModel";
        _car.transform.SetParent(transform, false);
        _car.transform.localPosition = System.Numerics.Vector3.Zero;
        _car.transform.localRotation = System.Numerics.Quaternion.Identity;
        StripToLooks(_car);
    }

    /// <summary>Everything that would make the clone a car goes: behaviours off and bodies and colliders removed.</summary>
    public static void StripToLooks(GameObject car)
    {
        if (car.transform.Find(CarAssembler.CollidersName) is { } colliders) Remove(colliders.gameObject);
        foreach (var c in car.GetComponentsInChildren<Collider>(includeInactive: true)) c.enabled = false;
        foreach (var b in car.GetComponentsInChildren<Behaviour>(includeInactive: true))
            if (b is not Renderer and not WorldText) b.enabled = false;
        foreach (var rb in car.GetComponentsInChildren<Rigidbody>(includeInactive: true)) Destroy(rb);
    }

    private static void Remove(GameObject go)
    {
        go.SetActive(false);
        Destroy(go);
    }
}
