/*
 * Runs a state machine for one object: each Update calls Step, which ages the current state,
 * enters at most one new state and hands the local time to the state's motion. Parameters wait in
 * the dictionaries and the trigger set until a transition's conditions read them. Progress lives
 * in _state and _time, which change state together through Enter.
 */
namespace Vexa.Engine.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/>: bool, float, int and trigger parameters drive transitions
/// between states, and the current state's motion poses the object (procedural walk cycles, UI pulses).
/// </summary>
public sealed class Animator : Behaviour
{
    /// <summary>
    /// Integers share this map with floats, so setting both kinds under one name overwrites, and
    /// GetInteger cuts the fraction: 2.7 reads as 2.
    /// </summary>
    private readonly Dictionary<string, float> _floats = new();
    private readonly Dictionary<string, bool> _bools = new();
    private readonly HashSet<string> _triggers = new();
    private AnimatorState? _state;
    private float _time;

    public AnimatorController? runtimeAnimatorController;
    public float speed = 1f;

    public void SetBool(string name, bool v) => _bools[name] = v;
    public bool GetBool(string name) => _bools.GetValueOrDefault(name);
    public void SetFloat(string name, float v) => _floats[name] = v;
    public float GetFloat(string name) => _floats.GetValueOrDefault(name);
    public void SetInteger(string name, int v) => _floats[name] = v;
    public int GetInteger(string name) => (int)_floats.GetValueOrDefault(name);
    public void SetTrigger(string name) => _triggers.Add(name);
    public void ResetTrigger(string name) => _triggers.Remove(name);

    /// <summary>Jumps to a state by short or full name; unknown names are logged and ignored.</summary>
    public void Play(string stateName)
    {
        var c = runtimeAnimatorController;
        if (c == null) return;
        // With the layer "Base Layer", "Base Layer.Jump" becomes "Jump", the form the states are
        // keyed by.
        var shortName = stateName.StartsWith(c.layerName + ".", StringComparison.Ordinal) ? stateName[(c.layerName.Length + 1)..] : stateName;
        if (!c.states.TryGetValue(shortName, out var s))
        {
            Debug.LogWarning($"Animator state '{stateName}' does not exist.");
            return;
        }
        Enter(s);
    }

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer = 0)
    {
        EnsureState();
        var c = runtimeAnimatorController;
        if (_state == null || c == null) return new AnimatorStateInfo("Base Layer", "", 0f, 0f);
        // _time is not wrapped, so a looping state goes past 1: 3 s into a 2 s state gives 1.5.
        return new AnimatorStateInfo(c.layerName, _state.name, _time / _state.length, _state.length);
    }

    /// <summary>Advances by a time step: transitions first, then the state's pose.</summary>
    public void Step(float dt)
    {
        EnsureState();
        if (_state == null) return;
        _time += dt * speed;
        foreach (var t in _state.transitions)
        {
            if (t.hasExitTime && _time < _state.length) continue;
            // All is true for an empty list, so a transition without conditions depends on its
            // exit time alone.
            if (!t.conditions.All(Holds)) continue;
            // Triggers are used up after the whole set of conditions holds, so one set early stays
            // pending until then.
            foreach (var (mode, p, _) in t.conditions)
                if (mode == ConditionMode.Trigger) _triggers.Remove(p);
            // List order is priority. The break keeps the old state's remaining transitions from
            // being tested once the new state has begun.
            if (runtimeAnimatorController!.states.TryGetValue(t.destination, out var next)) { Enter(next); break; }
        }
        // A state entered above is posed at time 0 in this same step. At 2.5 s in a 2 s state, a
        // loop gives 0.5 and a single play holds at 2.
        float local = _state.loop ? _time % _state.length : MathF.Min(_time, _state.length);
        _state.motion?.Invoke(this, local);
    }

    protected internal override void Update() => Step(Time.deltaTime);

    private bool Holds((ConditionMode Mode, string Parameter, float Threshold) c) => c.Mode switch
    {
        ConditionMode.If => GetBool(c.Parameter),
        ConditionMode.IfNot => !GetBool(c.Parameter),
        ConditionMode.Greater => GetFloat(c.Parameter) > c.Threshold,
        ConditionMode.Less => GetFloat(c.Parameter) < c.Threshold,
        ConditionMode.Trigger => _triggers.Contains(c.Parameter),
        _ => false,
    };

    private void EnsureState()
    {
        if (_state != null || runtimeAnimatorController?.entryState is not { } e) return;
        if (runtimeAnimatorController.states.TryGetValue(e, out var s)) Enter(s);
    }

    private void Enter(AnimatorState s)
    {
        _state = s;
        _time = 0f;
    }
}
