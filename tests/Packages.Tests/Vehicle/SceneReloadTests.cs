/*
 * Loads the same scene twice in one runtime and checks that camera and scene manager both end up
 * on the second car. The loader registers the camera before the car, so the camera has to pick up
 * its target afterwards. The second load spawns everything 2000 m away, which makes a stale target
 * easy to tell apart.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Packages.Vehicle;

namespace Vexa.Packages.Tests.Vehicle;

/// <summary>A scene loaded over one of the same kind (the next level, a restart) must follow its own car.</summary>
public sealed class SceneReloadTests
{
    [Fact]
    public void After_a_reload_the_camera_follows_the_new_car_not_the_destroyed_one()
    {
        using var rt = new Runtime(new RuntimeOptions { Log = new LogSink { EchoToConsole = false } });
        using var _ = rt.Enter();
        float spawnX = 0f;
        rt.Scenes.Registry.Register("Level", s =>
        {
            var ground = new GameObject("Ground");
            ground.transform.position = new Vector3(spawnX, -0.5f, 0);
            ground.AddComponent<BoxCollider>().size = new Vector3(50, 1, 50);
            var cam = new GameObject("Main Camera").AddComponent<ChaseCamera>();
            VehicleSceneManager.RegisterPlayerCamera(cam);
            VehicleSceneManager.RegisterPlayerVehicle(TestCarBuilder.Build(TestCarBuilder.Ordinary(), new Vector3(spawnX, 0.6f, 0)));
        });
        rt.Scenes.LoadScene("Level");
        for (int i = 0; i < 10; i++) rt.Tick(0.02f);

        // The loader captures this variable, not its value, so the next load builds at the new
        // place.
        spawnX = 2000f;
        rt.Scenes.LoadScene("Level");
        for (int i = 0; i < 10; i++) rt.Tick(0.02f);

        var cam = GameObject.FindObjectOfType<ChaseCamera>()!;
        Assert.NotNull(cam.playerCar);
        // A destroyed object can still be a non-null reference, so this is checked separately.
        Assert.False(cam.playerCar!.IsDestroyed);
        Assert.Equal(2000f, cam.playerCar.transform.position.X, 1);
        Assert.InRange(Vector3.Distance(cam.transform.position, cam.playerCar.transform.position), 1f, 15f);
        Assert.Same(cam.playerCar, VehicleSceneManager.Instance!.activePlayerVehicle!.gameObject);
    }
}
