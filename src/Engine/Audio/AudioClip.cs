/*
 * Holds sound whose samples are checked once, in Create, the only way to make a clip, so its
 * readers can rely on whole frames and finite values within range.
 */
namespace Vexa.Engine.Audio;

/// <summary>A sound as float samples in -1..1 (interleaved when stereo), made in code.</summary>
public sealed class AudioClip
{
    private AudioClip(string name, float[] samples, int channels, int frequency)
    {
        this.name = name;
        Samples = samples;
        this.channels = channels;
        this.frequency = frequency;
    }

    public string name { get; }
    public int channels { get; }
    public int frequency { get; }
    /// <summary>
    /// Counts frames, not floats: 88200 stereo floats give 44100 here, and a length of one second
    /// at 44100 Hz.
    /// </summary>
    public int samples => Samples.Length / channels;
    public float length => samples / (float)frequency;
    internal float[] Samples { get; }
    /// <summary>The samples, interleaved when stereo.</summary>
    public ReadOnlySpan<float> data => Samples;

    public static AudioClip Create(string name, float[] data, int channels = 1, int frequency = 44100)
    {
        if (channels < 1 || frequency < 1) throw new ArgumentOutOfRangeException(nameof(channels), "A clip needs at least one channel and a positive rate.");
        // Copies, so later changes to the caller's array don't reach the clip, and drops an
        // incomplete last frame: 7 stereo floats keep 6.
        var copy = new float[data.Length - data.Length % channels];
        // NaN would pass through Clamp unchanged, so non-finite samples become silence first.
        for (int i = 0; i < copy.Length; i++) copy[i] = float.IsFinite(data[i]) ? Math.Clamp(data[i], -1f, 1f) : 0f;
        return new AudioClip(name, copy, channels, frequency);
    }

    public override string ToString() => name;
}
