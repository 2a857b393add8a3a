/*
 * Turns trigger contacts into grip, splash and road sound for one car. Entering a zone switches
 * its splash on and sets grip and sound; while the contact lasts, OnTriggerStay decides the splash
 * again from the car's speed; leaving hides it and puts back full grip and asphalt sound. Grip and
 * sound reach the car through CarBody, so without it those two steps do nothing, while entering
 * and leaving still switch the splashes.
 */
using Vexa.Engine;
using Vexa.Engine.Audio;
using Vexa.Game.Platform;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Driving.Ground;

/// <summary>
/// On the car's body: in zones tagged "Mud" or "Water" the tyres lose grip (0.2 in mud, 0.7 in water)
/// and the matching splash shows while the car goes faster than 5; leaving either zone gives full grip back.
/// </summary>
public sealed class SlowDownInMud : Behaviour
{
    public const string MudTag = "Mud", WaterTag = "Water";
    public const float MudGrip = 0.2f, WaterGrip = 0.7f, FullGrip = 1f, SplashSpeed = 5f;

    public GameObject? mudSplash;
    public GameObject? waterSplash;
    public GameObject? CarBody;
    public bool isInMud;
    public bool isInWater;

    /// <summary>
    /// Looked up anew at each access, so callers that need it more than once keep it in a local.
    /// </summary>
    private CarController? Car => CarBody?.GetComponent<CarController>();

    protected override void OnEnable()
    {
        isInMud = false;
        isInWater = false;
        mudSplash?.SetActive(false);
        waterSplash?.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        bool mud = other.CompareTag(MudTag), water = other.CompareTag(WaterTag);
        // The flag keeps a second collider with the same tag from showing the splash again; grip
        // and sound below are set at each entry regardless.
        if (mud && !isInMud)
        {
            mudSplash?.SetActive(true);
            isInMud = true;
        }
        if (water && !isInWater)
        {
            waterSplash?.SetActive(true);
            isInWater = true;
        }
        if (mud) SetGrip(MudGrip);
        else if (water) SetGrip(WaterGrip);
        if (mud || water) SetSound(mud ? GroundSurface.Mud : GroundSurface.Water);
    }

    protected override void OnTriggerStay(Collider other)
    {
        // Speed is read from CarBody, so without a body or controller the splashes stay as they
        // are. The test is strict: at exactly 5 the splash is hidden.
        if (CarBody == null || Car == null) return;
        bool fast = PlayerVehicle.Speed(CarBody) > SplashSpeed;
        if (other.CompareTag(MudTag)) mudSplash?.SetActive(fast);
        if (other.CompareTag(WaterTag)) waterSplash?.SetActive(fast);
    }

    protected override void OnTriggerExit(Collider other)
    {
        bool mud = other.CompareTag(MudTag), water = other.CompareTag(WaterTag);
        if (mud) mudSplash?.SetActive(false);
        if (water) waterSplash?.SetActive(false);
        if (mud || water) SetGrip(FullGrip);
        if (mud || water) SetSound(GroundSurface.Asphalt);
        isInMud = false;
        isInWater = false;
    }

    private void SetSound(GroundSurface surface)
    {
        var sound = CarBody?.GetComponent<CarRoadSound>();
        if (sound != null) sound.zoneSurface = surface;
    }

    private void SetGrip(float extremum)
    {
        // A car without a controller is passed over, and so are wheels already destroyed.
        if (Car is not { } car) return;
        foreach (var wheel in car.wheels)
            if (IsAlive(wheel)) wheel.SetFrictionExtremum(extremum);
    }
}
