namespace Vexa.Engine;

/// <summary>
/// Class-wide single instances, kept per runtime so that two runtimes (tests, a server) never see
/// each other's managers. A destroyed instance reads as none.
/// </summary>
public static class Single<T> where T : EngineObject
{
    private sealed class Slot { public T? Value; }

    public static T? Instance
    {
        get => Runtime.HasCurrent && Runtime.Current.Services.Get<Slot>()?.Value is { IsDestroyed: false } v ? v : null;
        set
        {
            if (!Runtime.HasCurrent) return;
            var rt = Runtime.Current;
            (rt.Services.Get<Slot>() ?? rt.Services.Add(new Slot())).Value = value;
        }
    }
}
