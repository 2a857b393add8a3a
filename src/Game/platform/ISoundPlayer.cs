namespace Vexa.Game.Platform;

/// <summary>An audio source on an object that plays one-shot clips.</summary>
public interface ISoundPlayer
{
    void PlayOneShot(SoundClip? clip, float volume);
}
