/*
 * Stores a local pose and derives world values from it through the parent chain. Setters change
 * the local fields and call MarkDirty, which invalidates the cached matrix of this node and its
 * descendants; localToWorldMatrix rebuilds it on the next read. World setters convert into the
 * parent's space first. SetParent keeps _parent, the parents' child lists and the scene's roots in
 * step, then tells Lifecycle if the object became active or inactive.
 */
using System.Numerics;

namespace Vexa.Engine;

/// <summary>Position, rotation and scale of an object relative to its parent, and the hierarchy itself.</summary>
public sealed class Transform : Component
{
    /// <summary>
    /// Mirrors _parent: a transform is in its parent's list exactly while _parent points there, so
    /// the two must change together.
    /// </summary>
    internal readonly List<Transform> _children = new();

    /// <summary>Counts re-parentings anywhere, so a system that depends on ancestors knows when to look again.</summary>
    internal static int HierarchyVersion;
    private Transform? _parent;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    /// <summary>
    /// Valid only while _dirty is false; read it through localToWorldMatrix.
    /// </summary>
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private bool _dirty = true;

    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t._parent != null) t = t._parent;
            return t;
        }
    }

    public int childCount => _children.Count;
    public Transform GetChild(int index) => _children[index];
    public IReadOnlyList<Transform> children => _children;

    public Vector3 localPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion localRotation
    {
        get => _localRotation;
        // Normalizing keeps rounding errors from building up over repeated rotations and bringing
        // scale into the matrix.
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    public Vector3 localEulerAngles
    {
        get => Rotation.ToEuler(_localRotation);
        set => localRotation = Rotation.Euler(value);
    }

    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            if (_dirty)
            {
                // System.Numerics multiplies row vectors from the left, so scale applies first,
                // then rotation, translation and the parent. A child at local (1,0,0) under a
                // parent at (10,0,0) with scale 2 ends up at (12,0,0). Reading the parent's matrix
                // also cleans the ancestors, which MarkDirty's early return depends on.
                var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
                _localToWorld = _parent == null ? local : local * _parent.localToWorldMatrix;
                _dirty = false;
            }
            return _localToWorld;
        }
    }

    /// <summary>
    /// Inverted anew on each read. A matrix with no inverse, such as one with a zero scale axis,
    /// yields identity, so InverseTransformPoint then returns its input.
    /// </summary>
    public Matrix4x4 worldToLocalMatrix => Matrix4x4.Invert(localToWorldMatrix, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 position
    {
        get => _parent == null ? _localPosition : Vector3.Transform(_localPosition, _parent.localToWorldMatrix);
        set => localPosition = _parent == null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        // Quaternion products apply the right factor first, hence parent times local, the reverse
        // of the matrix order. Scale plays no part.
        get => _parent == null ? _localRotation : Quaternion.Normalize(_parent.rotation * _localRotation);
        set => localRotation = _parent == null ? value : Quaternion.Inverse(_parent.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => Rotation.ToEuler(rotation);
        set => rotation = Rotation.Euler(value);
    }

    /// <summary>
    /// Multiplies scales per axis and ignores rotation, so under a turned parent with uneven scale
    /// it only approximates the true world scale.
    /// </summary>
    public Vector3 lossyScale => _parent == null ? _localScale : _localScale * _parent.lossyScale;

    public Vector3 forward
    {
        get => Vector3.Transform(Vector3.UnitZ, rotation);
        set => rotation = Rotation.LookRotation(value);
    }

    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    public void SetPositionAndRotation(Vector3 p, Quaternion r)
    {
        rotation = r;
        position = p;
    }

    /// <summary>
    /// Points take scale, rotation and translation, directions rotation only, vectors scale and
    /// rotation. For an unrotated root at (10,0,0) with scale 2, (1,0,0) becomes (12,0,0) as a
    /// point, (1,0,0) as a direction and (2,0,0) as a vector.
    /// </summary>
    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, localToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 p) => Vector3.Transform(p, worldToLocalMatrix);
    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, rotation);
    public Vector3 InverseTransformDirection(Vector3 d) => Vector3.Transform(d, Quaternion.Inverse(rotation));
    public Vector3 TransformVector(Vector3 v) => Vector3.TransformNormal(v, localToWorldMatrix);

    /// <summary>
    /// By default delta follows this transform's own axes, but its length is in world units because
    /// TransformDirection ignores scale.
    /// </summary>
    public void Translate(Vector3 delta, bool worldSpace = false) =>
        position += worldSpace ? delta : TransformDirection(delta);

    public void Rotate(Vector3 eulerDegrees, bool worldSpace = false)
    {
        var q = Rotation.Euler(eulerDegrees);
        // Multiplying on the left turns about the world axes, on the right about the transform's
        // own.
        if (worldSpace) rotation = q * rotation;
        else localRotation = _localRotation * q;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Mathf.Deg2Rad);
        // Swings the offset from the point and then turns the object by the same angle, so it
        // keeps its facing relative to the point. With the point at the origin and 90 degrees
        // about Y, (1,0,0) moves to (0,0,-1).
        position = point + Vector3.Transform(position - point, q);
        rotation = q * rotation;
    }

    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);

    public void LookAt(Vector3 worldTarget, Vector3 worldUp)
    {
        var dir = worldTarget - position;
        // Compares a squared length, so a target within about 1e-6 units gives no usable direction
        // and leaves the rotation unchanged.
        if (dir.LengthSquared() > 1e-12f) rotation = Rotation.LookRotation(dir, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.position);

    /// <summary>Finds a descendant by a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            // Takes the first child with that name and does not backtrack: if two children are
            // called Arm and just the second has a Hand, "Arm/Hand" gives null. An empty path
            // returns this transform.
            foreach (var c in t._children)
                if (c.gameObject.name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so it counts as its own child; SetParent relies on that to
        // refuse parenting an object to itself.
        for (var t = this; t != null; t = t._parent)
            if (t == other) return true;
        return false;
    }

    public int GetSiblingIndex() => _parent?._children.IndexOf(this) ?? gameObject.scene?.RootIndex(gameObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (_parent == null) return;
        _parent._children.Remove(this);
        // The index applies to the list after removal: in A, B, C, moving A to 1 gives B, A, C.
        // Clamping lets int.MaxValue mean last.
        _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Re-parents; with <paramref name="worldPositionStays"/> the world pose is kept, otherwise the local pose.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == _parent) return;
        if (newParent != null && newParent.IsChildOf(this))
            throw new InvalidOperationException($"Cannot parent {name} under its own descendant {newParent.name}.");

        var go = gameObject;
        // Activity and world pose must be read before _parent changes, because they depend on the
        // old ancestors.
        bool wasActive = go.activeInHierarchy;
        var worldPos = position;
        var worldRot = rotation;
        var worldScale = lossyScale;

        if (_parent != null) _parent._children.Remove(this);
        else go.scene?.RemoveRoot(go);

        _parent = newParent;
        Interlocked.Increment(ref HierarchyVersion);
        // A detached object stays in its own scene, or goes to the creation scene if it has none.
        var newScene = newParent != null ? newParent.gameObject.scene : go.scene ?? Runtime.Current.CreationScene;
        if (newParent != null)
        {
            newParent._children.Add(this);
            if (go.scene != newScene) go.SetSceneRecursive(newScene);
        }
        else
        {
            go.SetSceneRecursive(newScene);
            newScene?.AddRoot(go);
        }

        if (worldPositionStays)
        {
            // Writes the fields directly so that the one MarkDirty below covers all three. World
            // scale 2 under a parent of scale 4 becomes local 0.5.
            _localRotation = newParent == null ? worldRot : Quaternion.Normalize(Quaternion.Inverse(newParent.rotation) * worldRot);
            _localPosition = newParent == null ? worldPos : newParent.InverseTransformPoint(worldPos);
            var ps = newParent?.lossyScale ?? Vector3.One;
            _localScale = new Vector3(SafeDiv(worldScale.X, ps.X), SafeDiv(worldScale.Y, ps.Y), SafeDiv(worldScale.Z, ps.Z));
        }
        // Needed even when the local pose is kept, since a new parent changes the world matrix.
        MarkDirty();

        // Callbacks come last so they see the finished hierarchy, and only if the move changed
        // whether the object is active; objects that are not live get none.
        if (!go.IsLive) return;
        bool isActive = go.activeInHierarchy;
        if (!wasActive && isActive) Runtime.Current.Lifecycle.Activate(go);
        else if (wasActive && !isActive) Runtime.Current.Lifecycle.Deactivate(go);
    }

    public void DetachChildren()
    {
        // Iterates over a copy because SetParent removes each child from _children.
        foreach (var c in _children.ToArray()) c.SetParent(null, true);
    }

    internal void DetachFromParentForDestroy()
    {
        // Only unlinks: unlike SetParent, it adds no scene root and triggers no lifecycle
        // callbacks.
        _parent?._children.Remove(this);
        _parent = null;
    }

    internal override void DestroyNow() => throw new InvalidOperationException("Destroy the object, not its transform.");

    /// <summary>
    /// Under a parent scale near zero the world scale is kept as the local one, so 3 over 0 gives 3
    /// instead of infinity.
    /// </summary>
    private static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-9f ? a : a / b;

    private static long s_changes;

    /// <summary>Rises with every move anywhere; compare <see cref="changeStamp"/> with a value read earlier to learn whether this moved since.</summary>
    internal static long ChangeCount => Interlocked.Read(ref s_changes);

    /// <summary>The <see cref="ChangeCount"/> of this transform's last move (its own or an ancestor's since it was last read).</summary>
    internal long changeStamp { get; private set; }

    private void MarkDirty()
    {
        // Stamped before the early return, so a second move without a matrix read in between still
        // gets a new number; just the walk over the children is skipped.
        changeStamp = Interlocked.Increment(ref s_changes);
        // A clean child implies clean ancestors, so a dirty node already has dirty descendants.
        if (_dirty) return;
        _dirty = true;
        foreach (var c in _children) c.MarkDirty();
    }
}
