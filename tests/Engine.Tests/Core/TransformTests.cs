/*
 * Tests the geometry and bookkeeping of Transform: Euler angles, conversion between local and
 * world space, reparenting, and the change stamps that tell whether an object has moved. World
 * values are cached, so several tests read a child first and then move its parent, to show that
 * the old value is not kept. The fixture is created and disposed for each test case, because
 * transforms exist only with their game objects.
 */
using System.Numerics;

namespace Vexa.Engine.Tests.Core;

public class TransformTests : IDisposable
{
    private readonly EngineFixture _f = new();

    /// <summary>
    /// Compares by distance, since rotations leave small rounding errors that an exact comparison
    /// would reject.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tol = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]    // yaw right turns forward towards +X
    [InlineData(0, -90, 0, -1, 0, 0)]
    [InlineData(-90, 0, 0, 0, 1, 0)]   // pitch up (negative x) points forward up
    [InlineData(0, 180, 0, 0, 0, -1)]
    public void Euler_angles_turn_forward_as_expected(float x, float y, float z, float fx, float fy, float fz)
    {
        var t = new GameObject("t").transform;
        t.eulerAngles = new Vector3(x, y, z);
        Near(new Vector3(fx, fy, fz), t.forward);
    }

    /// <summary>
    /// The inputs lie in the range the angles are read back in: 350 and 270 have to come back as
    /// such, not as -10 and -90. The tolerance is in degrees and wider, as the angles go through a
    /// rotation and back.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 45, 0)]
    [InlineData(0, 270, 15)]
    public void Euler_angles_read_back_as_written(float x, float y, float z)
    {
        var t = new GameObject("t").transform;
        t.localEulerAngles = new Vector3(x, y, z);
        Near(new Vector3(x, y, z), t.localEulerAngles, 1e-2f);
    }

    [Fact]
    public void Reparenting_keeps_world_pose_or_local_pose_as_asked()
    {
        var parent = new GameObject("p").transform;
        parent.position = new Vector3(10, 0, 0);
        parent.eulerAngles = new Vector3(0, 90, 0);
        parent.localScale = new Vector3(2, 2, 2);

        var keep = new GameObject("keep").transform;
        keep.position = new Vector3(1, 2, 3);
        // The world position stays, so the local one has to be worked out anew from the parent's
        // offset, turn and scale.
        keep.SetParent(parent, worldPositionStays: true);
        Near(new Vector3(1, 2, 3), keep.position);

        var local = new GameObject("local").transform;
        local.position = new Vector3(0, 0, 1);
        local.SetParent(parent, worldPositionStays: false);
        // The numbers are kept and now mean parent space: (0, 0, 1) is scaled to (0, 0, 2), turned
        // to (2, 0, 0) and moved by the parent's (10, 0, 0) to (12, 0, 0).
        Near(new Vector3(0, 0, 1), local.localPosition);
        Near(new Vector3(12, 0, 0), local.position); // forward of a parent turned right is +X, scaled by 2
        Near(new Vector3(12, 0, 0), parent.TransformPoint(new Vector3(0, 0, 1)));
        Near(new Vector3(0, 0, 1), parent.InverseTransformPoint(local.position));
    }

    [Fact]
    public void Moving_a_parent_moves_children_and_look_at_faces_the_target()
    {
        var parent = new GameObject("p").transform;
        var child = new GameObject("c").transform;
        child.SetParent(parent);
        child.localPosition = new Vector3(0, 1, 0);
        _ = child.position; // caches
        parent.position = new Vector3(5, 0, 5);
        // A stale cache would still give (0, 1, 0) here.
        Near(new Vector3(5, 1, 5), child.position);

        // The target is straight ahead along +Z at the child's own height, so the expected
        // direction has no other part.
        child.LookAt(new Vector3(5, 1, 10));
        Near(Vector3.UnitZ, child.forward);
    }

    [Fact]
    public void A_transform_cannot_become_a_child_of_its_descendant()
    {
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        b.SetParent(a);
        // Here b is already below a, so allowing this would close a loop with no root.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }

    [Fact]
    public void A_move_of_an_ancestor_counts_as_a_move_of_the_child_until_it_is_read_again()
    {
        // Kept shadow maps rely on this to notice a caster carried by a moving parent.
        var parent = new GameObject("Parent").transform;
        var child = new GameObject("Child").transform;
        child.SetParent(parent, false);
        _ = child.localToWorldMatrix;
        // The count is shared by all transforms. A reader keeps its value and later takes a
        // transform with a greater stamp as moved since then.
        long seen = Transform.ChangeCount;
        Assert.True(child.changeStamp <= seen);

        parent.position += Vector3.UnitX;
        Assert.True(child.changeStamp > seen);

        // Reading brings the child up to date, so the next round starts from a settled state.
        _ = child.localToWorldMatrix;
        seen = Transform.ChangeCount;
        parent.rotation = Rotation.Euler(0, 30, 0);
        parent.position += Vector3.UnitX; // while still unread: the first move already marked the child
        // Two moves without a read between them must still give a stamp above the one seen, even
        // though the second finds the child already marked.
        Assert.True(child.changeStamp > seen);

        // Taken after the moves but before the read, so a read that raised the stamp would be
        // caught.
        seen = Transform.ChangeCount;
        _ = child.localToWorldMatrix;
        Assert.True(child.changeStamp <= seen, "reading does not count as a move");
    }

    public void Dispose() => _f.Dispose();
}
