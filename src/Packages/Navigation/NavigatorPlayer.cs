using Vexa.Engine;

namespace Vexa.Packages.Navigation;

/// <summary>Marks the car the maps centre on and turn with.</summary>
public sealed class NavigatorPlayer : Behaviour
{
    /// <summary>The enabled navigator of the running scenes, or null.</summary>
    public static NavigatorPlayer? Current() => EnabledSet<NavigatorPlayer>.Current.First;

    protected override void OnEnable() => EnabledSet<NavigatorPlayer>.Current.Add(this);

    protected override void OnDisable() => EnabledSet<NavigatorPlayer>.Current.Remove(this);
}
