namespace Vexa.Packages.Vehicle;

/// <summary>What an engine sounds like, from the engine itself: cylinder count, idle and red line.</summary>
public readonly record struct EngineNote(int Cylinders, float IdleRpm, float RedLine, bool Turbo = false)
{
    public static EngineNote Default => new(4, 850f, 6800f);

    /// <summary>Firing pulses a second at this rpm: a four-stroke fires each cylinder every second turn.</summary>
    public float FiringHz(float rpm) => rpm / 60f * Math.Clamp(Cylinders, 1, 16) / 2f;
}
