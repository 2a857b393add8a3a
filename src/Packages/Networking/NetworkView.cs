using Vexa.Engine;
using Vexa.Packages.Networking.Protocol;

namespace Vexa.Packages.Networking;

/// <summary>
/// Makes an object networked: a view id unique in the room, an owner, the components whose state it
/// streams, and remote calls by method name. Objects made by <see cref="Network.Instantiate"/> get
/// their id and owner when they are created; scene objects (the chat) are given an id below 1000.
/// </summary>
public sealed class NetworkView : Behaviour
{
    private int _viewId;
    private bool _live;

    /// <summary>The view id; 0 until the object is networked.</summary>
    public int viewId
    {
        get => _viewId;
        set
        {
            if (_viewId == value) return;
            if (_live) Session?.Unregister(this);
            _viewId = value;
            if (_live) Session?.Register(this);
        }
    }

    /// <summary>The player whose copy this is the original of; null for scene objects.</summary>
    public NetworkPlayer? Owner { get; internal set; }

    /// <summary>True on the copy this game owns.</summary>
    public bool isMine => Owner is { IsLocal: true };

    /// <summary>Components streamed each send tick, in this order on every copy.</summary>
    public List<Component> ObservedComponents = new();

    public ViewSynchronization Synchronization = ViewSynchronization.Unreliable;

    /// <summary>Made by a networked instantiation (and removed when its owner leaves), not placed by the scene.</summary>
    public bool IsInstantiated { get; internal set; }

    internal string ResourceName { get; set; } = "";
    internal ushort LastSequence { get; set; }
    internal bool HasSequence { get; set; }

    private NetworkSession? Session => Runtime.HasCurrent ? NetworkSession.ForRuntime(Runtime.Current) : null;

    protected override void Awake()
    {
        var session = Session;
        if (session == null) return;
        _live = true;
        session.AdoptPendingSpawn(this);
        session.Register(this);
    }

    protected override void OnDestroy()
    {
        _live = false;
        Session?.Forget(this);
    }

    /// <summary>Calls <paramref name="methodName"/> on this object's copies: on every game of the room, or on all but this one.</summary>
    public void RPC(string methodName, RpcTarget target, params object?[] args) => Session?.SendRpc(this, methodName, target, args);
}
