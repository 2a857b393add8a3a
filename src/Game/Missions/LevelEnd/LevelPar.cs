using Vexa.Engine;
using Vexa.Game.Platform;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Missions.LevelEnd;

/// <summary>
/// How well a level has to be played for its stars: par times in seconds (ramp and parking, lower is
/// better) or points (drift, higher is better). Finishing at all gives one star.
/// </summary>
public sealed class LevelPar : Behaviour
{
    public bool higherIsBetter;
    /// <summary>The mark for two stars and for three.</summary>
    public float twoStars, threeStars;
    /// <summary>Parking: a touch of anything costs a star.</summary>
    public bool touchesCostAStar;

    /// <summary>Seconds of game time since the level started.</summary>
    public float elapsed { get; private set; }
    /// <summary>The player's touches counted before this level began (a respawn keeps the car).</summary>
    public int touchesAtStart { get; private set; }

    protected override void OnEnable()
    {
        elapsed = 0f;
        stopped = false;
        touchesAtStart = PlayerVehicle.Car?.GetComponent<CrashFeedback>()?.touches ?? 0;
    }

    /// <summary>True once the run is over: the clock stands still.</summary>
    public bool stopped { get; private set; }

    protected override void Update()
    {
        if (!stopped) elapsed += Time.deltaTime;
    }

    public void Stop() => stopped = true;

    /// <summary>Stars (1..3) for a finished run with this result and this many touches.</summary>
    public int Stars(float result, int touches = 0) => LevelStars.Rate(this, result, touches);
}
