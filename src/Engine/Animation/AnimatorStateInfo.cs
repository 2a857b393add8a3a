namespace Vexa.Engine.Animation;

/// <summary>The current state as game code reads it: names and how far through it is.</summary>
public readonly record struct AnimatorStateInfo(string layerName, string name, float normalizedTime, float length)
{
    public string fullName => layerName + "." + name;

    /// <summary>Matches the short name ("Movement") or the full name ("Base Layer.Movement").</summary>
    public bool IsName(string n) => n == name || n == fullName;
}
