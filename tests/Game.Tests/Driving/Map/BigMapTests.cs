using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Driving.Map;
using Vexa.Game.Missions.LevelEnd;
using Vexa.Game.Tests.Support;
using Vexa.Packages.Navigation;
namespace Vexa.Game.Tests.Driving.Map;

/// <summary>The big map shows the city's plan in free ride, and the ground round the car in a level far from the city.</summary>
public sealed class BigMapTests : IDisposable
{
    private readonly GameFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBigMapShowsWhereTheCarIs(bool cityBuilt)
    {
        if (cityBuilt) GameFixture.Add<MapPlan>("CityPlan").AddCentred(Vector3.Zero, 400f, 400f, Color.white);
        var w = InGameCanvas.Build(withStartLight: false);
        var car = GameFixture.Add<NavigatorPlayer>("Car");
        car.transform.position = new Vector3(900f, 0f, -700f); // a level pad, far from the city
        var open = GameObject.FindObjectOfType<BuyukHaritaAcKapat>()!;

        open.BuyukHaritayiAc();
        _f.Frames(2);

        var map = open.BuyukHarita!.GetComponentInChildren<MiniMap>()!;
        var proj = map.Projection(new Rect(0, 0, 600, 600));
        Assert.Equal(cityBuilt, !map.drawGround);
        Assert.Equal(cityBuilt, open.BuyukHarita.transform.Find("Frame")!.Find("Legend")!.gameObject.activeSelf);
        // off the city's map the car would not be on it at all
        Assert.Equal(!cityBuilt, proj.IsInside(proj.ToMap(car.transform.position), false));
    }
}
