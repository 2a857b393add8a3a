using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Engine.Scripting;
using Vexa.Game.Missions.Levels.Autopilot;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Scenes.Dev;

/// <summary>
/// Scenario commands for testing and screenshots, never offered to players:
/// <c>autopilot on|steer|off</c> hands the player's car to the ramp autopilot on the ramp level being played
/// (steer: the autopilot steers, the player's keys work the pedals), and back; <c>camera overhead|chase</c> looks
/// straight down on the course, or follows the car again.
/// </summary>
public static class DevScenarioVerbs
{
    public static void Register(Runtime rt)
    {
        var verbs = ScenarioVerbs.Of(rt);
        verbs.Add("autopilot", Autopilot);
        verbs.Add("camera", View);
    }

    private static void View(ScenarioCommand c)
    {
        var camera = Camera.Live ?? throw new ScenarioException("no camera is drawing");
        switch (c.Arg(0))
        {
            case "overhead": OverheadView.Show(camera); break;
            case "chase": OverheadView.Hide(camera); break;
            default: throw new ScenarioException($"'{c.Arg(0)}': camera takes overhead or chase");
        }
    }

    private static void Autopilot(ScenarioCommand c)
    {
        var car = VehicleSceneManager.Instance?.activePlayerVehicle ?? throw new ScenarioException("there is no player's car");
        switch (c.Arg(0))
        {
            case "on" or "steer":
                var line = GameObject.FindObjectOfType<RampLine>() ?? throw new ScenarioException("no ramp level is being played");
                RampAutopilotDriver.Engage(car, line, steerOnly: c.Arg(0) == "steer");
                break;
            case "off":
                car.gameObject.GetComponent<RampAutopilotDriver>()?.Release();
                break;
            default:
                throw new ScenarioException($"'{c.Arg(0)}': autopilot takes on, steer or off");
        }
    }
}
