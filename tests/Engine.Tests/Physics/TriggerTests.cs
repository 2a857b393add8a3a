/*
 * Checks which trigger callbacks the physics engine delivers, to whom and in which step. A test
 * builds its scene inside PhysicsFixture.Build, advances it with Step, then reads the events that
 * ContactLog components recorded as kind, other collider and frame. Expected counts follow from
 * the fixed number of steps. Changes to a running scene go through Build again, between two Step
 * calls, and are judged by the steps that follow.
 */
using System.Numerics;

namespace Vexa.Engine.Tests.Simulation;

public class TriggerTests
{
    [Fact]
    public void FallingBodyEntersStaysEveryStepAndExitsOnceOnBothSides()
    {
        using var f = new PhysicsFixture();
        var (zone, body) = f.Build(() =>
        {
            var z = PhysicsFixture.Box("Zone", new Vector3(0, 5, 0), new Vector3(4, 2, 4), trigger: true).AddComponent<ContactLog>();
            var b = PhysicsFixture.DynamicBox("Crate", new Vector3(0, 9, 0)).gameObject.AddComponent<ContactLog>();
            return (z, b);
        });

        f.Step(150);

        Assert.Equal(new[] { "TriggerEnter" }, zone.Kinds.Distinct().Take(1));
        Assert.Equal("TriggerExit", zone.Kinds.Last());
        Assert.Equal(1, zone.Count("TriggerEnter"));
        Assert.Equal(1, zone.Count("TriggerExit"));
        // Stays fill every step between enter and exit, none twice in a step.
        int enter = zone.Events.First().Frame, exit = zone.Events.Last().Frame;
        // With an enter at frame 40 and an exit at frame 60, frames 41 to 59 make 19 stays.
        Assert.Equal(exit - enter - 1, zone.Count("TriggerStay"));
        // An enter and a stay in the same step would make the number of distinct frames smaller
        // than the number of events.
        Assert.Equal(zone.Events.Select(e => e.Frame).Distinct().Count(), zone.Events.Count);
        Assert.True(zone.Count("TriggerStay") > 3);
        Assert.All(zone.Events, e => Assert.Equal("Crate", e.Other.name));
        Assert.All(body.Events, e => Assert.Equal("Zone", e.Other.name));
        Assert.Equal(zone.Kinds, body.Kinds);
    }

    /// <summary>
    /// The car's body sits on the root while its collider is a grandchild: Car, Colliders, Body.
    /// The zone must be handed the collider that touched it, not the root, and that collider must
    /// still lead to the root's rigid body.
    /// </summary>
    [Fact]
    public void ChildColliderOfCarReportsTheColliderTwoLevelsBelowTheRoot()
    {
        using var f = new PhysicsFixture();
        var (zone, root, rootLog) = f.Build(() =>
        {
            var z = PhysicsFixture.Box("Finish", new Vector3(0, 1, 0), new Vector3(6, 2, 6), trigger: true).AddComponent<ContactLog>();
            var car = new GameObject("Car");
            car.transform.position = new Vector3(0, 6, 0);
            car.AddComponent<Rigidbody>().mass = 1200f;
            var colliders = new GameObject("Colliders");
            colliders.transform.SetParent(car.transform, false);
            var body = PhysicsFixture.Box("Body", Vector3.Zero, new Vector3(1.8f, 0.5f, 4.2f));
            body.tag = "Araba";
            body.transform.SetParent(colliders.transform, false);
            return (z, car, car.AddComponent<ContactLog>());
        });

        f.Step(60);

        var (kind, other, _) = Assert.Single(zone.Events, e => e.Kind == "TriggerEnter");
        Assert.Equal("Araba", other.gameObject.tag);
        Assert.Same(root.transform, other.transform.parent!.parent);
        Assert.Same(root.GetComponent<Rigidbody>(), other.attachedRigidbody);
        // The rigid body's object hears about the trigger its child collider entered.
        Assert.Equal("Finish", Assert.Single(rootLog.Events, e => e.Kind == "TriggerEnter").Other.name);
    }

    /// <summary>
    /// A simulation that skips sleeping bodies could drop their overlaps; the stays must go on
    /// regardless.
    /// </summary>
    [Fact]
    public void BodyAsleepInsideATriggerKeepsStaying()
    {
        using var f = new PhysicsFixture();
        var zone = f.Build(() =>
        {
            PhysicsFixture.Ground();
            PhysicsFixture.DynamicBox("Crate", new Vector3(0, 0.5f, 0));
            return PhysicsFixture.Box("Pad", new Vector3(0, 0.5f, 0), new Vector3(3, 2, 3), trigger: true).AddComponent<ContactLog>();
        });

        f.Step(200);

        Assert.True(f.Build(() => GameObject.Find("Crate")!.GetComponent<Rigidbody>()!.IsSleeping()), "the crate should have fallen asleep");
        Assert.Equal(1, zone.Count("TriggerEnter"));
        // Crate and pad overlap from the start: step 1 gives the enter, steps 2 to 200 give 199
        // stays, and no step is left for an exit.
        Assert.Equal(199, zone.Count("TriggerStay"));
        Assert.Equal(0, zone.Count("TriggerExit"));
    }

    public enum Leave { Destroy, DestroyImmediate, Deactivate, DisableCollider }

    [Theory]
    [InlineData(Leave.Destroy)]
    [InlineData(Leave.DestroyImmediate)]
    [InlineData(Leave.Deactivate)]
    [InlineData(Leave.DisableCollider)]
    public void AnObjectThatLeavesTheSimulationExitsOnceForTheTriggerThatRemains(Leave how)
    {
        using var f = new PhysicsFixture();
        var (zone, crate) = f.Build(() =>
        {
            var z = PhysicsFixture.Box("Zone", new Vector3(0, 0, 0), new Vector3(4, 4, 4), trigger: true).AddComponent<ContactLog>();
            var rb = PhysicsFixture.DynamicBox("Crate", Vector3.Zero);
            // Without gravity the crate stays inside the zone, so an exit can only come from the
            // way it is removed.
            rb.useGravity = false;
            return (z, rb.gameObject.AddComponent<ContactLog>());
        });
        f.Step(5);
        Assert.Equal(1, zone.Count("TriggerEnter"));

        f.Build(() =>
        {
            var go = crate.gameObject;
            switch (how)
            {
                case Leave.Destroy: EngineObject.Destroy(go); break;
                case Leave.DestroyImmediate: EngineObject.DestroyImmediate(go); break;
                case Leave.Deactivate: go.SetActive(false); break;
                case Leave.DisableCollider: go.GetComponent<BoxCollider>()!.enabled = false; break;
            }
        });
        // Taken after the removal and before the next step, so the last assertion covers just what
        // the crate hears during the ten steps.
        int crateEventsBefore = crate.Events.Count;
        f.Step(10);

        Assert.Equal(1, zone.Count("TriggerExit"));
        Assert.Equal("TriggerExit", zone.Kinds.Last());
        Assert.Equal("Crate", zone.Events.Last().Other.name);
        // The leaving object's own behaviours hear nothing once inactive. A deferred destroy still
        // gets the step of its frame; a switched-off collider leaves its behaviours running.
        var expected = how switch
        {
            Leave.Destroy => new[] { "TriggerStay" },
            Leave.DisableCollider => new[] { "TriggerExit" },
            _ => Array.Empty<string>(),
        };
        Assert.Equal(expected, crate.Kinds.Skip(crateEventsBefore));
    }

    /// <summary>
    /// Reactivation must count as a new overlap although the crate has not moved: three steps
    /// active, three inactive, three active again.
    /// </summary>
    [Fact]
    public void ReactivatedObjectEntersAgain()
    {
        using var f = new PhysicsFixture();
        var (zone, crate) = f.Build(() =>
        {
            var z = PhysicsFixture.Box("Zone", Vector3.Zero, new Vector3(4, 4, 4), trigger: true).AddComponent<ContactLog>();
            var rb = PhysicsFixture.DynamicBox("Crate", Vector3.Zero);
            rb.useGravity = false;
            return (z, rb.gameObject);
        });
        f.Step(3);
        f.Build(() => crate.SetActive(false));
        f.Step(3);
        f.Build(() => crate.SetActive(true));
        f.Step(3);

        Assert.Equal(new[] { "TriggerEnter", "TriggerExit", "TriggerEnter" }, zone.Kinds.Where(k => k != "TriggerStay"));
    }

    /// <summary>
    /// Thrower and the log sit on the same object, Thrower added first, so an exception that
    /// escaped the dispatch could keep the log from being called.
    /// </summary>
    [Fact]
    public void AThrowingHandlerIsLoggedAndTheOthersStillRun()
    {
        using var f = new PhysicsFixture();
        var log = f.Build(() =>
        {
            var z = PhysicsFixture.Box("Zone", Vector3.Zero, new Vector3(4, 4, 4), trigger: true);
            z.AddComponent<Thrower>();
            var l = z.AddComponent<ContactLog>();
            PhysicsFixture.DynamicBox("Crate", Vector3.Zero).useGravity = false;
            return l;
        });

        f.Step(3);

        Assert.Equal(1, log.Count("TriggerEnter"));
        Assert.True(f.LogContains("Thrower.OnTriggerEnter"));
    }

    private sealed class Thrower : Behaviour
    {
        protected internal override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("boom");
    }

    /// <summary>
    /// The attached body has to be worked out again when a distant ancestor is reparented, not just
    /// when the collider's own parent changes. Detector keeps its parent Group throughout; it is
    /// Rig, two levels up, that moves under the car.
    /// </summary>
    [Fact]
    public void AColliderWhoseAncestorMovesUnderABodyTravelsWithTheBody()
    {
        using var f = new PhysicsFixture();
        var (log, car, rig) = f.Build(() =>
        {
            PhysicsFixture.Box("Target", new Vector3(0, 5, 0), new Vector3(1, 1, 1), trigger: true);
            var car = PhysicsFixture.DynamicBox("Car", new Vector3(0, 9, 0));
            // The trigger sits two levels below a group that starts far away and static.
            var rig = new GameObject("Rig");
            rig.transform.position = new Vector3(50, 0, 0);
            var group = new GameObject("Group");
            group.transform.SetParent(rig.transform, false);
            var det = PhysicsFixture.Box("Detector", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
            det.transform.SetParent(group.transform, false);
            return (det.AddComponent<ContactLog>(), car, rig);
        });
        // These steps let the simulation run with Detector as a static collider, so the
        // reparenting changes existing state instead of being part of the first set-up.
        f.Step(2);
        f.Build(() =>
        {
            rig.transform.SetParent(car.transform, false);
            // Rig's offset of 50 would otherwise keep Detector far to the side of the falling car,
            // and it would miss Target.
            rig.transform.localPosition = Vector3.Zero;
        });
        f.Step(150);
        // Once attached, Detector also overlaps Car's own box. An enter for that pair would make
        // the count 2, so colliders of one body must not report each other.
        Assert.Equal(1, log.Count("TriggerEnter"));
        Assert.Same(car, f.Build(() => log.GetComponent<Collider>()!.attachedRigidbody));
    }
}
