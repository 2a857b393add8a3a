/*
 * Checks how a camera maps between world and screen, and which camera counts as live or main. Each
 * test enters a Runtime before it creates any GameObject and stays inside that scope until it
 * ends.
 */
using System.Numerics;
using Vexa.Engine.Rendering;

namespace Vexa.Engine.Tests.Rendering;

public class CameraTests
{
    [Fact]
    public void Plus_x_is_on_the_right_and_plus_y_up_when_looking_along_z()
    {
        var rt = new Runtime();
        using var _ = rt.Enter();
        // Puts the screen centre at 640, 360, the values that the checks below compare with.
        Screen.SetHeadlessSize(1280, 720);
        var cam = new GameObject("Cam").AddComponent<Camera>();
        var right = cam.WorldToScreenPoint(new Vector3(1, 0, 10));
        var up = cam.WorldToScreenPoint(new Vector3(0, 1, 10));
        Assert.True(right.X > 640f);
        Assert.True(up.Y < 360f); // screen y grows downwards
        // Z of a screen point is the depth along the view, here the 10 units ahead of the camera.
        Assert.Equal(10f, right.Z, 3);
    }

    [Theory]
    [InlineData(100f, 200f)]
    [InlineData(1200f, 50f)]
    public void Screen_ray_round_trips_through_a_turned_camera(float x, float y)
    {
        var rt = new Runtime();
        using var _ = rt.Enter();
        var cam = new GameObject("Cam").AddComponent<Camera>();
        cam.transform.SetPositionAndRotation(new Vector3(3, 5, -7), Rotation.Euler(20, 35, 0));
        var ray = cam.ScreenPointToRay(new Vector2(x, y));
        // Each point on the ray projects to the same pixel, so the 25 is arbitrary.
        var back = cam.WorldToScreenPoint(ray.GetPoint(25f));
        Assert.Equal(x, back.X, 1);
        Assert.Equal(y, back.Y, 1);
    }

    [Fact]
    public void The_live_camera_is_the_enabled_screen_camera_with_the_highest_depth()
    {
        var rt = new Runtime();
        using var _ = rt.Enter();
        var a = new GameObject("A").AddComponent<Camera>();
        var b = new GameObject("B").AddComponent<Camera>();
        var map = new GameObject("Map").AddComponent<Camera>();
        // The map camera has the highest depth but draws into a texture, so it is passed over and
        // b wins.
        b.depth = 1; map.depth = 5; map.targetTexture = new RenderTexture(64, 64);
        Assert.Same(b, Camera.Live);
        b.enabled = false;
        Assert.Same(a, Camera.Live);
        // Camera.main goes by the tag, not the depth: a is returned although b is enabled again
        // and ranks higher.
        a.gameObject.tag = "MainCamera";
        b.enabled = true;
        Assert.Same(a, Camera.main);
    }
}
