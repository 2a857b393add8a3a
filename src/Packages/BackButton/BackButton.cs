using Vexa.Engine;

namespace Vexa.Packages.BackButton;

/// <summary>Quits the application when the back button (escape) goes down.</summary>
public sealed class BackButton : Behaviour
{
    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) Application.Quit();
    }
}
