using Vexa.Engine;

namespace Vexa.Packages.Vehicle;

/// <summary>
/// Marks a trigger the chase camera stays in front of though cars pass it: a traffic light's post, which a
/// solid collider would turn into a trap for the traffic turning at its corner.
/// </summary>
public sealed class ViewBlocker : Behaviour
{
}
