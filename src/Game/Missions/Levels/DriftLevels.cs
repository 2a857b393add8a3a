using System.Globalization;
using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Driving.Spawn;
using Vexa.Game.Kits.Levels;
using Vexa.Game.Missions.LevelEnd;
using Vexa.Packages.Timer;

namespace Vexa.Game.Missions.Levels;

/// <summary>
/// Drift levels: a wide tarmac pad fenced by barriers with a course of cones and painted lines of its own. Drift points are
/// counted inside the level's zones (<see cref="DriftZones"/>, along the painted lines) until the level timer runs out;
/// later levels ask for more points on a tighter course.
/// </summary>
public static class DriftLevels
{
    public const int Count = 10;
    public static readonly Vector3 Origin = new(2000f, 0f, 0f);

    public static (int Target, float Seconds, float PadSize) Difficulty(int index) =>
        (1500 + index * 750, 60f, 110f - index * 4f);

    public static GameObject Build(Transform parent, int index, LevelWiring w)
    {
        var level = Shell(parent, index);
        Lay(level.transform, index, w);
        return level;
    }

    /// <summary>The empty, named object of level <paramref name="index"/>, where its pad is laid.</summary>
    public static GameObject Shell(Transform parent, int index) =>
        LevelKit.Group(parent, "DriftLevel" + (index + 1).ToString(CultureInfo.InvariantCulture), Origin);

    /// <summary>Lays the pad of level <paramref name="index"/> under its shell <paramref name="t"/>.</summary>
    public static void Lay(Transform t, int index, LevelWiring w)
    {
        var (target, seconds, pad) = Difficulty(index);
        LevelKit.Block(t, "Pad", new Vector3(0, -0.5f, 0), new Vector3(pad, 1f, pad), LevelMaterials.Tarmac);
        LevelKit.Block(t, "Verge", new Vector3(0, -0.55f, 0), new Vector3(pad + 60f, 1f, pad + 60f), LevelMaterials.Grass);
        LevelKit.Fence(t, Vector3.Zero, pad, pad, LevelMaterials.Barrier);
        DriftCourses.Lay(t, index, pad);
        SpawnLevel.Build(t, new Vector3(0, 0.5f, -pad * 0.4f));
        TrackPieces.StartLight(t, new Vector3(6f, 0f, -pad * 0.4f + 6f), w);
        Judge(t, target, seconds, w);
    }

    /// <summary>The drift judge: no trigger, only the timer whose end weighs the points.</summary>
    private static void Judge(Transform t, int target, float seconds, LevelWiring w)
    {
        var go = LevelKit.Group(t, "LevelFinish");
        go.SetActive(false);
        var timer = go.AddComponent<LevelTimer>();
        timer.duration = seconds;
        timer.display = w.TimerText;
        var finish = go.AddComponent<LevelFinish>();
        timer.onTimeUp.Bind(finish, nameof(LevelFinish.CheckIfWinOrLoseDrift));
        finish.level = w.Canvas;
        finish.TimerTop = w.TimerTop;
        finish.CanvasFail = w.CanvasFail;
        finish.DriftTargetPoints = target;
        finish.DriftScoresParent = w.DriftScoresParent;
        finish.DriftComboParent = w.DriftComboParent;
        finish.TargetScoreTxt = w.TargetScoreTxt;
        finish.AccumulatedScoreTxt = w.AccumulatedScoreTxt;
        finish.DriftScoreTxt = w.DriftScoreTxt;
        finish.DriftComboMultiplierTxt = w.DriftComboMultiplierTxt;
        finish.Zones = DriftZones.On(t);
        finish.DriftZoneSign = w.DriftZoneSign;
        var par = go.AddComponent<LevelPar>();
        par.higherIsBetter = true;
        (par.twoStars, par.threeStars) = (MathF.Round(target * 1.5f), MathF.Round(target * 2.2f));
        go.SetActive(true);
    }
}
