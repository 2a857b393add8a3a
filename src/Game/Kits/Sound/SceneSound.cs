using Vexa.Engine;
using Vexa.Engine.Audio;

namespace Vexa.Game.Kits.Sound;

/// <summary>What a scene sounds like as a whole: its music and its ambience, crossfaded from the last scene's.</summary>
public static class SceneSound
{
    public static void Play(MusicTrack music, AmbienceMix ambience)
    {
        var audio = AudioSystem.Of(Runtime.Current);
        audio.PlayLayer(SoundLayer.Music, music.Name, () => new MusicVoice(music) { Volume = 0.55f }, 2.5f);
        audio.PlayLayer(SoundLayer.Ambience, ambience.Name, () => new AmbienceVoice(ambience) { Volume = 0.8f }, 1.5f);
    }
}
