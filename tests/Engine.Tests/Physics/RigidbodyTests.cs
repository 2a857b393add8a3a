/*
 * Checks how a Rigidbody responds to forces, drag, constraints, kinematic pushes, teleports and
 * contacts. Each test builds its bodies in a PhysicsFixture, steps the simulation and compares the
 * resulting velocity or position with a value worked out by hand. Scene changes go through
 * f.Build, which makes the runtime current; stepping happens outside it. A default step is 0.02 s,
 * so 50 steps are one second of game time.
 */
using System.Numerics;

namespace Vexa.Engine.Tests.Simulation;

public class RigidbodyTests
{
    /// <summary>
    /// With gravity off and angular drag at zero, a change in motion comes from what the test
    /// applies. Linear drag keeps its default.
    /// </summary>
    private static Rigidbody Floating(PhysicsFixture f, float mass = 1f) => f.Build(() =>
    {
        var rb = PhysicsFixture.DynamicBox("Body", new Vector3(0, 10, 0));
        rb.useGravity = false;
        rb.mass = mass;
        rb.angularDrag = 0f;
        return rb;
    });

    /// <summary>
    /// The push is 10 on a 2 kg body. Acceleration ignores mass but scales with time: 10 × 0.02 =
    /// 0.2. Impulse divides by mass and ignores time: 10 / 2 = 5. VelocityChange ignores both.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]          // 10 N / 2 kg over one 0.02 s step
    [InlineData(ForceMode.Acceleration, 0.2f)]
    [InlineData(ForceMode.Impulse, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void ForceModesChangeVelocityByTheirOwnRules(ForceMode mode, float expected)
    {
        using var f = new PhysicsFixture();
        var rb = Floating(f, mass: 2f);
        f.Build(() => rb.AddForce(new Vector3(10, 0, 0), mode));
        f.Step();
        Assert.Equal(expected, rb.velocity.X, 4);
        f.Step(); // a force lasts one step only
        Assert.Equal(expected, rb.velocity.X, 4);
    }

    [Fact]
    public void ForceAtAPointOffTheCentreSpinsAndPointVelocityFollows()
    {
        using var f = new PhysicsFixture();
        var rb = Floating(f);
        f.Build(() => rb.AddForceAtPosition(new Vector3(0, 0, 1), new Vector3(0.5f, 10, 0), ForceMode.Impulse));
        f.Step();
        // Impulse J = 1 at r = 0.5 along x on a unit cube (I = 1/6): ω = r × J / I = -3 about y.
        Assert.Equal(1f, rb.velocity.Z, 3);
        Assert.Equal(-3f, rb.angularVelocity.Y, 2);
        // At 1 m along x, ω × r = (0, -3, 0) × (1, 0, 0) adds 3 on z to the body's own 1.
        var tip = rb.worldCenterOfMass + new Vector3(1, 0, 0);
        Assert.Equal(1f + 3f, rb.GetPointVelocity(tip).Z, 2);
    }

    /// <summary>
    /// Velocity must decay as 10 × e^(-drag) over one second, about 3.68 for drag 1. The last two
    /// rows reach the same result in 50 and in 100 steps.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.02f)]
    [InlineData(1f, 0.02f)]
    [InlineData(21f, 0.02f)]
    [InlineData(21f, 0.01f)]
    public void DragIsPerSecondWhateverTheStep(float drag, float step)
    {
        using var f = new PhysicsFixture();
        f.Runtime.Clock.fixedDeltaTime = step;
        var rb = Floating(f);
        f.Build(() =>
        {
            rb.drag = drag;
            rb.velocity = new Vector3(10, 0, 0);
        });
        // Ticking with the same length as fixedDeltaTime gives one fixed step per tick.
        for (int i = 0; i < (int)MathF.Round(1f / step); i++) f.Runtime.Tick(step);
        Assert.Equal(10f * MathF.Exp(-drag), rb.velocity.X, 3);
    }

    [Fact]
    public void NegativeAngularDragActsAsNone()
    {
        using var f = new PhysicsFixture();
        var rb = Floating(f);
        f.Build(() =>
        {
            // Used as an exponent unchanged, -0.5 would raise the spin from 2 to about 3.3 within
            // the second.
            rb.angularDrag = -0.5f;
            rb.angularVelocity = new Vector3(0, 2, 0);
        });
        f.Step(50);
        Assert.Equal(2f, rb.angularVelocity.Y, 3);
    }

    [Fact]
    public void FreezeAllHoldsABodyAgainstGravityForcesAndImpactsUntilReleased()
    {
        using var f = new PhysicsFixture();
        var (frozen, bullet) = f.Build(() =>
        {
            var a = PhysicsFixture.DynamicBox("Frozen", new Vector3(0, 5, 0));
            a.constraints = RigidbodyConstraints.FreezeAll;
            var b = PhysicsFixture.DynamicBox("Bullet", new Vector3(-3, 5, 0));
            b.useGravity = false;
            b.velocity = new Vector3(10, 0, 0);
            return (a, b);
        });
        f.Build(() => frozen.AddForce(new Vector3(0, 0, 500), ForceMode.Impulse));
        f.Step(50);
        // Compared without tolerance: gravity, the impulse and the hit may not move the body at
        // all.
        Assert.Equal(new Vector3(0, 5, 0), frozen.transform.position);
        Assert.Equal(Quaternion.Identity, frozen.transform.rotation);
        // Unit cubes touch with their centres 1 m apart, so contact is at x = -1 and 0.1 is slack.
        // Unhindered, the bullet would be at -3 + 10 × 1 = 7.
        Assert.True(bullet.transform.position.X < -0.9f, "the bullet should have bounced off");

        // Lifting the constraints has to be enough to start the fall, without any further push.
        f.Build(() => frozen.constraints = RigidbodyConstraints.None);
        f.Step(10);
        Assert.True(frozen.transform.position.Y < 4.9f);
    }

    [Fact]
    public void KinematicBodyMovedByMovePositionPushesADynamicOne()
    {
        using var f = new PhysicsFixture();
        var (pusher, crate) = f.Build(() =>
        {
            PhysicsFixture.Ground();
            var p = PhysicsFixture.DynamicBox("Pusher", new Vector3(-2, 0.5f, 0));
            p.isKinematic = true;
            return (p, PhysicsFixture.DynamicBox("Crate", new Vector3(0, 0.5f, 0)));
        });
        // Lets the crate settle on the ground before it is pushed.
        f.Step(20);
        for (int i = 0; i < 50; i++)
        {
            // Each target builds on the position reached so far: 50 × 0.04 = 2 m takes the pusher
            // from -2 to 0. Its leading face then lies at 0.5, which puts the crate's centre at
            // about 1.
            f.Build(() => pusher.MovePosition(pusher.position + new Vector3(0.04f, 0, 0)));
            f.Step();
        }
        Assert.Equal(0f, pusher.transform.position.X, 2);       // it went exactly where it was sent
        Assert.True(crate.transform.position.X > 0.9f, $"crate at {crate.transform.position}");
        Assert.Equal(0.5f, pusher.transform.position.Y, 3);     // no gravity on a kinematic body
    }

    [Fact]
    public void BodiesRestOnStaticGroundWithoutDrifting()
    {
        using var f = new PhysicsFixture();
        var crates = f.Build(() =>
        {
            PhysicsFixture.Ground();
            // The first three crates are half size and the last is full size. At 3 m spacing they
            // cannot touch each other. They start slightly above the ground, so the test compares
            // only X and Z.
            return Enumerable.Range(0, 4).Select(i => PhysicsFixture.DynamicBox($"Crate{i}", new Vector3(i * 3, 0.5f, 0), new Vector3(1.8f, 0.5f, 4.2f) * (i == 3 ? 1f : 0.5f))).ToArray();
        });
        var start = crates.Select(c => c.transform.position).ToArray();
        f.Step(250);
        for (int i = 0; i < crates.Length; i++)
        {
            var end = crates[i].transform.position;
            Assert.True(MathF.Abs(end.X - start[i].X) < 0.01f && MathF.Abs(end.Z - start[i].Z) < 0.01f, $"crate {i} drifted to {end}");
        }
        Assert.All(crates, c => Assert.True(c.IsSleeping()));
    }

    [Fact]
    public void MovingTheTransformTeleportsTheBody()
    {
        using var f = new PhysicsFixture();
        var (rb, wall) = f.Build(() =>
        {
            PhysicsFixture.Ground();
            return (PhysicsFixture.DynamicBox("Crate", new Vector3(0, 0.5f, 0)), PhysicsFixture.Box("Wall", new Vector3(0, 1, 10), new Vector3(4, 2, 1)));
        });
        f.Step(100); // asleep by now
        f.Build(() =>
        {
            // Only transforms are written, one on a sleeping body and one on a collider without a
            // body. The next step must carry them into the physics world rather than overwrite
            // them with the old pose.
            rb.transform.position = new Vector3(20, 0.5f, 0);
            wall.transform.position = new Vector3(0, 1, -10);
        });
        f.Step();
        Assert.Equal(20f, rb.position.X, 3);
        Assert.Equal(20f, rb.transform.position.X, 3);
        f.Build(() =>
        {
            Assert.True(Physics.Raycast(new Vector3(20, 5, 0), -Vector3.UnitY, out var hit));
            Assert.Equal("Crate", hit.collider.name);
            // The wall must be gone from its old place at z = 10 and found at z = -10.
            Assert.False(Physics.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ, 20f));
            Assert.True(Physics.Raycast(new Vector3(0, 1, 0), -Vector3.UnitZ, 20f));
        });
    }

    [Fact]
    public void CompoundOfChildCollidersActsAsOneBodyWithItsCentreOfMass()
    {
        using var f = new PhysicsFixture();
        var car = f.Build(() =>
        {
            PhysicsFixture.Ground();
            var root = new GameObject("Car");
            root.transform.position = new Vector3(0, 2, 0);
            var colliders = new GameObject("Colliders");
            colliders.transform.SetParent(root.transform, false);
            foreach (var z in new[] { -1.5f, 1.5f })
            {
                var part = PhysicsFixture.Box("Part", Vector3.Zero, new Vector3(1.8f, 0.5f, 1f));
                part.transform.SetParent(colliders.transform, false);
                part.transform.localPosition = new Vector3(0, 0.5f, z);
            }
            var rb = root.AddComponent<Rigidbody>();
            rb.mass = 1200f;
            return rb;
        });
        // The equal parts at z = ±1.5 balance out, leaving their shared height of 0.5. This is
        // read before any step has run.
        Assert.Equal(new Vector3(0, 0.5f, 0), car.centerOfMass);
        f.Step(150);
        // Both parts (0.25..0.75 above the root) rest on the ground, level.
        Assert.InRange(car.transform.position.Y, -0.27f, -0.24f);
        Assert.True(Vector3.Transform(Vector3.UnitY, car.transform.rotation).Y > 0.999f);
        // The colliders sit two levels below the root and must still report its body as theirs.
        Assert.Equal(2, car.GetComponentsInChildren<BoxCollider>().Count(c => c.attachedRigidbody == car));
    }

    [Theory]
    [InlineData(0.000001f)]
    [InlineData(0f)]
    public void ATinyTimeScaleCreepsAndZeroStops(float scale)
    {
        using var f = new PhysicsFixture();
        var rb = f.Build(() => PhysicsFixture.DynamicBox("Crate", new Vector3(0, 10, 0)));
        f.Runtime.Clock.timeScale = scale;
        // About 16.7 s of real time at a scale of 0.000001 is only some 17 µs of game time, so the
        // crate should not visibly fall.
        for (int i = 0; i < 1000; i++) f.Runtime.Tick(1f / 60f);
        Assert.Equal(10f, rb.transform.position.Y, 4);
        // Guards against a near-zero time step turning velocity into infinity or NaN.
        Assert.True(float.IsFinite(rb.velocity.Y));
        f.Runtime.Clock.timeScale = 1f;
        f.Step(10);
        Assert.True(rb.transform.position.Y < 10f);
    }

    [Fact]
    public void CollisionCallbacksNameTheOtherColliderAndEndWhenApart()
    {
        using var f = new PhysicsFixture();
        var (log, rb) = f.Build(() =>
        {
            PhysicsFixture.Ground().tag = "Ground";
            var r = PhysicsFixture.DynamicBox("Crate", new Vector3(0, 2, 0));
            return (r.gameObject.AddComponent<ContactLog>(), r);
        });
        f.Step(100);
        // The log sits on the crate, so the other collider is the ground. Enter may come only
        // once, even though contact lasts for many steps.
        Assert.Equal(1, log.Count("CollisionEnter"));
        Assert.True(log.Count("CollisionStay") > 50);
        var first = log.Collisions[0];
        Assert.Equal("Ground", first.gameObject.tag);
        Assert.True(first.normal.Y > 0.9f, $"normal {first.normal} should point up, out of the ground");
        // The crate's underside falls 1.5 m, which gives roughly 5.4 m/s at impact under
        // Earth-like gravity.
        Assert.True(first.relativeVelocity.Length() > 3f);

        // Teleporting the crate away must end the contact with an Exit, and no later event may
        // follow it.
        f.Build(() => rb.transform.position = new Vector3(0, 5, 0));
        f.Step(2);
        Assert.Equal("CollisionExit", log.Kinds.Last());
    }
}
