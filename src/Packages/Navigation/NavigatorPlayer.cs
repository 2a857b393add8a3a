using Vexa.Engine;

namespace Vexa.Packages.Navigation;

/// <summary>Marks the car the maps centre on and turn with.</summary>
public sealed class NavigatorPlayer : Behaviour
{
    /// <summary>The enabled navigator of the running scenes, or null.</summary>
    public static NavigatorPlayer? Current() =>
        GameObject.FindObjectsOfType<NavigatorPlayer>().FirstOrDefault(n => n.isActiveAndEnabled);
}
