/*
 * Copies an object tree in two passes. CopyTree first builds the new objects, transforms and
 * shallow component copies, recording each original and its copy in a map; only when the map is
 * complete does RemapFields redirect references, so a field may point anywhere in the tree, up or
 * down. Clone then sets scene, parent and pose, calls OnCloned on the copied components, and last
 * hands the root to Lifecycle.Activate for Awake and OnEnable.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Vexa.Engine;

/// <summary>
/// Clones an object tree. Component fields are copied; references to objects and components
/// inside the tree are redirected to their copies; arrays and lists are copied so clones never
/// share them; anything else (meshes, textures, clips) is shared.
/// </summary>
internal static class ObjectCloner
{
    /// <summary>
    /// Keeps the reflection walk in FieldsOf to about once per component type; later clones reuse
    /// the array.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();
    private static readonly MethodInfo MemberwiseCloneMethod = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static GameObject Clone(GameObject original, Transform? parent, Vector3? position, Quaternion? rotation, bool worldSpace)
    {
        // Keys are compared by reference, so a type's own notion of equality cannot merge two
        // originals.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var root = CopyTree(original, map);
        var clones = new List<Component>();
        foreach (var (src, dst) in map.ToArray())
        {
            // Transforms are left out because CopyTree creates them new and sets their local pose
            // itself.
            if (src is Component c && c is not Transform) clones.Add((Component)dst);
        }
        object Remap(object o) => map.TryGetValue(o, out var m) ? m : o;
        foreach (var c in clones) RemapFields(c, Remap);

        root.name = original.name + "(Clone)";
        var rt = Runtime.Current;
        var scene = parent?.gameObject.scene ?? rt.CreationScene;
        if (parent != null)
        {
            // Setting the scene first means SetParent finds it already equal to the parent's and
            // skips its own pass over the subtree.
            root.SetSceneRecursive(scene);
            root.transform.SetParent(parent, false);
        }
        else
        {
            root.SetSceneRecursive(scene);
            scene?.AddRoot(root);
        }

        if (position.HasValue || rotation.HasValue)
        {
            // If just one of the two is given, the other comes from the original's world pose, so
            // a clone given only a position keeps the original's world rotation even under a
            // turned parent.
            root.transform.rotation = rotation ?? original.transform.rotation;
            root.transform.position = position ?? original.transform.position;
        }
        else if (worldSpace && parent != null)
        {
            // Without this branch the copied local pose applies under the new parent: an original
            // at local (1,0,0) would land at (6,0,0) under an unrotated, unscaled parent at
            // (5,0,0). Scale stays the copied local one either way.
            root.transform.rotation = original.transform.rotation;
            root.transform.position = original.transform.position;
        }

        foreach (var c in clones)
        {
            // Runs when references and pose are final but before Activate wakes the clone; one
            // failing component does not stop the rest.
            try { c.OnCloned(); }
            catch (Exception e) { Debug.LogException(e, $"cloning {c}"); }
        }
        if (root.IsLive && root.activeInHierarchy) rt.Lifecycle.Activate(root);
        return root;
    }

    private static GameObject CopyTree(GameObject src, Dictionary<object, object> map)
    {
        var dst = new GameObject(src.name, (Scene?)null) { tag = src.tag, layer = src.layer };
        if (!src.activeSelf) dst.SetActive(false);
        map[src] = dst;
        map[src.transform] = dst.transform;
        dst.transform.localPosition = src.transform.localPosition;
        dst.transform.localRotation = src.transform.localRotation;
        dst.transform.localScale = src.transform.localScale;
        foreach (var c in src._components)
        {
            // A destroyed component gets no map entry, so Remap leaves references to it unchanged.
            if (c is Transform || c.IsDestroyed) continue;
            var copy = c.CloneShallow();
            copy.RenewId();
            copy._gameObject = dst;
            copy.IsDestroyed = false;
            if (copy is Behaviour b)
            {
                // Lifecycle must see a behaviour that has never run: a leftover _awoken would skip
                // Awake, and a leftover _enabledCalled would keep it out of the update lists.
                b._awoken = false;
                b._started = false;
                b._enabledCalled = false;
                b._startQueued = false;
            }
            dst._components.Add(copy);
            map[c] = copy;
        }
        foreach (var child in src.transform._children)
        {
            var childCopy = CopyTree(child.gameObject, map);
            // Passing false keeps the local pose just copied; children are appended in source
            // order, so sibling order matches.
            childCopy.transform.SetParent(dst.transform, false);
        }
        return dst;
    }

    private static void RemapFields(Component c, Func<object, object> remap)
    {
        foreach (var f in FieldsOf(c.GetType()))
        {
            var v = f.GetValue(c);
            if (v == null) continue;
            var nv = f.IsDefined(typeof(PerInstanceAttribute)) ? CopyPerInstance(v, remap) : RemapValue(v, remap);
            // Shared values come back as the same reference and need no write; a boxed struct that
            // was remapped is a new object and is written back.
            if (!ReferenceEquals(nv, v)) f.SetValue(c, nv);
        }
    }

    /// <summary>A shallow copy of a component's own helper object, with its arrays and lists copied too.</summary>
    private static object CopyPerInstance(object v, Func<object, object> remap)
    {
        if (v is Array or System.Collections.IList or ICloneRemap) return RemapValue(v, remap);
        var copy = MemberwiseCloneMethod.Invoke(v, null)!;
        // Climbs the base types one by one because GetFields does not return a base class's
        // private fields. Value fields were already copied by MemberwiseClone. The copy is one
        // level deep: a nested plain helper object stays shared through RemapValue's default case.
        for (var t = copy.GetType(); t != null && t != typeof(object); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.FieldType.IsValueType && f.GetValue(copy) is { } inner && inner is not string)
                    f.SetValue(copy, RemapValue(inner, remap));
        return copy;
    }

    private static object RemapValue(object v, Func<object, object> remap)
    {
        switch (v)
        {
            case EngineObject eo:
                return remap(eo);
            case ICloneRemap r:
                return r.CloneRemapped(remap);
            case string:
                return v;
            case Array arr:
                {
                    // Clone copies the slots only, which is enough for value elements; reference
                    // elements are remapped one by one, so inner arrays are copied too and nulls
                    // stay null.
                    var copy = (Array)arr.Clone();
                    if (!arr.GetType().GetElementType()!.IsValueType)
                        for (int i = 0; i < copy.Length; i++)
                            if (copy.GetValue(i) is { } e) copy.SetValue(RemapValue(e, remap), i);
                    return copy;
                }
            // Matches exactly List<T>; a class derived from it falls through to the default case
            // and is shared.
            case IList list when v.GetType().IsGenericType && v.GetType().GetGenericTypeDefinition() == typeof(List<>):
                {
                    var copy = (IList)Activator.CreateInstance(v.GetType(), list.Count)!;
                    foreach (var e in list) copy.Add(e == null ? null : RemapValue(e, remap));
                    return copy;
                }
            case Delegate:
                // Runtime listeners belong to the original; clones start without them.
                return v;
            default:
                return v;
        }
    }

    private static FieldInfo[] FieldsOf(Type t) => FieldCache.GetOrAdd(t, static type =>
    {
        var list = new List<FieldInfo>();
        // Stops at the engine base classes, whose per-object state CopyTree resets itself.
        for (var cur = type; cur != null && cur != typeof(Behaviour) && cur != typeof(Component) && cur != typeof(EngineObject); cur = cur.BaseType)
        {
            foreach (var f in cur.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly && f.FieldType.IsValueType) continue;
                if (f.FieldType.IsPrimitive || f.FieldType.IsEnum) continue;
                // The shallow copy already duplicated plain structs; just those implementing
                // ICloneRemap can redirect references they hold.
                if (f.FieldType.IsValueType && !typeof(ICloneRemap).IsAssignableFrom(f.FieldType)) continue;
                list.Add(f);
            }
        }
        return list.ToArray();
    });
}
