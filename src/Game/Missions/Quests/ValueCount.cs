using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Game.Missions.Quests;

/// <summary>Plus and minus buttons beside a slider: each press moves it one step (the slider keeps to its range).</summary>
public sealed class ValueCount : Behaviour
{
    public Slider? MainSlider;
    public float MainInt = 0.1f;

    public void PlusVal()
    {
        if (MainSlider != null) MainSlider.value += MainInt;
    }

    public void MinusVal()
    {
        if (MainSlider != null) MainSlider.value -= MainInt;
    }
}
