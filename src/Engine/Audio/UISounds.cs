namespace Vexa.Engine.Audio;

/// <summary>Interface sounds made once and shared.</summary>
public static class UISounds
{
    private static readonly Lazy<AudioClip> _click = new(ClipSynth.UIClick);
    public static AudioClip Click => _click.Value;
}
