using Vexa.Engine;

namespace Vexa.Packages.LoadingScreen;

/// <summary>Lets the loaded scene become active as soon as it is ready; the loading scene carries it
/// until something else (an advert panel) decides when to move on.</summary>
public sealed class ActivateWhenReady : Behaviour
{
    protected override void Update()
    {
        var screen = LoadingScreen.instance;
        if (screen.IsWaitingForActivation) LoadingScreen.ActivateScene();
    }
}
