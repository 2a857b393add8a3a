using Vexa.Engine.Audio;

namespace Vexa.Game.Driving.Sensors;

/// <summary>One warning level of a parking sensor: its beep and the normalized distance it starts below.</summary>
public sealed class SensorLevel
{
    public AudioSource? AS;
    public float rate;
}
