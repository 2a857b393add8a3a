namespace Vexa.Engine;

/// <summary>
/// Marks a field whose object holds state of this component alone (a gearbox, a solver's scratch
/// data): clones get their own shallow copy instead of sharing the original's.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class PerInstanceAttribute : Attribute;
