namespace Vexa.Engine.Scripting;

/// <summary>One parsed line of a scenario script.</summary>
public sealed record ScenarioCommand(int Line, string Verb, string[] Args, string Rest, string Source)
{
    public string Arg(int i) => i < Args.Length ? Args[i] : throw new ScenarioException($"missing argument {i + 1}");
}

/// <summary>A scenario line that could not be parsed or whose expectation failed.</summary>
public sealed class ScenarioException(string message) : Exception(message);
