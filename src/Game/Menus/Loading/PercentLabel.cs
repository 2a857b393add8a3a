using Vexa.Engine;
using Vexa.Packages.LoadingScreen;

namespace Vexa.Game.Menus.Loading;

/// <summary>Writes the loading-screen package's progress as a percentage.</summary>
public sealed class PercentLabel : Behaviour
{
    public ITextHolder? label;

    protected override void Update()
    {
        if (label != null) label.text = LoadingScreen.instance.Progress + " %";
    }
}
