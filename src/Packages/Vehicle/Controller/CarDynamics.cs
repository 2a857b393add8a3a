/*
 * Turns one car's inputs and body state into a single force and torque per physics step, and
 * writes the read-outs (speed, revs, slip, grounded state) back to the car and its wheels.
 * CarController calls Step from its fixed update, after inputs and fuel are settled. The order
 * inside Step matters: pedals set the gear and revs that the drive force reads, the ground probe
 * sets the wheel loads that springs, anti-roll and tyres use in turn, and the tyres come last
 * because their grip depends on the final load. All forces gather in shared fields, which Step
 * clears first and hands over once before the assists run.
 */
using System.Numerics;
using Vexa.Engine;

namespace Vexa.Packages.Vehicle;

/// <summary>
/// One physics step of a car: steering, gearbox and engine, then suspension and tyre forces for
/// every wheel from one velocity snapshot (forces accumulate, so wheels never see each other's
/// impulses), then the assists.
/// </summary>
internal sealed class CarDynamics
{
    /// <summary>
    /// Fraction of the wheel's load, so a tyre carrying 3000 N loses 36 N to rolling.
    /// </summary>
    private const float RollingResistance = 0.012f;
    private const float ForceHeightToCentre = 0.65f; // tyre forces act part of the way up: keeps the car from rolling over
    /// <summary>
    /// In km/h, and used for every car in reverse whatever its own top speed.
    /// </summary>
    private const float ReverseTopSpeed = 40f;

    private WheelFrame[] _frames = Array.Empty<WheelFrame>();
    /// <summary>
    /// Front wheel angle in degrees, kept from step to step so that Steer can limit how fast it
    /// turns.
    /// </summary>
    private float _steer;
    // body state read once per step: every wheel works from the same snapshot
    private Vector3 _com, _vel, _omega;
    // summed over the step and handed to the body once (each hand-over wakes the body)
    private Vector3 _force, _torque;
    // the direction the springs push the body this step
    private Vector3 _lift;

    /// <summary>
    /// Entries share their index with car.wheels. An airborne wheel keeps the load and point of its
    /// last contact, so check grounded before reading them.
    /// </summary>
    private struct WheelFrame
    {
        public bool grounded;
        public float load;
        public Vector3 point, forward, side;
        public float vLong, vLat;
    }

    public void Step(CarController car, Rigidbody rb, float dt)
    {
        var wheels = car.wheels;
        // The array is reused between steps and replaced only when the number of wheels changes.
        if (_frames.Length != wheels.Length) _frames = new WheelFrame[wheels.Length];
        var t = car.transform;
        Vector3 up = t.up, fwd = t.forward;
        Vector3 vel = rb.velocity;
        _vel = vel;
        _omega = rb.angularVelocity;
        _com = rb.worldCenterOfMass;
        _force = _torque = Vector3.Zero;
        float vFwd = Vector3.Dot(vel, fwd);
        car.speed = vel.Length() * 3.6f;
        car.forwardSpeed = vFwd * 3.6f;

        var (throttle, brake) = Pedals(car, vFwd, dt);
        Steer(car, rb, vel, fwd, up, dt);
        int grounded = Probe(car, rb, up, dt);
        car.isGrounded = grounded > 0;
        ApplySprings(car, rb, up);
        ApplyAntiRoll(car);

        float driveForce = DriveForce(car, throttle, vFwd);
        // Each grounded wheel answers for an equal share of the mass: 1200 kg on four wheels is
        // 300 kg each. The tyres use it to find the force that stops their share within a step.
        // The floor of 1 avoids dividing by zero in the air.
        float mEff = rb.mass / Math.Max(1, grounded);
        int driven = DrivenCount(car);
        Vector3 com = _com;
        float rearSlip = 0f;
        for (int i = 0; i < wheels.Length; i++)
        {
            if (!_frames[i].grounded) continue;
            var w = wheels[i];
            bool isDriven = IsDriven(car.wheelDrive, w);
            // Only grounded driven wheels share the force, so 6000 N goes 3000 N to each of two,
            // or entirely to one when the other is in the air.
            float wheelDrive = isDriven && driven > 0 ? driveForce / driven : 0f;
            TyreForce(car, rb, w, ref _frames[i], wheelDrive, brake, throttle, mEff, com, up, dt);
            if (!w.isFront) rearSlip = MathF.Max(rearSlip, MathF.Abs(w.sidewaysSlip));
        }
        ApplyDrag(car, vel);
        rb.AddForce(_force);
        rb.AddTorque(_torque);
        DrivingAssists.Apply(car, rb, _steer, dt);
        car.driftAngle = rearSlip;
        // Slip is sideways over forward speed, so at 10 m/s forward the rear must slide at more
        // than 2.2 m/s to count as a drift.
        car.isDrifting = car.isGrounded && car.speed > 15f && rearSlip > 0.22f;
    }

    /// <summary>
    /// The gearbox steps first, on the raw pedals, because its result decides whether they swap. In
    /// reverse the brake pedal drives and the throttle brakes: brake 0.8 with no throttle returns
    /// throttle 0.8 and brake 0, and the brake lights stay off.
    /// </summary>
    private static (float throttle, float brake) Pedals(CarController car, float vFwd, float dt)
    {
        var inp = car.inputs;
        bool power = car.EngineProducesPower;
        car.gearbox.Step(dt, car.engineRPM, car.maxEngineRPM, vFwd, inp.throttle, inp.brake);
        float throttle = inp.throttle, brake = inp.brake;
        if (car.gearbox.inReverse) (throttle, brake) = (inp.brake, inp.throttle);
        car.brakeLightsOn = brake > 0.05f;
        if (!power) throttle = 0f;
        UpdateRpm(car, throttle, vFwd, dt);
        return (throttle, brake);
    }

    /// <summary>
    /// Revs chase the higher of what the wheels dictate and what a slipping clutch would allow, so
    /// the engine can rev at a standstill. With limits of 900 and 7000, full throttle at rest aims
    /// for 900 + 0.4 * 6100 = 3340 rpm. A gear change drops the throttle's part, and the wheels can
    /// push the target only 2 % past the limit.
    /// </summary>
    private static void UpdateRpm(CarController car, float throttle, float vFwd, float dt)
    {
        float target;
        if (!car.EngineProducesPower) target = 0f;
        else
        {
            float wheelRadius = AverageRadius(car);
            float wheelRpm = MathF.Abs(vFwd) / wheelRadius * 60f / (2f * MathF.PI);
            float geared = wheelRpm * car.gearbox.RatioForRpm * FinalDrive(car);
            float clutch = car.minEngineRPM + throttle * 0.4f * (car.maxEngineRPM - car.minEngineRPM);
            target = car.gearbox.changingGear ? MathF.Max(geared, car.minEngineRPM) : MathF.Max(geared, clutch);
            target = MathF.Min(target, car.maxEngineRPM * 1.02f);
        }
        // At most 12000 rpm per second, which is 240 rpm in a 0.02 s step; without power the revs
        // run down to zero at the same rate.
        car.engineRPM = Mathf.MoveTowards(car.engineRPM, target, 12000f * dt);
    }

    /// <summary>Gearing so that top gear at the rev limit is the car's top speed.</summary>
    internal static float FinalDrive(CarController car)
    {
        var ratios = car.gearbox.gearRatios;
        float top = ratios.Length > 0 ? ratios[^1] : 1f;
        // The 20 km/h floor keeps the divisor below above zero. For example 7000 rpm, a 0.34 m
        // radius, 200 km/h and a top ratio of 1 give about 733 * 0.34 / 55.6 = 4.49.
        float topMs = MathF.Max(car.topSpeed, 20f) / 3.6f;
        return car.maxEngineRPM * 2f * MathF.PI / 60f * AverageRadius(car) / (topMs * top);
    }

    /// <summary>
    /// Never returns less than 0.05 m, because callers divide by it; a car without wheels gets 0.34
    /// m.
    /// </summary>
    private static float AverageRadius(CarController car)
    {
        if (car.wheels.Length == 0) return 0.34f;
        float sum = 0f;
        foreach (var w in car.wheels) sum += w.radius;
        return MathF.Max(0.05f, sum / car.wheels.Length);
    }

    /// <summary>
    /// Gives the total force in newtons along the nose for all driven wheels together; Step splits
    /// it. Engine torque is multiplied by the gearing and divided by the wheel radius, and the
    /// engaged ratio's sign carries through to the force.
    /// </summary>
    private float DriveForce(CarController car, float throttle, float vFwd)
    {
        if (!car.EngineProducesPower) return 0f;
        var gb = car.gearbox;
        float ratio = gb.EngagedRatio;
        if (ratio == 0f) return 0f;
        float kmh = vFwd * 3.6f;
        bool boosting = car.inputs.boost > 0.1f && !gb.inReverse;
        float limit = gb.inReverse ? ReverseTopSpeed : car.topSpeed * (boosting ? 1.1f : 1f);
        float radius = AverageRadius(car);
        float wheelTorqueFactor = ratio * FinalDrive(car) / radius;
        // The force opposes the motion whatever the gear's sign, and fades below 3 m/s (half at
        // 1.5 m/s) so it reaches zero at rest instead of pushing the car back and forth.
        if (throttle <= 0.01f)
        {
            // engine braking, gentle so the car coasts
            return -MathF.Sign(vFwd) * car.engineTorque * 0.12f * MathF.Abs(wheelTorqueFactor) * Mathf.Clamp01(MathF.Abs(vFwd) / 3f);
        }
        // Road speed and revs are separate limits, and reaching either one cuts the drive.
        if (MathF.Abs(kmh) >= limit || car.engineRPM >= car.maxEngineRPM) return 0f;
        float torque = car.engineTorque * EngineCurve.TorqueFactor(car.engineRPM, car.minEngineRPM, car.maxEngineRPM) * throttle;
        if (boosting) torque *= car.boostMultiplier;
        // Drive fades over the last 4 % of the limit: with 200 km/h that is 8 km/h, so at 196 km/h
        // half the force is left.
        float taper = Mathf.Clamp01((limit - MathF.Abs(kmh)) / (0.04f * limit)); // no surge at the limiter
        return torque * wheelTorqueFactor * taper;
    }

    private void Steer(CarController car, Rigidbody rb, Vector3 vel, Vector3 fwd, Vector3 up, float dt)
    {
        float lockAngle = car.SteerAngleAt(car.speed);
        float target = car.inputs.steer * lockAngle;
        if (car.counterSteer > 0f && car.speed > 10f)
        {
            // steer into the slide: the angle between where the car points and where it goes
            var flat = vel - up * Vector3.Dot(vel, up);
            if (flat.LengthSquared() > 1f)
            {
                // Signed angle about the up axis, in the same sense as the steering angle. Sliding
                // 20 degrees off the nose with counterSteer 0.5 adds 10 degrees towards the
                // direction of travel.
                float beta = MathF.Atan2(Vector3.Dot(Vector3.Cross(fwd, flat), up), Vector3.Dot(fwd, flat)) * Mathf.Rad2Deg;
                target += Math.Clamp(beta * car.counterSteer, -lockAngle, lockAngle);
            }
        }
        // Bounded by the full lock, not the speed-dependent one, so counter-steer can go past the
        // high-speed lock: 12 degrees of input plus 12 of correction gives 24 under a lock of 38.
        target = Math.Clamp(target, -car.steerAngle, car.steerAngle);
        _steer = Mathf.MoveTowards(_steer, target, car.steeringSpeed * dt);
        car.currentSteerAngle = _steer;
        foreach (var w in car.wheels) w.steerAngle = w.isFront ? _steer : 0f;
    }

    /// <summary>
    /// Casts a ray down from each wheel mount and fills the frames with contact point and load,
    /// returning how many wheels touch. It only measures; ApplySprings applies the force. The
    /// damper needs last step's compression, so run it once per step.
    /// </summary>
    private int Probe(CarController car, Rigidbody rb, Vector3 up, float dt)
    {
        int grounded = 0;
        var wheels = car.wheels;
        for (int i = 0; i < wheels.Length; i++)
        {
            var w = wheels[i];
            ref var f = ref _frames[i];
            var origin = w.transform.position;
            // A ray that strikes the car's own body counts as no ground.
            f.grounded = Physics.Raycast(origin, -up, out var hit, w.RayLength) && hit.collider.attachedRigidbody != rb;
            w.isGrounded = f.grounded;
            if (!f.grounded)
            {
                // Clearing these stops stale values reaching the anti-roll bars and read-outs, and
                // lets the next landing measure its compression speed from a fully extended
                // spring.
                w.compression = 0f;
                w.suspensionForce = 0f;
                w.lastCompressionMetres = 0f;
                w.lastHitDistance = w.RayLength;
                w.forwardSlip = w.sidewaysSlip = 0f;
                continue;
            }
            grounded++;
            w.hit = hit;
            float x = w.RayLength - hit.distance;
            float xDot = (x - w.lastCompressionMetres) / dt;
            float force = w.suspensionSpring * x + w.suspensionDamper * xDot;
            force = MathF.Max(force, BumpStop(w, rb, origin, up, x, dt));
            // A spring can push the body up but not pull it down, even when the damper term turns
            // negative on a fast rebound.
            force = MathF.Max(0f, force);
            w.lastCompressionMetres = x;
            w.lastHitDistance = hit.distance;
            // A wheel without travel counts as fully compressed, which also avoids dividing by
            // zero.
            w.compression = w.suspensionDistance > 0f ? Mathf.Clamp01(x / w.suspensionDistance) : 1f;
            w.suspensionForce = force;
            f.load = force;
            f.point = hit.point;
        }
        return grounded;
    }

    private void ApplySprings(CarController car, Rigidbody rb, Vector3 up)
    {
        // Must be set before ApplyAntiRoll, which pushes along the same direction.
        _lift = Lift(car, up);
        for (int i = 0; i < _frames.Length; i++)
            if (_frames[i].grounded) AddForceAt(rb, _lift * _frames[i].load, _frames[i].point);
    }

    /// <summary>
    /// The springs' push: the body's up axis, turned back by the rake that unequal front and rear travel gives
    /// the body, never by more than the body really leans against the road under it (a raked car resting on
    /// its tail leans less). A car sits square to the road as built; pushed along a raked body's up axis, the
    /// springs would drive it (rear higher) or hold it back (front higher).
    /// </summary>
    private Vector3 Lift(CarController car, Vector3 up)
    {
        float front = 0f, rear = 0f, frontZ = 0f, rearZ = 0f;
        Vector3 frontRoad = Vector3.Zero, rearRoad = Vector3.Zero;
        int nf = 0, nr = 0, gf = 0, gr = 0;
        var wheels = car.wheels;
        for (int i = 0; i < wheels.Length; i++)
        {
            var w = wheels[i];
            float z = car.transform.InverseTransformPoint(w.transform.position).Z;
            if (w.isFront) { front += w.suspensionDistance; frontZ += z; nf++; }
            else { rear += w.suspensionDistance; rearZ += z; nr++; }
            if (!_frames[i].grounded) continue;
            if (w.isFront) { frontRoad += _frames[i].point; gf++; }
            else { rearRoad += _frames[i].point; gr++; }
        }
        // Without ground under both axles there is no road line to compare with. Passing this
        // check also proves that nf and nr are above zero for the divisions below.
        if (gf == 0 || gr == 0) return up;
        float wheelbase = frontZ / nf - rearZ / nr;
        var road = frontRoad / gf - rearRoad / gr;
        if (wheelbase <= 0.1f || road.LengthSquared() < 0.01f) return up;
        // nose up is positive for both
        float rake = MathF.Atan((front / nf - rear / nr) / wheelbase);
        float lean = MathF.Asin(Math.Clamp(-Vector3.Dot(up, Vector3.Normalize(road)), -1f, 1f));
        // The turn lies between zero and the lean. A rake of 1.1 degrees with a lean of 0.5 gives
        // 0.5; with a lean of -1 it gives 0, because the body leans the other way.
        float turn = Math.Clamp(rake, MathF.Min(0f, lean), MathF.Max(0f, lean));
        if (turn == 0f) return up;
        return Vector3.Normalize(up * MathF.Cos(turn) + car.transform.forward * MathF.Sin(turn));
    }

    /// <summary>
    /// The force that takes away whatever closing speed would carry the wheel past its travel by the
    /// next step: a landing is soaked up at the stop instead of sprung back, and the body stays off the road.
    /// </summary>
    private float BumpStop(VehicleWheel w, Rigidbody rb, Vector3 mount, Vector3 up, float x, float dt)
    {
        // Downward speed of the wheel mount, including the body's rotation. With 3 m/s closing,
        // 0.04 m of travel left and a 0.02 s step, 2 m/s still fits and 1 m/s is excess; for 1200
        // kg a quarter of the mass gives 300 / 0.02 = 15000 N.
        float closing = -Vector3.Dot(_vel + Vector3.Cross(_omega, mount - _com), up);
        float excess = closing - MathF.Max(0f, w.suspensionDistance - x) / dt;
        return excess > 0f ? excess * rb.mass * 0.25f / dt : 0f;
    }

    private void ApplyAntiRoll(CarController car)
    {
        AntiRoll(car, car.FrontLeftWheelCollider, car.FrontRightWheelCollider, car.antiRollFrontHorizontal);
        AntiRoll(car, car.RearLeftWheelCollider, car.RearRightWheelCollider, car.antiRollRearHorizontal);
    }

    /// <summary>
    /// Pushes the more compressed side up and the other down by the same amount. Compressions of
    /// 0.6 and 0.4 with stiffness 6000 give 1200 N. The loads change too, so TyreForce sees the
    /// weight transfer in its grip; an airborne side gets nothing.
    /// </summary>
    private void AntiRoll(CarController car, VehicleWheel? left, VehicleWheel? right, float stiffness)
    {
        if (left == null || right == null || car.rigid == null) return;
        float force = (left.compression - right.compression) * stiffness;
        var up = _lift;
        int li = Array.IndexOf(car.wheels, left), ri = Array.IndexOf(car.wheels, right);
        if (left.isGrounded)
        {
            AddForceAt(car.rigid, up * force, _frames[li].point);
            _frames[li].load = MathF.Max(0f, _frames[li].load + force);
        }
        if (right.isGrounded)
        {
            AddForceAt(car.rigid, up * -force, _frames[ri].point);
            _frames[ri].load = MathF.Max(0f, _frames[ri].load - force);
        }
    }

    /// <summary>
    /// Reads the isGrounded flags that Probe sets, so it must run after it.
    /// </summary>
    private static int DrivenCount(CarController car)
    {
        int n = 0;
        foreach (var w in car.wheels)
            if (w.isGrounded && IsDriven(car.wheelDrive, w)) n++;
        return n;
    }

    internal static bool IsDriven(WheelDrive drive, VehicleWheel w) => drive switch
    {
        WheelDrive.FWD => w.isFront,
        WheelDrive.RWD => !w.isFront,
        _ => true,
    };

    /// <summary>
    /// Adds to the step's totals only; the torque is taken about the centre of mass, which lets
    /// Step apply the summed force there.
    /// </summary>
    private void AddForceAt(Rigidbody rb, Vector3 force, Vector3 point)
    {
        _force += force;
        _torque += Vector3.Cross(point - _com, force);
    }

    /// <summary>
    /// Finds the tyre's axes on the road, limits drive, brake and cornering force by the load's
    /// grip, then stores the slip and spin read-outs and adds the force to the totals. Speeds are
    /// in m/s and forces in newtons.
    /// </summary>
    private void TyreForce(CarController car, Rigidbody rb, VehicleWheel w, ref WheelFrame f, float drive,
        float brake, float throttle, float mEff, Vector3 com, Vector3 up, float dt)
    {
        var normal = w.hit.normal.LengthSquared() > 0.5f ? Vector3.Normalize(w.hit.normal) : up;
        var steered = Vector3.Transform(car.transform.forward, Quaternion.CreateFromAxisAngle(up, w.steerAngle * Mathf.Deg2Rad));
        var forward = steered - normal * Vector3.Dot(steered, normal);
        // A wheel heading straight along the road normal has no usable direction to roll in;
        // normalising it would give meaningless axes.
        if (forward.LengthSquared() < 1e-6f) return;
        forward = Vector3.Normalize(forward);
        var side = Vector3.Normalize(Vector3.Cross(normal, forward));
        var v = _vel + Vector3.Cross(_omega, f.point - _com);
        var ground = w.hit.rigidbody;
        // Slip is measured against the ground's own motion, so a car standing on a moving body is
        // carried along with it.
        if (ground != null && ground != rb) v -= ground.GetPointVelocity(f.point);
        float vLong = Vector3.Dot(v, forward), vLat = Vector3.Dot(v, side);
        float load = f.load;

        float peakLong = w.forwardFriction.extremumValue * w.forwardFriction.stiffness * car.forwardGrip * load;
        float slideLong = w.forwardFriction.Evaluate(10f) * car.forwardGrip * load;
        // The force that would stop this wheel's share of the mass in exactly one step: 1 m/s, 300
        // kg and 0.02 s give 15000 N. Braking is capped by it so that it cannot throw the car into
        // reverse.
        float stopLong = MathF.Abs(vLong) * mEff / dt;

        // brakes: 60 % front; the handbrake locks the rear
        float brakeDemand = brake * car.brakeForce * (w.isFront ? 0.3f : 0.2f);
        float handbrake = w.isFront ? 0f : car.inputs.handbrake * car.handbrakeForce * 0.5f;
        // The wheel counts as locked once the handbrake asks for more than half its peak grip, but
        // not below 0.5 m/s, where it is practically at rest.
        bool locked = handbrake > peakLong * 0.5f && MathF.Abs(vLong) > 0.5f;
        if (brakeDemand > peakLong)
        {
            // Holding 3 % below the peak keeps the tyre gripping; without ABS it locks and falls
            // to its sliding grip.
            if (car.ABS) brakeDemand = peakLong * 0.97f;
            else locked = true;
        }
        float brakeTotal = MathF.Min(brakeDemand + handbrake, stopLong);

        bool spinning = false;
        if (MathF.Abs(drive) > peakLong)
        {
            if (car.TCS) drive = MathF.Sign(drive) * peakLong * 0.97f;
            else spinning = true;
        }
        float fx = drive - MathF.Sign(vLong) * brakeTotal - MathF.Sign(vLong) * MathF.Min(RollingResistance * load, stopLong);
        // This replaces drive and braking with the force that cancels the remaining speed, still
        // held to the grip limit below. The pedals here are already swapped for reverse.
        if (throttle < 0.02f && brake < 0.02f && car.speed < 3f)
            fx = -vLong * mEff / dt; // parked: hold still on the tyres, not on damping
        float longLimit = locked || spinning ? slideLong : peakLong;
        fx = Math.Clamp(fx, -longLimit, longLimit);
        // A locked wheel ignores the engine: it only drags against its motion, by no more than
        // sliding grip or what stops it this step.
        if (locked) fx = -MathF.Sign(vLong) * MathF.Min(slideLong, stopLong);

        // The 1.5 m/s floor keeps slip finite near a standstill: 0.3 m/s sideways at rest reads as
        // 0.2.
        float slip = vLat / MathF.Max(MathF.Abs(vLong), 1.5f);
        float grip = w.isFront ? car.frontSidewaysGrip : car.rearSidewaysGrip;
        float mu = w.sidewaysFriction.Evaluate(slip) * grip;
        if (MathF.Abs(slip) > w.sidewaysFriction.extremumSlip) mu *= 1f - car.slideGripLoss;
        float latLimit = mu * load;
        // Aims to cancel all sideways speed within the step, as far as the grip allows.
        float fy = Math.Clamp(-vLat * mEff / dt, -latLimit, latLimit);

        // friction circle: a locked or spinning tyre has little left for cornering
        float circle = MathF.Max(peakLong, latLimit);
        // The lengthwise force keeps priority and cornering gets the remainder: with a circle of
        // 5000 N and 4000 N lengthwise, 3000 N is left.
        if (locked || spinning)
            fy = Math.Clamp(fy, -MathF.Sqrt(MathF.Max(0f, circle * circle - fx * fx)), MathF.Sqrt(MathF.Max(0f, circle * circle - fx * fx)));
        else
        {
            // A gripping tyre shrinks both parts equally, keeping the force's direction: 4000 N
            // each way inside a 5000 N circle becomes about 3536 N each.
            float total = MathF.Sqrt(fx * fx + fy * fy);
            if (total > circle && total > 0f) { fx *= circle / total; fy *= circle / total; }
        }

        // 1 means spinning and -1 locked; otherwise it is the share of peak grip in use, signed by
        // the force.
        w.forwardSlip = spinning ? 1f : locked ? -1f : (peakLong > 0f ? fx / peakLong : 0f);
        w.sidewaysSlip = slip;
        // A spinning wheel is shown at twice its road speed, at least 15 m/s, and a locked one
        // stands still; this feeds only the rpm and spin angle, not the forces.
        float wheelSpeed = spinning ? MathF.Max(MathF.Abs(vLong) * 2f, 15f) * MathF.Sign(drive) : locked ? 0f : vLong;
        w.rpm = wheelSpeed / (2f * MathF.PI * w.radius) * 60f;
        w.spinAngle = (w.spinAngle + wheelSpeed / w.radius * dt) % (2f * MathF.PI);

        // With the centre of mass 0.5 m above the contact, the force acts 0.325 m up, leaving a
        // lever arm of 0.175 m.
        var at = f.point + up * (Vector3.Dot(com - f.point, up) * ForceHeightToCentre);
        AddForceAt(rb, forward * fx + side * fy, at);
    }

    /// <summary>
    /// Grows with the square of speed: 30 m/s with a coefficient of 0.42 gives 378 N. It goes
    /// straight into the force total, acting through the centre of mass without torque, so it must
    /// run before the hand-over.
    /// </summary>
    private void ApplyDrag(CarController car, Vector3 vel)
    {
        float s = vel.Length();
        if (s > 0.01f) _force += -vel * s * car.dragCoefficient;
    }
}
