using Vexa.Engine;
using Vexa.Engine.Scripting;
using Vexa.Game.Scenes;
using Vexa.Packages.Navigation;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Tests.Scenes;

/// <summary>The real game scene in each mode holds one player car, and the minimap centres on it.</summary>
public sealed class GameSceneCarsTests
{
    [Theory]
    [InlineData(0)]   // ramp: the course floats over the city, whose own spawn must stay empty
    [InlineData(-1)]  // drift
    [InlineData(1)]   // parking
    [InlineData(2)]   // free ride
    public void Each_mode_spawns_one_car_and_the_minimap_follows_it(int mode)
    {
        using var rt = new Runtime(new RuntimeOptions { Log = new LogSink { EchoToConsole = false } });
        using var scope = rt.Enter();
        GameScenes.Register(rt);
        rt.Scenes.LoadScene(GameScenes.FirstScene);
        rt.Tick(1f / 60f);
        var script = new ScenarioRunner(rt, "cars", $"set-pref int GameplayType {mode}\nset-pref int AdConsentChoice 2\nset-pref int currentSelectedCar 1\nload GameScene\nwait 3\n");
        for (int frame = 0; frame < 20000 && !script.Finished; frame++)
        {
            script.Advance();
            if (!script.Finished) rt.Tick(1f / 60f);
        }
        Assert.Null(script.Failure);
        var car = Assert.Single(GameObject.FindObjectsOfType<CarController>(), c => c.GetComponent<NavigatorPlayer>() != null);
        Assert.Same(car, VehicleSceneManager.Instance!.activePlayerVehicle);
        var map = GameObject.FindObjectsOfType<MiniMap>().Single(m => m.drawGround);
        Assert.True(System.Numerics.Vector3.Distance(map.centre, car.transform.position) < 1f, $"map at {map.centre}, car at {car.transform.position}");
    }
}
