using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Packages.LoadingScreen;

namespace Vexa.Game.Menus.Loading;

/// <summary>The loading scene's bar: shows the loading-screen package's progress (0 … 100) every frame.</summary>
public sealed class ProgressBar : Behaviour
{
    public Slider? slider;

    protected override void Start()
    {
        slider ??= GetComponent<Slider>();
        if (slider != null) { slider.minValue = 0; slider.maxValue = 100; }
    }

    protected override void Update()
    {
        if (slider != null) slider.value = LoadingScreen.instance.Progress;
    }
}
