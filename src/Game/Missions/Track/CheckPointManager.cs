using Vexa.Engine;
namespace Vexa.Game.Missions.Track;

/// <summary>Remembers the last respawn checkpoint passed; lives across scene loads.</summary>
public sealed class CheckPointManager : Behaviour
{
    public static CheckPointManager? Instance { get => Single<CheckPointManager>.Instance; private set => Single<CheckPointManager>.Instance = value; }

    public Transform? checkPointTransform;

    protected override void Awake()
    {
        if (IsAlive(Instance) && Instance != this)
        {
            Destroy(gameObject);
            return;
        }
        Instance = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void SetCheckPointTransform(Transform t) => checkPointTransform = t;

    /// <summary>The last checkpoint, or null when none was passed or its scene is gone.</summary>
    public Transform? GetCheckPointTransform() => IsAlive(checkPointTransform) ? checkPointTransform : null;

    public void ResetCheckPointTransform() => checkPointTransform = null;
}
