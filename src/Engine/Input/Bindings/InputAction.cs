namespace Vexa.Engine;

/// <summary>Everything a player can bind a key or a pad control to.</summary>
public enum InputAction
{
    Accelerate, Brake, SteerLeft, SteerRight, Handbrake, Boost, LookBack, Horn, Lights, Map, Challenge,
    WalkForward, WalkBack, WalkLeft, WalkRight, Run, Jump, GetInOut, Camera,
    Pause,
}
