using Vexa.Engine;

namespace Vexa.Packages.Vehicle;

/// <summary>The speed objective of a mission: tells the mission when the car goes faster than <see cref="TargetSpeed"/>.</summary>
public sealed partial class Dashboard
{
    public const float TargetSpeed = 200f;

    /// <summary>The mission setup this objective belongs to; it counts only if that setup is active when the dashboard starts.</summary>
    public GameObject? gorevNesnesi;
    public bool GecerliGorev;
    public int dahiliPara;

    /// <summary>What reaching the speed completes; the mission that owns the objective hands it in.</summary>
    public Action? TargetSpeedReached;

    /// <summary>Set once the target speed was reached: a dashboard's objective fires once.</summary>
    public bool SpeedObjectiveDone { get; private set; }

    protected override void Start()
    {
        if (gorevNesnesi != null) GecerliGorev = gorevNesnesi.activeInHierarchy;
    }

    /// <summary>Reads the speed the dashboard last computed, before it refreshes.</summary>
    private void CheckSpeedObjective()
    {
        if (!GecerliGorev || SpeedObjectiveDone || speed <= TargetSpeed) return;
        SpeedObjectiveDone = true;
        Debug.Log("Belirli hıza ulaştı");
        TargetSpeedReached?.Invoke();
    }
}
