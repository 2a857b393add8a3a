/*
 * Each clip is synthesized on first use and then kept, so later plays reuse the same AudioClip.
 * Interface hands a clip straight to the audio system, while At plays it through a child object it
 * adds to the given object once and finds again by name.
 */
using Vexa.Engine;
using Vexa.Engine.Audio;

namespace Vexa.Game.Kits.Sound;

/// <summary>The game's short sounds, made once and shared, and the two ways they are played: as interface or at a place.</summary>
public static class GameSounds
{
    /// <summary>
    /// Lazy runs its factory on the first read of Value only, so a sound that is never played costs
    /// no synthesis.
    /// </summary>
    private static readonly Lazy<AudioClip> _levelComplete = new(ClipSynth.LevelComplete);
    private static readonly Lazy<AudioClip> _missionComplete = new(ClipSynth.MissionComplete);
    private static readonly Lazy<AudioClip> _fail = new(ClipSynth.Fail);
    private static readonly Lazy<AudioClip> _newBest = new(ClipSynth.NewBest);
    private static readonly Lazy<AudioClip> _coinTick = new(ClipSynth.CoinTick);
    private static readonly Lazy<AudioClip> _doorOpen = new(() => ClipSynth.Door(closing: false));
    private static readonly Lazy<AudioClip> _doorClose = new(() => ClipSynth.Door(closing: true));

    public static AudioClip LevelComplete => _levelComplete.Value;
    public static AudioClip MissionComplete => _missionComplete.Value;
    public static AudioClip Fail => _fail.Value;
    public static AudioClip NewBest => _newBest.Value;
    public static AudioClip CoinTick => _coinTick.Value;
    public static AudioClip DoorOpen => _doorOpen.Value;
    public static AudioClip DoorClose => _doorClose.Value;

    /// <summary>Heard over everything, the pause menu included.</summary>
    public static void Interface(AudioClip clip, float volume = 0.8f) => AudioSystem.Of(Runtime.Current).PlayInterface(clip, volume);

    /// <summary>Heard from this object's place in the world.</summary>
    public static void At(GameObject where, AudioClip clip, float volume = 1f)
    {
        // Serves both the search and the new child; if the two differed, every call would add
        // another holder.
        const string name = "Sounds";
        var holder = where.transform.Find(name)?.gameObject;
        if (holder == null)
        {
            holder = new GameObject(name);
            holder.transform.SetParent(where.transform, false);
            AudioSource.AddPlaced(holder, 6f, 120f, 28);
        }
        // One shared source serves all sounds of this object. A child of that name without an
        // AudioSource stays silent instead of throwing.
        holder.GetComponent<AudioSource>()?.PlayOneShot(clip, volume);
    }
}
