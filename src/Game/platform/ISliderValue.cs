namespace Vexa.Game.Platform;

/// <summary>A slider's value; the slider keeps it within its own limits.</summary>
public interface ISliderValue
{
    float value { get; set; }
}
