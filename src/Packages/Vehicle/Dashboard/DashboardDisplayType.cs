namespace Vexa.Packages.Vehicle;

/// <summary>How much the dashboard shows: both dials and the fuel gauge, or a compact speed read-out.</summary>
public enum DashboardDisplayType
{
    Full,
    Minimal,
}
