using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Driving.Spawn;
using Vexa.Game.Kits.Levels;

namespace Vexa.Game.Missions.CityMissions;

/// <summary>
/// The eight detectors of the counting missions, mounted on the player's car once it has spawned: the first
/// wraps the whole car (it sees every hit), the others its nose, tail, flanks and corners.
/// </summary>
public sealed class DetectorRig : Behaviour
{
    public const string DetectorTag = "Tespit";
    public GameObject?[] Detectors = [];
    private bool _mounted;

    /// <summary>Each detector's centre and size in the car's frame; the first covers the car.</summary>
    public static readonly (Vector3 At, Vector3 Size)[] Layout =
    [
        (new(0, 0.8f, 0.1f), new(3.4f, 2.4f, 6.6f)),
        (new(0, 0.6f, 2.4f), new(2.2f, 1.2f, 1.2f)),
        (new(0, 0.6f, -2.3f), new(2.2f, 1.2f, 1.2f)),
        (new(-1.1f, 0.6f, 0), new(0.8f, 1.2f, 3.6f)),
        (new(1.1f, 0.6f, 0), new(0.8f, 1.2f, 3.6f)),
        (new(-1f, 0.6f, 2f), new(0.9f, 1.2f, 0.9f)),
        (new(1f, 0.6f, 2f), new(0.9f, 1.2f, 0.9f)),
        (new(0, 1.5f, 0), new(1.6f, 0.8f, 3f)),
    ];

    /// <summary>Builds the rig with its detectors, each carrying every counting objective (all off).</summary>
    public static DetectorRig Build(Transform parent)
    {
        var rig = LevelKit.Group(parent, "TespitObjeleri").AddComponent<DetectorRig>();
        var group = LevelKit.Group(rig.transform, "Detectors");
        rig.Detectors = new GameObject?[GorevSecimi.Detectors];
        for (int i = 0; i < GorevSecimi.Detectors; i++)
        {
            var d = LevelKit.Zone(group.transform, "TespitObjesi" + (i + 1), Layout[i].At, Layout[i].Size);
            d.tag = DetectorTag;
            d.AddComponent<Vexa.Engine.Audio.AudioSource>();
            foreach (var (_, counting) in GorevSecimi.Counting)
                ((Behaviour)d.AddComponent(counting.Component)).enabled = false;
            rig.Detectors[i] = d;
        }
        return rig;
    }

    protected override void LateUpdate()
    {
        if (_mounted) return;
        var car = SpawnLevel.instance?.car_container;
        if (car == null) return;
        // Under the car, detectors three levels down: no trigger takes a detector's grandparent for the car root.
        transform.SetParent(car.transform, false);
        transform.localPosition = Vector3.Zero;
        transform.localRotation = Quaternion.Identity;
        _mounted = true;
        Debug.Log("Tespit objeleri arabaya takıldı");
    }
}
