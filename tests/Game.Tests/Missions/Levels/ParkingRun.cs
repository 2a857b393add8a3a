using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Driving.Spawn;
using Vexa.Game.Missions.Careers;
using Vexa.Game.Missions.LevelEnd;
using Vexa.Game.Missions.Levels;
using Vexa.Game.Missions.Track;
using Vexa.Game.Scenes;
using Vexa.Game.State;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Tests.Missions.Levels;

/// <summary>
/// A parking level built as the game scene builds it, in a runtime of its own, with a roster car spawned on
/// its spawn point and driven into the target bay by <see cref="ParkingAutopilot"/> at 0.02 s steps.
/// </summary>
public sealed class ParkingRun : IDisposable
{
    public const float Dt = 0.02f;
    private readonly Runtime _rt;
    private readonly LevelWiring _wiring;
    private readonly LevelPar _par;

    public ParkingRun(int index, int car = 1)
    {
        _rt = new Runtime(new RuntimeOptions { Log = new LogSink { EchoToConsole = false } });
        using (_rt.Enter())
        {
            PlayerPrefs.SetInt(PrefKeys.GameplayType, LevelModes.Parking);
            PlayerPrefs.SetInt(PrefKeys.CurrentSelectedLevel(LevelModes.Parking), index);
            PlayerPrefs.SetInt(PrefKeys.CurrentSelectedCar, car);
            CarResources.Register(_rt);
            _wiring = InGameCanvas.Build(withStartLight: true);
            var starter = new GameObject("LevelStarter").AddComponent<StartLevel>();
            CareerLevels.Build(_wiring, starter);
        }
        Step(3);
        Plan = ParkingPlan.Levels[index];
        using (_rt.Enter())
        {
            Car = GameObject.FindObjectOfType<SpawnLevel>()!.car_container!.GetComponent<CarController>()!;
            Car.externalController = true;
            var spot = GameObject.FindObjectOfType<CheckPointScript>()!;
            _par = spot.GetComponent<LevelPar>()!;
            Bay = spot.transform.position;
            Into = spot.transform.forward;
        }
        Step(50); // the spawn drop and the settle
        Pilot = new ParkingAutopilot(ParkingAutopilot.Plan(Plan, Position, Bay, Into));
    }

    public ParkingPlan Plan { get; }
    public CarController Car { get; }
    public ParkingAutopilot Pilot { get; }
    public Vector3 Bay { get; }
    public Vector3 Into { get; }
    public Vector3 Position => With(() => Car.transform.position);
    public bool Won => With(() => _wiring.End.isEnded);
    /// <summary>The level's clock as the stars read it: stopped at the win.</summary>
    public float Elapsed => With(() => _par.elapsed);
    public int Touches => With(() => Car.GetComponent<CrashFeedback>()?.touches ?? 0) - With(() => _par.touchesAtStart);

    /// <summary>Drives until the level is won or <paramref name="seconds"/> of level time have passed; true when won.</summary>
    public bool Drive(float seconds)
    {
        while (Elapsed < seconds)
        {
            With(() => Car.inputs = Pilot.Inputs(Car));
            Step();
            if (Won) return true;
        }
        return false;
    }

    private void Step(int n = 1)
    {
        for (int i = 0; i < n; i++) _rt.Tick(Dt);
    }

    public T With<T>(Func<T> f)
    {
        using (_rt.Enter()) return f();
    }

    public void Dispose() => _rt.Dispose();
}
