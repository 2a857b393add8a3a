namespace Vexa.Engine.Audio;

/// <summary>The mix of a run with no sound device, kept as interleaved stereo samples (headless runs, tests, WAV files).</summary>
public sealed class AudioRecording
{
    private readonly List<float> _samples = new();

    public int Frames => _samples.Count / 2;
    public float Seconds => Frames / (float)Mixer.Rate;

    internal void Append(ReadOnlySpan<float> stereo)
    {
        foreach (var s in stereo) _samples.Add(s);
    }

    public float[] ToArray() => _samples.ToArray();

    /// <summary>Writes 16-bit stereo PCM at the mixer's rate.</summary>
    public void WriteWav(string path) => WavFile.Write(path, _samples.ToArray(), 2, Mixer.Rate);
}
