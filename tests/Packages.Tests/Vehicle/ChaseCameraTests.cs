/*
 * Places obstacles around a parked car, runs the chase camera for a while and checks where it ends
 * up relative to the car. Each test builds its scene inside the fixture's With, registers the car
 * and then the camera with VehicleSceneManager, and steps the runtime so the camera can move.
 * Positions are compared along world axes, with the car facing +Z, so behind means a smaller Z.
 * The last test covers the shake offset instead of the position.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Packages.Vehicle;

namespace Vexa.Packages.Tests.Vehicle;

/// <summary>The chase camera stays on the car's side of a wall, rises clear of gates when a level ends, and shakes only for a moment.</summary>
public class ChaseCameraTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_camera_never_ends_behind_a_wall_near_the_car(bool showcase)
    {
        using var f = new DrivingFixture();
        var cam = f.With(() =>
        {
            var car = f.Car.transform.position;
            // a wall just behind the car and another to its side, as in a parking bay
            Wall(car + new Vector3(0, 2f, -3.5f), new Vector3(20, 12, 0.5f));
            // The near face is 3.75 m to the side, against a limit of 3.7 m.
            Wall(car + new Vector3(4f, 2f, 0), new Vector3(0.5f, 12, 20));
            var c = new GameObject("Camera").AddComponent<ChaseCamera>();
            VehicleSceneManager.RegisterPlayerVehicle(f.Car);
            VehicleSceneManager.RegisterPlayerCamera(c);
            if (showcase) c.BeginShowcase();
            return c;
        });
        // Checked on each frame, not just at the end, since the camera could pass through a wall
        // while it swings or rises.
        for (int i = 0; i < 300; i++)
        {
            f.Step();
            var (camPos, carPos) = f.With(() => (cam.transform.position, f.Car.transform.position));
            Assert.True(camPos.Z > carPos.Z - 3.2f, $"frame {i}: camera at z {camPos.Z - carPos.Z:F2} from the car, behind the wall");
            Assert.True(camPos.X < carPos.X + 3.7f, $"frame {i}: camera at x {camPos.X - carPos.X:F2} from the car, inside the side wall");
        }
        // The walls reach 8 m above the car's position, so a view at this height still has to stay
        // on the near side of them.
        if (showcase) Assert.True(f.With(() => cam.transform.position.Y - f.Car.transform.position.Y) > 5.5f, "the end view did not rise above a gate");
    }

    [Fact]
    public void A_traffic_light_post_behind_the_car_keeps_the_camera_in_front_of_it()
    {
        using var f = new DrivingFixture();
        var (cam, post) = f.With(() =>
        {
            var car = f.Car.transform.position;
            var lights = new GameObject("TrafficLight").transform;
            // Three metres back, and half a metre below the car's position to stand the post lower
            // than the body.
            var at = new Vector3(car.X, car.Y - 0.5f, car.Z - 3f);
            Vexa.Packages.Traffic.RoadMarkings.Post(lights, at, Vector3.UnitZ, 0);
            var c = new GameObject("Camera").AddComponent<ChaseCamera>();
            VehicleSceneManager.RegisterPlayerVehicle(f.Car);
            VehicleSceneManager.RegisterPlayerCamera(c);
            return (c, at);
        });
        f.Step(60);
        float camZ = f.With(() => cam.transform.position.Z);
        Assert.True(camZ > post.Z, $"camera at z {camZ - post.Z:F2} from the post, on its far side");
    }

    [Theory]
    [InlineData(1500f, true)] // a lorry stopped behind the player
    [InlineData(5f, false)] // a knocked cone
    public void A_body_behind_the_car_pushes_the_camera_in_only_when_it_is_heavy(float mass, bool pushesIn)
    {
        using var f = new DrivingFixture();
        var cam = f.With(() =>
        {
            var car = f.Car.transform.position;
            var body = new GameObject("Behind");
            // Three metres deep and centred 6.5 m back, the body spans 5 to 8 m behind the car. A
            // camera pushed in must be nearer than 4.8 m, while one that ignores the body sits
            // beyond 6.5 m.
            body.transform.position = car + new Vector3(0, 2f, -6.5f);
            body.AddComponent<BoxCollider>().size = new Vector3(2.5f, 3f, 3f);
            var rb = body.AddComponent<Rigidbody>();
            rb.mass = mass;
            // Without gravity the body stays at the height where it was placed.
            rb.useGravity = false;
            var c = new GameObject("Camera").AddComponent<ChaseCamera>();
            VehicleSceneManager.RegisterPlayerVehicle(f.Car);
            VehicleSceneManager.RegisterPlayerCamera(c);
            return c;
        });
        f.Step(30);
        float behind = f.With(() => f.Car.transform.position.Z - cam.transform.position.Z);
        if (pushesIn) Assert.True(behind < 4.8f, $"camera {behind:F2} m behind the car, inside the body behind it");
        else Assert.True(behind > 6.5f, $"camera pulled in to {behind:F2} m for a light prop");
    }

    [Fact]
    public void A_shake_fades_out_within_its_time()
    {
        using var f = new DrivingFixture();
        var cam = f.With(() =>
        {
            var c = new GameObject("Camera").AddComponent<ChaseCamera>();
            VehicleSceneManager.RegisterPlayerVehicle(f.Car);
            VehicleSceneManager.RegisterPlayerCamera(c);
            return c;
        });
        f.Step(2);
        cam.Shake(1f);
        f.Step(2);
        // Three axes each at full amplitude give a length of √3 ≈ 1.73 times the amplitude, which
        // 1.8 just covers. The lower bound proves the shake has begun.
        Assert.InRange(cam.shakeOffset.Length(), 0.01f, cam.shakeAmplitude * 1.8f);
        // The cast rounds down, so the two extra steps carry the run past the end of the shake.
        f.Step((int)(cam.shakeTime / DrivingFixture.Dt) + 2);
        Assert.Equal(Vector3.Zero, cam.shakeOffset);
    }

    /// <summary>
    /// Makes a fixed obstacle: a collider with no Rigidbody. Call it inside With, as it creates a
    /// GameObject.
    /// </summary>
    private static void Wall(Vector3 at, Vector3 size)
    {
        var go = new GameObject("Wall");
        go.transform.position = at;
        go.AddComponent<BoxCollider>().size = size;
    }
}
