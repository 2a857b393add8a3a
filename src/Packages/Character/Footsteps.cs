/*
 * Turns the walker's stride phase into footstep sounds: Update waits for a new half cycle, then
 * plays a clip from a per-ground cache shared by all instances and filled on first use.
 */
using Vexa.Engine;
using Vexa.Engine.Audio;

namespace Vexa.Packages.Character;

/// <summary>Two steps a stride while the walker moves on the ground, each one a little different, by what it walks on.</summary>
public sealed class Footsteps : Behaviour
{
    private const int Variants = 6;
    private static readonly Dictionary<GroundSurface, AudioClip[]> Clips = new();

    public CharacterLocomotion? walker;
    private AudioSource? _source;
    /// <summary>
    /// Negative until the first Update, which records the count silently.
    /// </summary>
    private int _steps = -1;
    private uint _next;

    protected override void Start()
    {
        walker ??= GetComponent<CharacterLocomotion>();
        _source = AudioSource.AddPlaced(gameObject, 4f, 60f, 18);
    }

    protected override void Update()
    {
        if (walker == null || _source == null) return;
        int steps = (int)MathF.Floor(walker.stridePhase * 2f);
        if (steps == _steps) return;
        bool first = _steps < 0;
        // Stored before the checks below, so steps passed in the air are dropped, not played on
        // landing.
        _steps = steps;
        if (first || !walker.grounded || walker.speed < 0.3f) return;
        var variants = ClipsFor(GroundSurfaces.Of(walker.groundCollider));
        // The volume reads _next after its increment: clip 0 plays at 0.75, clip 1 at 0.9, clip 2
        // at 0.6.
        _source.PlayOneShot(variants[_next++ % Variants], 0.6f + 0.15f * (_next * 7 % 3));
    }

    private static AudioClip[] ClipsFor(GroundSurface ground)
    {
        lock (Clips)
        {
            if (!Clips.TryGetValue(ground, out var set))
                Clips[ground] = set = Enumerable.Range(0, Variants).Select(i => FootstepSynth.Make(ground, (uint)(i + 1))).ToArray();
            return set;
        }
    }
}
