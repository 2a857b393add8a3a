/*
 * Drives the ramp levels' pieces in simulation and checks that the car gets through them. Static
 * methods turn the level plans into theory rows of numbers and car names, and each test rebuilds
 * the plan from its row and lays the pieces out in a RampPieceRun. Drive then steps the simulation
 * and calls back after every step, where the tests gather extremes in captured locals and assert
 * on them afterwards. One test only reads the driving line and moves no car. Each run owns a
 * runtime, so it is held in a using declaration.
 */
using System.Numerics;
using Vexa.Game.Missions.Levels;
using Vexa.Game.Tests.Support;
using Xunit.Abstractions;

namespace Vexa.Game.Tests.Missions.Levels;

/// <summary>
/// Every banked turn and loop of the ten ramp courses, driven on its own with roster cars by an autopilot
/// that holds a speed and follows the driving line: the pieces can be driven at the speeds the levels ask.
/// The cars' handling reads the process-wide driving behaviour, so these run apart from the tests that change it.
/// </summary>
[Collection(VehicleSettingsCollection.Name)]
public sealed class RampPieceDriveTests(ITestOutputHelper output)
{
    /// <summary>
    /// Rows carry the piece's index in the plan rather than the piece, so a test finds it again
    /// with Plan(level).Pieces[index]; both calls must therefore give the pieces in the same order.
    /// Two matching pieces and two cars make four rows.
    /// </summary>
    public static TheoryData<int, int, string> Pieces<T>(string[] cars) where T : RampPiece
    {
        var data = new TheoryData<int, int, string>();
        for (int level = 0; level < RampLevels.Count; level++)
        {
            var pieces = RampLevels.Plan(level).Pieces;
            for (int i = 0; i < pieces.Length; i++)
                if (pieces[i] is T)
                    foreach (var car in cars) data.Add(level, i, car);
        }
        return data;
    }

    public static TheoryData<int, string> Levels()
    {
        var data = new TheoryData<int, string>();
        for (int level = 0; level < RampLevels.Count; level++) data.Add(level, "Vexa-1");
        for (int level = 0; level < RampLevels.Count; level++) data.Add(level, "Vexa-16");
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_whole_ramp_course_can_be_driven_to_its_end_in_the_time_allowed(int level, string car)
    {
        var plan = RampLevels.Plan(level);
        var marks = RampLevels.Difficulty(level);
        // Drive reports success 8 m before the end of the line, so with a 12 m run-out the car
        // must get about 4 m past the last piece.
        using var run = new RampPieceRun(plan.Pieces, plan.Width, car, 30f, 12f);
        float seconds = 0f;
        // SafeKmh is asked again before every step, with 150 km/h as the cruising speed. The
        // callback adds one step each time, so seconds is simulated driving time without the
        // settling steps of the constructor.
        bool through = run.Drive(r => r.SafeKmh(150f), marks.Seconds, _ => seconds += RampPieceRun.Dt);
        // Progress includes the 30 m start deck, which is not one of the plan's pieces, so it is
        // taken off before the lookup.
        int piece = plan.PieceAt(run.Progress - 30f);
        output.WriteLine($"level {level + 1} {car}: through={through} in {seconds:F1} s (three stars {marks.ThreeStars} s, two {marks.TwoStars} s, allowed {marks.Seconds} s), {run.Progress:F0} of {run.Total:F0} m");
        Assert.True(through, $"level {level + 1}: stopped or fell {run.Progress:F0} m along, on piece {piece} ({(piece < 0 ? "the finish" : plan.Pieces[piece])})");
        // the three-star time is what the starting car makes driven cleanly
        if (car == "Vexa-1") Assert.True(seconds <= marks.ThreeStars, $"level {level + 1}: the starting car took {seconds:F1} s, three stars ask {marks.ThreeStars} s");
    }

    [Theory]
    [MemberData(nameof(LevelIndexes))]
    public void A_ramp_course_never_runs_into_itself(int level)
    {
        var plan = RampLevels.Plan(level);
        using var run = new RampPieceRun(plan.Pieces, plan.Width, "Vexa-1", 30f, 12f);
        // Building the run lays the course, which is all this test needs. Points and Along run in
        // parallel: along[i] is the distance in metres at which line[i] lies.
        var (line, along) = (run.Pilot.Points, run.Pilot.Along);
        // two stretches far apart along the course must stand clear of each other, beside or above
        for (int i = 0; i < line.Count; i += 2)
            for (int j = i + 1; j < line.Count; j += 2)
            {
                // Points less than 120 m apart along the course are naturally close together and
                // prove nothing. With i on even points and j on odd ones, about a quarter of the
                // pairs is compared.
                if (along[j] - along[i] < 120f) continue;
                var d = line[j] - line[i];
                // Distances are between centre lines, so the width covers half a deck on either
                // side and the 4 m is the gap between their edges. On 10 m decks, centres 13 m
                // apart leave 3 m and count as close; that fails only if the height difference is
                // also under 10 m.
                bool side = MathF.Sqrt(d.X * d.X + d.Z * d.Z) < plan.Width + 4f, above = MathF.Abs(d.Y) < 10f;
                Assert.False(side && above, $"{along[i]:F0} m and {along[j]:F0} m along run into each other at {line[i]}");
            }
    }

    public static TheoryData<int> LevelIndexes() => new(Enumerable.Range(0, RampLevels.Count));

    /// <summary>Every banked turn and loop with the course round it: from the jump before it (or the end of the sliding blocks, which the autopilot cannot time) to the piece after.</summary>
    public static TheoryData<int, int, int> Stretches()
    {
        var data = new TheoryData<int, int, int>();
        for (int level = 0; level < RampLevels.Count; level++)
        {
            var pieces = RampLevels.Plan(level).Pieces;
            for (int i = 0; i < pieces.Length; i++)
            {
                if (pieces[i] is not (BankedTurn or Loop)) continue;
                // Walks back to just after the nearest jump or sliding blocks, or to the first
                // piece, then takes in the jump but not the blocks. For Jump, A, B, Loop, C the
                // loop is at 3, from stops at 1 and becomes 0, and the row is 0 to 4; with
                // Sweepers in place of the jump it is 1 to 4.
                int from = i;
                while (from > 0 && pieces[from - 1] is not (Jump or Sweepers)) from--;
                if (from > 0 && pieces[from - 1] is Jump) from--;
                data.Add(level, from, Math.Min(pieces.Length - 1, i + 1));
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Stretches))]
    public void Each_banked_turn_and_loop_drives_in_its_level_with_the_starting_car(int level, int from, int to)
    {
        var plan = RampLevels.Plan(level);
        // The row's last index is inclusive and a range's end is not, hence the added one.
        var stretch = plan.Pieces[from..(to + 1)];
        using var run = new RampPieceRun(stretch, plan.Width, "Vexa-1", 150f, 40f);
        bool through = run.Drive(r => r.SafeKmh(150f), 60f);
        output.WriteLine($"level {level + 1}, {string.Join(", ", stretch.Select(p => p.GetType().Name))}: through={through}, {run.Progress:F0} of {run.Total:F0} m");
        Assert.True(through, $"stopped or fell {run.Progress:F0} m along");
    }

    public static TheoryData<int, int, string> BankedTurns() => Pieces<BankedTurn>(["Vexa-1", "Vexa-15"]);
    public static TheoryData<int, int, string> Loops() => Pieces<Loop>(["Vexa-1", "Vexa-6"]);

    [Theory]
    [MemberData(nameof(BankedTurns))]
    public void A_banked_turn_driven_at_speed_keeps_the_car_on_it(int level, int index, string car)
    {
        var plan = RampLevels.Plan(level);
        using var run = new RampPieceRun(plan.Pieces[index], plan.Width, car);
        float worst = 0f, top = 0f;
        int fewestWheels = 4;
        bool through = run.Drive(100f, 30f, r =>
        {
            // The run-up and run-out are left out, so a slow start or a wobble on the flat does
            // not count against the turn.
            if (!r.OnPiece) return;
            worst = MathF.Max(worst, r.OffLine);
            top = MathF.Max(top, r.SpeedMs * 3.6f);
            fewestWheels = Math.Min(fewestWheels, r.WheelsDown);
        });
        output.WriteLine($"level {level + 1} {plan.Pieces[index]} {car}: through={through} top={top:F0} km/h, widest {worst:F2} m off the line, fewest wheels down {fewestWheels}");
        Assert.True(through, "did not get round");
        // Without a speed check, a car that crept round would pass the other assertions.
        Assert.True(top > 90f, $"only {top:F0} km/h in the turn");
        // Measured from the car's centre: on a 12 m deck the limit is 5 m off the line.
        Assert.True(worst < plan.Width / 2f - 1f, $"{worst:F2} m off the line: on the rail");
        Assert.True(fewestWheels >= 3, "the surface threw a wheel off");
    }

    [Theory]
    [InlineData(1f)]  // into the low inside rail
    [InlineData(-1f)] // into the high outside rail
    public void A_car_steered_hard_into_a_banked_turns_rail_stays_on_the_deck(float steer)
    {
        var plan = RampLevels.Plan(7);
        var hairpin = plan.Pieces.OfType<BankedTurn>().First(b => b.Degrees == 180f);
        using var run = new RampPieceRun(hairpin, plan.Width, "Vexa-16");
        float lowest = float.MaxValue;
        // The result is ignored, because a car held against the rail need not finish. Drive calls
        // back before it tests for a fall, so lowest includes the height at which a falling car
        // ended the run.
        run.Drive(70f, 20f, r =>
        {
            // Progress counts the run-up too, so this compares distance into the piece. The
            // autopilot steers until 5 m past the bank's twist; after that the override stays set
            // for the rest of the run.
            if (r.Progress > r.PieceStartMetres + RampCourse.BankTwist + 5f) r.SteerOverride = steer;
            lowest = MathF.Min(lowest, r.Position.Y);
        });
        output.WriteLine($"steer {steer}: lowest {lowest:F2}, ends at {run.Position}");
        Assert.True(lowest > run.Lowest - 1f, $"fell to {lowest:F1} m, the deck's lowest edge is at {run.Lowest:F1} m");
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_car_entering_a_loop_at_its_target_speed_comes_out_the_other_side(int level, int index, string car)
    {
        var plan = RampLevels.Plan(level);
        using var run = new RampPieceRun(plan.Pieces[index], plan.Width, car);
        float target = run.LoopTargetKmh, lowestUp = 1f, entry = 0f;
        bool through = run.Drive(target, 30f, r =>
        {
            if (!r.OnPiece) return;
            // Zero means not yet recorded, so only the speed at the first step on the piece is
            // kept.
            if (entry == 0f) entry = r.SpeedMs * 3.6f;
            lowestUp = MathF.Min(lowestUp, r.Up.Y);
        });
        output.WriteLine($"level {level + 1} {plan.Pieces[index]} {car}: target {target:F0} km/h, entered at {entry:F0}, through={through}, ends {run.OffLine:F2} m off the line");
        Assert.InRange(entry, target - 3f, target + 5f);
        // The up vector's height is the cosine of the tilt: 1 is upright and -1 upside down, so
        // -0.9 means the car turned at least about 154 degrees over.
        Assert.True(lowestUp < -0.9f, "never went over the top");
        Assert.True(through, "did not come out of the loop");
        Assert.True(run.Up.Y > 0.95f && run.OffLine < plan.Width / 2f, "came out but not upright on the deck");
    }

    [Fact]
    public void The_view_swings_out_beside_the_loop_while_the_players_car_goes_round_and_comes_back_after()
    {
        var plan = RampLevels.Plan(8);
        var loop = plan.Pieces.OfType<Loop>().Single();
        // Only a run made with asPlayer has a chase camera; in the others Chase is null.
        using var run = new RampPieceRun(loop, plan.Width, asPlayer: true);
        int beside = 0, chasingInLoop = 0;
        // Transforms are read with the run's runtime entered, which With does. It needs a function
        // that returns a value, hence the unused 0.
        bool through = run.Drive(run.LoopTargetKmh, 30f, r => r.With(() =>
        {
            var grip = r.Grip!;
            var (centre, axis, _) = grip.World();
            // Turn is in radians, so the top is the stretch within 1 of half a circle, roughly 123
            // to 237 degrees. A null from Round counts as not being at the top.
            bool top = grip.Round(r.Car.transform.position) is { } at && MathF.Abs(at.Turn - MathF.PI) < 1f;
            if (top && r.Chase!.enabled) chasingInLoop++;
            // the camera stands off the ring's plane, out past the way in, and looks at the car
            float off = -Vector3.Dot(r.Chase!.transform.position - centre, axis);
            var toCar = Vector3.Normalize(r.Car.transform.position - r.Chase.transform.position);
            if (top && off > grip.radius && Vector3.Dot(r.Chase.transform.forward, toCar) > 0.9f) beside++;
            return 0;
        }));
        run.Drive(run.LoopTargetKmh, 1f);
        Assert.True(through, "did not come out of the loop");
        Assert.Equal(0, chasingInLoop);
        Assert.True(beside > 10, $"beside the loop for only {beside} steps over its top");
        Assert.True(run.With(() => run.Chase!.enabled), "the chase camera did not take the view back");
    }

    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(1.6f, true)]
    public void A_loop_lets_a_car_that_is_too_slow_fall_and_holds_a_fast_one(float ofTarget, bool through)
    {
        var plan = RampLevels.Plan(RampLevels.Count - 1);
        var loop = plan.Pieces.OfType<Loop>().First();
        using var run = new RampPieceRun(loop, plan.Width);
        // Heights are taken from where the car settled on the run-up, so highest is the climb and
        // not the altitude of the level.
        float kmh = run.LoopTargetKmh * ofTarget, furthest = 0f, bottom = run.Position.Y, highest = 0f;
        bool came = run.Drive(kmh, 40f, r =>
        {
            furthest = MathF.Max(furthest, r.Progress);
            highest = MathF.Max(highest, r.Position.Y - bottom);
        });
        output.WriteLine($"{kmh:F0} km/h: through={came}, furthest {furthest - run.PieceStartMetres:F0} m into the loop, {highest:F1} m up, ends at {run.Position}");
        // A ring's top is two radii above its bottom, so the slow row's limit of 1.7 radii lies
        // just short of it: 17 m of 20 for a 10 m radius.
        if (through)
            Assert.True(came, "did not come out of the loop");
        else
            // how high the car climbed says whether it went over the top: a car that slid back and landed
            // beside the way in can sit nearer the way out's line than the way in's, so progress along the line cannot
            Assert.True(highest < 1.7f * loop.Radius, $"climbed {highest:F1} m, over the top without the speed");
    }
}
