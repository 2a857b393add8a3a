using Vexa.Engine;
using Vexa.Engine.Audio;

namespace Vexa.Game.Driving.Sensors;

/// <summary>One warning level of a parking sensor: its beep and the normalized distance it starts below.</summary>
public sealed class SensorLevel : ICloneRemap
{
    public AudioSource? AS;
    public float rate;

    // a cloned car beeps through its own sources
    public object CloneRemapped(Func<object, object> remap) =>
        new SensorLevel { AS = AS == null ? null : (AudioSource)remap(AS), rate = rate };
}
