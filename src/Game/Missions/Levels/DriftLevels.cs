using System.Globalization;
using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Driving.Spawn;
using Vexa.Game.Kits.Levels;
using Vexa.Game.Missions.LevelEnd;
using Vexa.Packages.Timer;

namespace Vexa.Game.Missions.Levels;

/// <summary>
/// Drift levels: a wide tarmac pad fenced by barriers with cones marking the line. Drift points are
/// counted until the level timer runs out; later levels ask for more points on a tighter course.
/// </summary>
public static class DriftLevels
{
    public const int Count = 10;
    public static readonly Vector3 Origin = new(2000f, 0f, 0f);

    public static (int Target, float Seconds, float PadSize, int Cones) Difficulty(int index) =>
        (1500 + index * 750, 60f, 110f - index * 4f, 10 + index * 2);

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
        var (target, seconds, pad, cones) = Difficulty(index);
        LevelKit.Block(t, "Pad", new Vector3(0, -0.5f, 0), new Vector3(pad, 1f, pad), LevelMaterials.Tarmac);
        LevelKit.Block(t, "Verge", new Vector3(0, -0.55f, 0), new Vector3(pad + 60f, 1f, pad + 60f), LevelMaterials.Grass);
        LevelKit.Fence(t, Vector3.Zero, pad, pad, LevelMaterials.Barrier);
        if (!DriftCourses.Lay(t, index, pad)) ConeLine(t, cones, pad * 0.22f, index);
        SpawnLevel.Build(t, new Vector3(0, 0.5f, -pad * 0.4f));
        TrackPieces.StartLight(t, new Vector3(6f, 0f, -pad * 0.4f + 6f), w);
        Judge(t, target, seconds, w);
    }

    /// <summary>Cones on a figure-of-eight the driver slides around; later levels pull the loops closer.</summary>
    private static void ConeLine(Transform t, int cones, float radius, int index)
    {
        for (int i = 0; i < cones; i++)
        {
            float a = i * MathF.Tau / cones;
            float side = i % 2 == 0 ? 1f : -1f;
            LevelKit.Cone(t, new Vector3(side * radius * 1.1f + MathF.Cos(a) * radius * 0.5f, 0f, MathF.Sin(a) * radius * 0.5f));
        }
        // Painted skid arcs make the pad read as a drift course from the start.
        for (int i = 0; i < 6 + index; i++)
            LevelKit.Decor(t, "TyreMark", new Vector3(MathF.Cos(i) * radius, 0.01f, MathF.Sin(i * 1.7f) * radius), new Vector3(0.35f, 0.02f, 7f), LevelMaterials.Pillar, i * 37f);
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
        var par = go.AddComponent<LevelPar>();
        par.higherIsBetter = true;
        (par.twoStars, par.threeStars) = (MathF.Round(target * 1.5f), MathF.Round(target * 2.2f));
        go.SetActive(true);
    }
}
