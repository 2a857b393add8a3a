namespace Vexa.Engine;

/// <summary>Which callback a pair gets this step.</summary>
internal enum ContactPhase
{
    Enter,
    Stay,
    Exit,
}
