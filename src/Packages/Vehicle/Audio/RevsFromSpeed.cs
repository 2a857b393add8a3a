namespace Vexa.Packages.Vehicle;

/// <summary>
/// Revs for a car heard but not driven here (traffic, another player's car): a plain five-speed
/// gearbox that shifts up past 60 % of the red line and down below 30 %, as a calm driver does.
/// </summary>
public sealed class RevsFromSpeed
{
    private static readonly float[] Gears = { 3.4f, 2.1f, 1.45f, 1.1f, 0.85f };
    private const float FinalDrive = 3.9f;
    private int _gear;

    public int gear => _gear;

    public float Rpm(float speedMs, float wheelRadius, EngineNote note)
    {
        float wheelRpm = MathF.Abs(speedMs) / (MathF.Tau * MathF.Max(0.2f, wheelRadius)) * 60f;
        float At(int g) => wheelRpm * Gears[g] * FinalDrive;
        while (_gear < Gears.Length - 1 && At(_gear) > note.RedLine * 0.6f) _gear++;
        while (_gear > 0 && At(_gear) < note.RedLine * 0.3f) _gear--;
        return MathF.Max(note.IdleRpm, At(_gear));
    }
}
