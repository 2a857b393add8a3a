using System.Numerics;
using Vexa.Engine;

namespace Vexa.Game.Driving.Sensors;

/// <summary>
/// A parking-sensor zone at one end of the car: while a solid obstacle is inside, lights the green,
/// yellow or red indicator of that end for how close it is to the car's body and beeps at that level.
/// </summary>
public sealed class SensorScript : Behaviour
{
    public const string DisplayTag = "ParkingSensor";

    public Collider? myCol;
    public Collider? carCollider;
    public SensorLevel[] levels = [];
    public float maxdistance = 1f;
    public bool mute;
    public Collider? col;
    public bool colliding;
    public bool isFront;
    public int counter;
    public GameObject?[] ParkingSensors = [];
    /// <summary>The level lit this frame (-1 none).</summary>
    public int chosenLevel { get; private set; } = -1;
    private float _nextLook;

    protected override void Start()
    {
        myCol = GetComponent<Collider>();
        foreach (var level in levels)
        {
            level.AS?.Play();
            level.AS?.Pause();
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.isTrigger) return;
        col = other;
        colliding = true;
    }

    protected override void OnTriggerExit(Collider other) => colliding = false;

    protected override void Update()
    {
        if (ParkingSensors.Length == 0 && Time.unscaledTime >= _nextLook)
        {
            ParkingSensors = FindIndicators(isFront);
            _nextLook = Time.unscaledTime + 1f;
        }
        // no sensor display in this level: the sensors stay quiet
        if (ParkingSensors.Length == 0) return;
        if (myCol == null || col == null || col.IsDestroyed || carCollider == null) return;
        float distance = Vector3.Distance(col.ClosestPoint(transform.position), carCollider.transform.position);
        chosenLevel = Choose(levels, distance / maxdistance);
        for (counter = 0; counter < levels.Length; counter++)
        {
            levels[counter].AS?.Pause();
            if (counter < ParkingSensors.Length) ParkingSensors[counter]?.SetActive(counter == chosenLevel);
        }
        if (colliding && !mute && chosenLevel >= 0) levels[chosenLevel].AS?.UnPause();
    }

    /// <summary>
    /// The level whose band holds the ratio: the smallest rate strictly above it (the first such level
    /// among equal rates); -1 when the obstacle is beyond every band.
    /// </summary>
    public static int Choose(IReadOnlyList<SensorLevel> levels, float ratio)
    {
        int chosen = -1;
        for (int i = 0; i < levels.Count; i++)
            if (ratio < levels[i].rate && (chosen < 0 || levels[i].rate < levels[chosen].rate)) chosen = i;
        return chosen;
    }

    /// <summary>The indicators of one end on the on-screen sensor display: green, yellow, red.</summary>
    public static GameObject?[] FindIndicators(bool front)
    {
        var display = GameObject.FindWithTag(DisplayTag);
        if (display == null) return [];
        string end = front ? "Front" : "Back";
        return new[] { "Green", "Yellow", "Red" }.Select(c => display.transform.Find("Sensor" + end + c)?.gameObject).ToArray();
    }
}
