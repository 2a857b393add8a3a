namespace Vexa.Engine.UI;

/// <summary>Runs an event handler so that one failing handler is logged and never stops the interface.</summary>
internal static class BoundEventRunner
{
    public static void Run(Action a)
    {
        try { a(); }
        catch (Exception e) { Debug.LogException(e, "interface event"); }
    }
}
