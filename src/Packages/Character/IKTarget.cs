using Vexa.Engine;

namespace Vexa.Packages.Character;

/// <summary>Marks an object (on a steering wheel, a pedal) as the target of one limb.</summary>
public sealed class IKTarget : Component
{
    public IKGoal Goal;
}
