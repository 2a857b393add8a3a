using Vexa.Engine;

namespace Vexa.Game.Driving.Hud;

/// <summary>A test helper: switches a car off and on.</summary>
public sealed class BugTest : Behaviour
{
    public GameObject? araba;

    public void arabakapat() => araba?.SetActive(false);

    public void arabaac() => araba?.SetActive(true);
}
