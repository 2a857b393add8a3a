namespace Vexa.Engine.Animation;

/// <summary>A state of an animator: a name and the motion that poses the object while in it (time in seconds since entering).</summary>
public sealed class AnimatorState
{
    public AnimatorState(string name, Action<Animator, float>? motion = null, float length = 1f, bool loop = true)
    {
        this.name = name;
        this.motion = motion;
        this.length = MathF.Max(1e-3f, length);
        this.loop = loop;
    }

    public string name { get; }
    public Action<Animator, float>? motion { get; }
    public float length { get; }
    public bool loop { get; }
    public List<AnimatorTransition> transitions { get; } = new();

    /// <summary>Adds a transition to <paramref name="to"/> taken when every condition holds (and, with exit time, after one play-through).</summary>
    public AnimatorTransition AddTransition(string to, bool hasExitTime = false)
    {
        var t = new AnimatorTransition(to, hasExitTime);
        transitions.Add(t);
        return t;
    }
}
