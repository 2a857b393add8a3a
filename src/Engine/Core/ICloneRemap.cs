namespace Vexa.Engine;

/// <summary>
/// A value held by a component that refers to objects of the same tree (an event binding, say) and
/// must point into the clone after cloning.
/// </summary>
public interface ICloneRemap
{
    /// <summary>Returns the copy for the clone; <paramref name="remap"/> maps an original object to its copy (or itself).</summary>
    object CloneRemapped(Func<object, object> remap);
}
