namespace Vexa.Engine.Scripting;

/// <summary>
/// Commands a game adds to its scenario scripts (tools for testing and screenshots that the engine knows nothing
/// of), kept on the runtime's services; a script may use them once they are added before it is read.
/// </summary>
public sealed class ScenarioVerbs
{
    private readonly Dictionary<string, Action<ScenarioCommand>> _verbs = new(StringComparer.Ordinal);

    /// <summary>The commands added to <paramref name="rt"/>'s scripts.</summary>
    public static ScenarioVerbs Of(Runtime rt) => rt.Services.Get<ScenarioVerbs>() ?? rt.Services.Add(new ScenarioVerbs());

    /// <summary>Adds <paramref name="verb"/>; its action throws a <see cref="ScenarioException"/> when the line does not hold.</summary>
    public void Add(string verb, Action<ScenarioCommand> run)
    {
        if (ScenarioParser.Verbs.Contains(verb)) throw new ArgumentException($"'{verb}' is a built-in command", nameof(verb));
        _verbs[verb] = run;
    }

    public bool Has(string verb) => _verbs.ContainsKey(verb);

    internal bool TryRun(ScenarioCommand c)
    {
        if (!_verbs.TryGetValue(c.Verb, out var run)) return false;
        run(c);
        return true;
    }
}
