using Vexa.Engine.Audio;

namespace Vexa.Packages.Tests.Vehicle.Audio;

/// <summary>Plays voices through a mixer of their own and hands back the left channel.</summary>
internal sealed class Listen
{
    private readonly Mixer _mixer = new();

    public Listen(params Voice[] voices)
    {
        foreach (var v in voices) _mixer.Play(v);
    }

    public float[] For(float seconds)
    {
        var stereo = new float[(int)(seconds * Mixer.Rate) * 2];
        _mixer.Render(stereo);
        return SoundAnalysis.Channel(stereo, 0);
    }
}
