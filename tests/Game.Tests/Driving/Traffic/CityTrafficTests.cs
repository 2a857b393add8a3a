/*
 * Checks the traffic that CityTraffic.Build creates: lane and vehicle counts, tags, and how
 * settings and a running mission change them. Build nests the traffic under a density group,
 * because the two settings components each switch a different one of these objects. Preferences
 * are written before the components are made, then the game runs for a second or two before the
 * result is read.
 */
using Vexa.Engine;
using Vexa.Game.Driving.Traffic;
using Vexa.Game.Menus.SettingsMenu;
using Vexa.Game.State;
using Vexa.Game.Tests.Support;
using Vexa.Packages.Traffic;

namespace Vexa.Game.Tests.Driving.Traffic;

/// <summary>The city's traffic: its lanes along every road, its tagged cars, and the two settings that switch it.</summary>
public sealed class CityTrafficTests : IDisposable
{
    private readonly GameFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// With the traffic as a child, switching off the density group hides it without changing the
    /// traffic object's own active flag.
    /// </summary>
    private (GameObject density, GameObject traffic, TrafficSystem system) Build(bool missionRunning = false)
    {
        var density = new GameObject("TrafikSistemi");
        var traffic = new GameObject("CityTraffic");
        traffic.transform.SetParent(density.transform, false);
        var system = CityTraffic.Build(traffic, missionRunning);
        return (density, traffic, system);
    }

    [Fact]
    public void Every_road_has_lanes_both_ways_and_the_traffic_fills_to_its_counts_with_tagged_cars()
    {
        var (_, _, system) = Build();
        _f.Seconds(1f);
        int roads = Vexa.Game.Driving.City.FreeRideCity.RoadLines.Length;
        // Eight lanes are expected for each road line, so five roads, for example, would need 40.
        // Other paths in the network are left out by name.
        Assert.Equal(roads * 2 * 2 * 2, system.network!.GetComponentsInChildren<MyCarPath>().Count(p => p.name == "Lane"));
        Assert.Equal((CityTraffic.Cars, CityTraffic.Bicycles, CityTraffic.Walkers), (system.Cars.Count, system.Bicycles.Count, system.Pedestrians.Count));
        Assert.All(system.Cars, c => Assert.Equal(TrafficTags.TrafficCar, c.tag));
        Assert.Equal(6, system.Cars.Select(c => c.kind).Distinct().Count());
        Assert.All(system.Pedestrians, w => Assert.NotNull(w.GetComponent<TrafikCarpisma>()));
    }

    [Fact]
    public void The_city_traffic_setting_switches_the_traffic_off_and_on_at_once()
    {
        // TriggerTraffic flips the setting, so it has to start at 1 for the first call to mean off
        // and the second on.
        PlayerPrefs.SetInt(PrefKeys.CityTraffic, 1);
        var (_, traffic, system) = Build();
        var grafik = new GameObject("Settings").AddComponent<Grafik>();
        grafik.TrafficObject = traffic;
        _f.Seconds(2f);
        // Picks a car that is already moving; a standing one would keep its position whether or
        // not the traffic had stopped.
        var car = system.Cars.First(c => c.mover!.speed > 1f);
        Assert.True(car.gameObject.activeInHierarchy);

        grafik.TriggerTraffic();
        Assert.Equal(0, PlayerPrefs.GetInt(PrefKeys.CityTraffic));
        var stoppedAt = car.transform.position;
        _f.Seconds(1f);
        Assert.False(car.gameObject.activeInHierarchy);
        // The search passes over inactive objects, so an empty result means that no traffic car is
        // left running.
        Assert.Empty(GameObject.FindObjectsOfType<TrafficCar>());
        Assert.Equal(stoppedAt, car.transform.position);

        grafik.TriggerTraffic();
        _f.Seconds(1f);
        Assert.True(car.gameObject.activeInHierarchy);
        // Bicycles are TrafficCar components too and have their own count, so they are taken out
        // before comparing with Cars.
        Assert.Equal(CityTraffic.Cars, GameObject.FindObjectsOfType<TrafficCar>().Count(c => c.kind != TrafficCarKind.Bicycle));
    }

    [Fact]
    public void The_traffic_density_group_at_zero_hides_the_traffic_when_the_scene_starts()
    {
        PlayerPrefs.SetInt(PrefKeys.TrafikSistemi, 0);
        var (density, _, system) = Build();
        var performans = new GameObject("Settings").AddComponent<Performans>();
        performans.TrafikSistemi = density;
        _f.Seconds(1f);
        // Read through the hierarchy, since it is the parent group that gets switched off.
        Assert.False(system.gameObject.activeInHierarchy);
        Assert.Empty(GameObject.FindObjectsOfType<TrafficCar>());
    }

    [Fact]
    public void While_a_mission_runs_only_walkers_share_the_city()
    {
        // The flag acts at build time: cars and bicycles are absent from the system's lists, not
        // merely hidden, while walkers keep their full count.
        var (_, _, system) = Build(missionRunning: true);
        _f.Seconds(1f);
        Assert.Empty(system.Cars);
        Assert.Empty(system.Bicycles);
        Assert.Equal(CityTraffic.Walkers, system.Pedestrians.Count);
    }
}
