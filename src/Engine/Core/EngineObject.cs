namespace Vexa.Engine;

/// <summary>Base of everything that lives in a scene and can be destroyed: objects and components.</summary>
public abstract class EngineObject
{
    private static int _nextId;

    /// <summary>A process-unique id; network views will map onto these.</summary>
    public int InstanceId { get; private set; } = Interlocked.Increment(ref _nextId);

    internal void RenewId() => InstanceId = Interlocked.Increment(ref _nextId);

    /// <summary>True once destroyed; a destroyed object must not be used again.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Null-safe liveness test for fields that may point at destroyed objects.</summary>
    public static bool IsAlive(EngineObject? o) => o is { IsDestroyed: false };

    /// <summary>Destroys at the end of the current frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public static void Destroy(EngineObject? o, float delay = 0f)
    {
        if (!IsAlive(o)) return;
        Runtime.Current.ScheduleDestroy(o!, delay);
    }

    /// <summary>Destroys now: disable and destroy callbacks run before this returns.</summary>
    public static void DestroyImmediate(EngineObject? o)
    {
        if (!IsAlive(o)) return;
        switch (o)
        {
            case GameObject go: go.DestroyNow(); break;
            case Component c: c.DestroyNow(); break;
        }
    }

    public static GameObject Instantiate(GameObject original) => ObjectCloner.Clone(original, null, null, null, true);

    public static GameObject Instantiate(GameObject original, Transform? parent, bool instantiateInWorldSpace = false) =>
        ObjectCloner.Clone(original, parent, null, null, instantiateInWorldSpace);

    public static GameObject Instantiate(GameObject original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null) =>
        ObjectCloner.Clone(original, parent, position, rotation, true);

    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component
    {
        var clone = ObjectCloner.Clone(original.gameObject, parent, null, null, false);
        return (T)clone.GetComponents<Component>()[Array.IndexOf(original.gameObject.GetComponents<Component>(), original)];
    }

    /// <summary>Keeps a root object (and its children) alive when another scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject o)
    {
        var go = o as GameObject ?? (o as Component)?.gameObject;
        if (go == null) return;
        Runtime.Current.Scenes.MoveToPersistent(go.transform.root.gameObject);
    }
}
