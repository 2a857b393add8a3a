namespace Vexa.Engine.Animation;

/// <summary>How a parameter is compared.</summary>
public enum ConditionMode { If, IfNot, Greater, Less, Trigger }

/// <summary>A move from one state to another when its conditions hold.</summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(string to, bool hasExitTime)
    {
        destination = to;
        this.hasExitTime = hasExitTime;
    }

    public string destination { get; }
    public bool hasExitTime { get; }
    public List<(ConditionMode Mode, string Parameter, float Threshold)> conditions { get; } = new();

    public AnimatorTransition When(ConditionMode mode, string parameter, float threshold = 0f)
    {
        conditions.Add((mode, parameter, threshold));
        return this;
    }
}
