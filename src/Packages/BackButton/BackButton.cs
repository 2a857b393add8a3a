using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Packages.BackButton;

/// <summary>Quits the application when the back button (escape) goes down, unless a popup is open over the screen.</summary>
public sealed class BackButton : Behaviour
{
    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape) && EventSystem.current.TopModal == null) Application.Quit();
    }
}
