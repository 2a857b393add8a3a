using Vexa.Engine;

namespace Vexa.Packages.Vehicle;

/// <summary>The speed objective of a mission: completes it when the car goes faster than <see cref="TargetSpeed"/>.</summary>
public sealed partial class Dashboard
{
    public const float TargetSpeed = 200f;

    /// <summary>The mission setup this objective belongs to; it counts only if that setup is active when the dashboard starts.</summary>
    public GameObject? gorevNesnesi;
    public bool GecerliGorev;
    public int dahiliPara;
    /// <summary>What completing the mission does (screens, unlock key, reward).</summary>
    public MissionCompletion Completion { get; } = new();

    protected override void Start()
    {
        dahiliPara = PlayerPrefs.GetInt("DahiliPara");
        if (gorevNesnesi != null) GecerliGorev = gorevNesnesi.activeInHierarchy;
    }

    /// <summary>Reads the speed the dashboard last computed, before it refreshes.</summary>
    private void CheckSpeedObjective()
    {
        if (!GecerliGorev || Completion.Done || speed <= TargetSpeed) return;
        Debug.Log("Belirli hıza ulaştı");
        Completion.Complete();
    }
}
