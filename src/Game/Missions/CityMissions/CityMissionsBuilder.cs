using Vexa.Engine;
using Vexa.Game.Driving.Spawn;
using Vexa.Game.Missions.LevelEnd;
using Vexa.Game.State;

namespace Vexa.Game.Missions.CityMissions;

/// <summary>The game scene's missions: the airfield, the detectors, the mission HUD, the 30 setups and the starter.</summary>
public static class CityMissionsBuilder
{
    /// <summary>The car lent for speed trials, when the player's own would not reach the target speed.</summary>
    public const int SpeedTrialCar = 14;

    /// <summary>Builds the missions when the scene is started on one (nothing otherwise).</summary>
    public static GorevSecimi? Build(GameStart start, GameObject countdownBox, LevelWiring w, GameObject camera, GameObject city)
    {
        if (start.Mission is not { } n) return null;
        var root = new GameObject("Gorevler");
        Airfield.Build(root.transform);
        var rig = DetectorRig.Build(root.transform);
        var hud = MissionHud.Build(countdownBox, w);
        var starter = root.AddComponent<GorevSecimi>();
        starter.TespitObjeleri = rig.Detectors;
        starter.Gorevler = MissionSetups.Build(root.transform, hud, rig, camera);
        if (n is >= 1 and <= PrefKeys.MissionCount && MissionCatalogue.Get(n).Kind == MissionKind.Speed
            && city.GetComponentInChildren<SpawnLevel>(true) is { } spawn)
            spawn.carOverride = SpeedTrialCar;
        return starter;
    }
}
