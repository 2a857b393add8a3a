using Vexa.Engine;
using Vexa.Game.Driving.Hud;
using Vexa.Game.Missions.Track;
using Vexa.Game.Platform;
namespace Vexa.Game.Missions.LevelEnd;

/// <summary>
/// Ends a level that cannot go on, with its reason: an empty tank in any level, and on a ramp course a car
/// that has stood still for <see cref="StopSeconds"/> after the player had driven it (the drop onto the
/// start under the red light does not count).
/// </summary>
public sealed class LevelStallWatch : Behaviour
{
    public const float StopSeconds = 8f;
    public const float MovingKmh = 5f, StoppedKmh = 1f;

    public EndLevelScript? end;
    public GameObject? canvasFail;
    public bool watchStops;

    private bool _moved;
    private float _still;
    private StartSemaphore? _light;

    public static LevelStallWatch Build(EndLevelScript? end, GameObject? canvasFail, bool watchStops)
    {
        var watch = new GameObject("LevelStallWatch").AddComponent<LevelStallWatch>();
        watch.end = end;
        watch.canvasFail = canvasFail;
        watch.watchStops = watchStops;
        return watch;
    }

    protected override void Update()
    {
        if (canvasFail == null || canvasFail.activeSelf || end is { isEnded: true }) return;
        var car = PlayerVehicle.Car;
        if (car == null) return;
        if (PlayerVehicle.OutOfFuel(car))
        {
            Fail(FailCause.OutOfFuel);
            return;
        }
        if (!watchStops) return;
        float kmh = MathF.Abs(PlayerVehicle.Speed(car));
        _light ??= GameObject.FindObjectOfType<StartSemaphore>();
        if (kmh > MovingKmh && _light is not { holding: true }) _moved = true;
        if (!_moved || kmh > StoppedKmh)
        {
            _still = 0f;
            return;
        }
        _still += Time.deltaTime;
        if (_still >= StopSeconds) Fail(FailCause.CarStopped);
    }

    // The level's own finish stops its timer and holds the car; a level without one only opens the screen.
    private void Fail(FailCause cause)
    {
        if (GameObject.FindObjectOfType<LevelFinish>() is { } finish) finish.Fail(cause);
        else LevelFailScreen.Open(canvasFail, cause);
    }
}
