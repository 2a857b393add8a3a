/*
 * Supplies the starting binding of an action as a pure lookup that keeps no state. InputBindings
 * copies these values on a reset and before it reads a save, so an action the save lacks keeps
 * what is set here. Neither path refuses a clash in this table, so its entries must keep the
 * sharing rule themselves.
 */
namespace Vexa.Engine;

/// <summary>The keys and pad controls every action starts with (the README's Controls table).</summary>
public static class DefaultBindings
{
    // raylib's gamepad button numbers and our axis numbers
    private const int PadY = 5, PadB = 6, PadA = 7, PadX = 8, PadLeftBumper = 9, PadRightBumper = 11,
        PadDpadUp = 1, PadBack = 13, PadStart = 15, PadLeftThumb = 16, PadRightThumb = 17;

    /// <summary>
    /// Driving and on-foot actions may repeat a control, as Accelerate and WalkForward both use W,
    /// but two of one group, or either and Pause, may not: Load would strip the later action and
    /// return false even for an empty save. Pause needs Escape as its main key, since Load falls
    /// back to it when a saved one is refused. An action without an arm starts unbound.
    /// </summary>
    public static Binding For(InputAction action) => action switch
    {
        InputAction.Accelerate => new(Key.W, Key.Up, PadControl.ForAxis(5, 1)),
        InputAction.Brake => new(Key.S, Key.Down, PadControl.ForAxis(4, 1)),
        InputAction.SteerLeft => new(Key.A, Key.Left, PadControl.ForAxis(0, -1)),
        InputAction.SteerRight => new(Key.D, Key.Right, PadControl.ForAxis(0, 1)),
        InputAction.Handbrake => new(Key.Space, Key.None, PadControl.ForButton(PadX)),
        InputAction.Boost => new(Key.LeftShift, Key.RightShift, PadControl.ForButton(PadRightBumper)),
        InputAction.LookBack => new(Key.C, Key.None, PadControl.ForButton(PadLeftBumper)),
        InputAction.Horn => new(Key.H, Key.None, PadControl.ForButton(PadRightThumb)),
        InputAction.Lights => new(Key.L, Key.None, PadControl.ForButton(PadDpadUp)),
        InputAction.Map => new(Key.M, Key.None, PadControl.ForButton(PadBack)),
        InputAction.Challenge => new(Key.G, Key.None, PadControl.ForButton(PadB)),
        InputAction.WalkForward => new(Key.W, Key.Up, PadControl.ForAxis(1, 1)),
        InputAction.WalkBack => new(Key.S, Key.Down, PadControl.ForAxis(1, -1)),
        InputAction.WalkLeft => new(Key.A, Key.Left, PadControl.ForAxis(0, -1)),
        InputAction.WalkRight => new(Key.D, Key.Right, PadControl.ForAxis(0, 1)),
        InputAction.Run => new(Key.LeftShift, Key.RightShift, PadControl.ForButton(PadLeftThumb)),
        InputAction.Jump => new(Key.Space, Key.None, PadControl.ForButton(PadA)),
        InputAction.GetInOut => new(Key.F, Key.None, PadControl.ForButton(PadY)),
        InputAction.Camera => new(Key.V, Key.None, PadControl.ForButton(PadRightThumb)),
        InputAction.Pause => new(Key.Escape, Key.P, PadControl.ForButton(PadStart)),
        _ => new(Key.None, Key.None, PadControl.None),
    };
}
