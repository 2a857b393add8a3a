/*
 * Covers the garage cameras: SmoothRotator holds the target angles and eases NuroCameraOrbit's
 * angles towards them, and the orbit places the camera around its target from those angles. Some
 * tests call Ease or Orbit directly to check exact numbers, others run frames to see the two work
 * together. ModifiyeKamerasi is checked apart from them, as a switch between five camera objects.
 */
using System.Numerics;
using Vexa.Engine.Rendering;
using Vexa.Game.Garage.Cameras;
namespace Vexa.Game.Tests.Garage.Cameras;

/// <summary>The orbit camera's clamping and easing, the drag rotator and the camera switcher.</summary>
[Collection(GarageCollection.Name)]
public sealed class GarageCameraTests : IDisposable
{
    private readonly GarageFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// One turn of 360 is added or taken off before clamping to -20..80. So -400 becomes -40 and
    /// then -20, while -720 becomes -360 and also ends at -20; wrapping it fully would have given
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(-400f, -20f)]
    [InlineData(370f, 10f)]
    [InlineData(-30f, -20f)]
    [InlineData(90f, 80f)]
    [InlineData(45f, 45f)]
    [InlineData(-720f, -20f)]
    public void ClampAngleWrapsOnceThenClamps(float angle, float expected)
    {
        Assert.Equal(expected, NuroCameraOrbit.ClampAngle(angle, -20f, 80f), 4);
    }

    [Fact]
    public void EachFrameMovesTheAnglesAFifthOfTheRemainingWay()
    {
        var orbit = _f.Make<NuroCameraOrbit>("Cam");
        var rotator = _f.Make<SmoothRotator>("Drag", r => r.camScript = orbit);
        orbit.x_y = Vector2.Zero;
        rotator.m_x_y = new Vector2(100f, 50f);

        // A step of 0.02 s covers a fifth of the way: 0 to 20, then a fifth of the remaining 80
        // more, which makes 36.
        rotator.Ease(0.02f);
        Assert.Equal(20f, orbit.x_y.X, 3);
        Assert.Equal(10f, orbit.x_y.Y, 3);
        rotator.Ease(0.02f);
        Assert.Equal(36f, orbit.x_y.X, 3);

        rotator.Ease(0.5f); // a factor above 1 takes the target at once
        Assert.Equal(new Vector2(100f, 50f), orbit.x_y);
    }

    [Fact]
    public void DraggingUpBeyondTheLimitRestsThePitchAtTheLimitAndYawIsFree()
    {
        var target = GarageFixture.Obj("Car").transform;
        var orbit = _f.Make<NuroCameraOrbit>("Cam", o => { o.Target = target; o.Distance = 5f; });
        var rotator = _f.Make<SmoothRotator>("Drag", r => r.camScript = orbit);
        orbit.SR = rotator;
        _f.Frames(1);

        rotator.OnDrag(new Vector2(500f, 100f));
        // The drag moves the target pitch 100 below the camera's at once; the camera itself
        // follows in the frames after.
        Assert.Equal(-100f, rotator.m_x_y.Y - orbit.x_y.Y, 1);
        _f.Frames(60);

        // The pitch stops at the orbit's own lower limit, which this test leaves unset, while the
        // yaw goes past 360 to 500 without wrapping.
        Assert.Equal(-20f, orbit.x_y.Y, 2);
        Assert.Equal(500f, orbit.x_y.X, 1);
        Assert.Equal(5f, Vector3.Distance(orbit.transform.position, target.position), 3);
    }

    [Fact]
    public void TheOrbitLooksAtTheTargetFromItsDistance()
    {
        var target = GarageFixture.Obj("Car").transform;
        target.position = new Vector3(1f, 0f, 2f);
        var orbit = _f.Make<NuroCameraOrbit>("Cam", o => { o.Target = target; o.Distance = 4f; });
        _f.Frames(1);
        orbit.x_y = new Vector2(0f, 0f);
        orbit.Orbit();
        // At yaw 0 the camera sits behind the target on Z: 2 - 4 = -2. At yaw 90 it moves to the X
        // side: 1 - 4 = -3.
        Assert.Equal(new Vector3(1f, 0f, -2f), orbit.transform.position);
        orbit.x_y = new Vector2(90f, 0f);
        orbit.Orbit();
        Assert.Equal(-3f, orbit.transform.position.X, 3);
    }

    [Fact]
    public void EachMenuOperationLeavesOnlyItsCameraActive()
    {
        var cams = Enumerable.Range(0, 5).Select(i => GarageFixture.Obj("Cam" + i)).ToArray();
        var sw = _f.Make<ModifiyeKamerasi>("Cams", s =>
        {
            s.AnaKamera = cams[0]; s.Renk = cams[1]; s.Plaka = cams[2]; s.Spoiler = cams[3]; s.ArabaSecimi = cams[4];
        });
        // The order has to match the cams array, since operation i is expected to leave camera i
        // active. All five begin active, so the first call must switch four off.
        var ops = new Action[] { sw.AnaKamera111, sw.Renk111, sw.Plaka111, sw.Spoiler111, sw.ArabaSecimi111 };
        for (int i = 0; i < ops.Length; i++)
        {
            ops[i]();
            Assert.Equal(Enumerable.Range(0, 5).Select(j => j == i), cams.Select(c => c.activeSelf));
        }
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 1280, 720, 145f, 9f)]
    [InlineData(0.68f, 0.6f, 1280, 720, 145f, 9f)]
    [InlineData(0.3f, 0.45f, 1024, 768, 25f, 24f)]
    [InlineData(0.8f, 0.3f, 1920, 800, -60f, -10f)]
    public void FramingPutsTheTargetOnItsScreenPointWithoutLeavingTheOrbit(float u, float v, int width, int height, float yaw, float pitch)
    {
        // The size is set before Orbit runs, because the expected point is in pixels: 0.68 of a
        // width of 1280 is 870.4.
        Screen.SetHeadlessSize(width, height);
        var target = GarageFixture.Obj("Car").transform;
        target.position = new Vector3(1f, 0.8f, -2f);
        var orbit = _f.Make<NuroCameraOrbit>("Cam", o => { o.gameObject.AddComponent<Camera>().fieldOfView = 50f; o.Target = target; o.Distance = 6f; });
        orbit.x_y = new Vector2(yaw, pitch);
        orbit.Framing = new Vector2(u, v);
        orbit.Orbit();

        var p = orbit.GetComponent<Camera>()!.WorldToScreenPoint(target.position);
        Assert.Equal(u * width, p.X, 0.5f);
        Assert.Equal(v * height, p.Y, 0.5f);
        // The distance is still 6, so the target was not brought to its screen point by moving the
        // camera nearer or farther.
        Assert.Equal(6f, Vector3.Distance(orbit.transform.position, target.position), 3);
    }
}
