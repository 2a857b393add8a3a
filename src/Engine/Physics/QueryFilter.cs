using Jitter2.Collision;

namespace Vexa.Engine;

/// <summary>Which shapes a query may report: simulated colliders on the mask's layers, triggers when asked.</summary>
internal readonly struct QueryFilter
{
    private readonly int _mask;
    private readonly bool _triggers;

    public QueryFilter(int mask, bool triggers)
    {
        _mask = mask;
        _triggers = triggers;
    }

    public bool Accepts(IDynamicTreeProxy proxy)
    {
        if (proxy is not IColliderShape { Owner: var c } || !c.IsSimulated) return false;
        if (c.isTrigger && !_triggers) return false;
        int layer = c._gameObject?.layer ?? 0;
        return layer is >= 0 and < 32 && (_mask & (1 << layer)) != 0;
    }
}
