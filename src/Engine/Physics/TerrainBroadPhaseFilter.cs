using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Vexa.Engine;

/// <summary>
/// Jitter2 pairs height-field blocks with nearby shapes but cannot test them itself: this filter
/// makes their contacts here and lets every other pair through. Thread-safe (the world may call it
/// from worker threads; terrain edits happen between steps).
/// </summary>
internal sealed class TerrainBroadPhaseFilter : IBroadPhaseFilter
{
    private readonly World _world;
    private readonly ContactFilter _records;

    public TerrainBroadPhaseFilter(World world, ContactFilter records)
    {
        _world = world;
        _records = records;
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is TerrainBlock a)
        {
            if (proxyB is RigidBodyShape s) TerrainContacts.Collide(_world, _records, a, s);
            return false;
        }
        if (proxyB is TerrainBlock b)
        {
            if (proxyA is RigidBodyShape s) TerrainContacts.Collide(_world, _records, b, s);
            return false;
        }
        return true;
    }
}
