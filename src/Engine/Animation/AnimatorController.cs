namespace Vexa.Engine.Animation;

/// <summary>A layer of states ("Base Layer") with an entry state, shared by any number of animators.</summary>
public sealed class AnimatorController
{
    public AnimatorController(string layerName = "Base Layer") => this.layerName = layerName;

    public string layerName { get; }
    public Dictionary<string, AnimatorState> states { get; } = new();
    public string? entryState { get; set; }

    public AnimatorState AddState(string name, Action<Animator, float>? motion = null, float length = 1f, bool loop = true)
    {
        var s = new AnimatorState(name, motion, length, loop);
        states[name] = s;
        entryState ??= name;
        return s;
    }
}
