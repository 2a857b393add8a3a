/*
 * Holds the level pictures to the levels themselves. The first three theories build each ramp,
 * drift course and parking lot as scene objects and compare them with the plan or layout that
 * stands for the picture, within a millimetre on positions. The last two read the finished
 * pictures pixel by pixel to see that each is drawn, distinct and, for ramps, in the deck's
 * colour. Every test runs inside a runtime scope that the constructor enters, because the scene
 * objects need a current runtime.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Kits.Levels;
using Vexa.Game.Missions.Careers;
using Vexa.Game.Missions.LevelEnd;
using Vexa.Game.Missions.Levels;
using Vexa.Game.Missions.Track;
using Vexa.Game.State;

namespace Vexa.Game.Tests.Missions.Careers;

/// <summary>The course pictures on the level cells: drawn from the same plan the level is built from.</summary>
public sealed class LevelPicturesTests : IDisposable
{
    private readonly Runtime _rt = new(new RuntimeOptions { Log = new LogSink { EchoToConsole = false } });
    private readonly IDisposable _scope;

    public LevelPicturesTests() => _scope = _rt.Enter();

    /// <summary>
    /// The scope is left before the runtime it belongs to is disposed.
    /// </summary>
    public void Dispose()
    {
        _scope.Dispose();
        _rt.Dispose();
    }

    public static TheoryData<int> Levels() => new(Enumerable.Range(0, RampLevels.Count));

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_ramp_courses_line_worked_out_for_its_picture_is_the_line_it_is_built_along(int level)
    {
        var plan = RampLevels.Plan(level);
        var (deck, accent) = LevelMaterials.RampPalette(level);
        // The course starts at the origin, so its line can be compared with the sketched one point
        // by point without any shift.
        var built = new RampCourse(new GameObject("Level").transform, Vector3.Zero, plan.Width, deck, accent);
        foreach (var piece in plan.Pieces) piece.Lay(built);

        var sketched = RampCourse.LineOf(plan);
        // Zip stops at the shorter list, so the counts are compared first; otherwise missing
        // points at the end would go unnoticed.
        Assert.Equal(built.Line.Count, sketched.Count);
        Assert.All(built.Line.Zip(sketched), p => Assert.True(Vector3.Distance(p.First, p.Second) < 1e-3f, $"{p.First} against {p.Second}"));
    }

    public static TheoryData<int> DriftCourseLevels() => new(Enumerable.Range(0, DriftLevels.Count));

    [Theory]
    [MemberData(nameof(DriftCourseLevels))]
    public void A_drift_courses_plan_for_its_picture_is_the_course_it_lays(int level)
    {
        // The same pad size goes to both Plan and Lay, since the two can only agree when they work
        // from equal input.
        float pad = DriftLevels.Difficulty(level).PadSize;
        var course = DriftCourses.Plan(level, pad)!;
        var built = new GameObject("Course");
        Assert.True(DriftCourses.Lay(built.transform, level, pad));

        var rings = DriftZones.On(built.transform).Rings;
        // Each planned line becomes a ring reaching HalfWidth to either side of its radius: a
        // radius of 20 with a half-width of 2 would give 18 to 22. Order matters in this
        // comparison.
        Assert.Equal(course.Lines.Select(l => (l.Centre, l.Radius - DriftZones.HalfWidth, l.Radius + DriftZones.HalfWidth)), rings);
        var islands = Named(built, "Island");
        // The equal count catches surplus islands, and the search below catches misplaced ones, in
        // whatever order they were laid.
        Assert.Equal(course.Islands.Count, islands.Count);
        Assert.All(course.Islands, i => Assert.Contains(islands, at => Near(at, i.Centre)));
        // the loose cones, and ten round each island
        var cones = Named(built, "Cone");
        // With 5 loose cones and 2 islands, for example, 25 cones must stand on the course.
        Assert.Equal(course.Cones.Count + 10 * course.Islands.Count, cones.Count);
        Assert.All(course.Cones, c => Assert.Contains(cones, at => Near(at, c)));
    }

    public static TheoryData<int> ParkingLots() => new(Enumerable.Range(0, ParkingLevels.Count));

    [Theory]
    [MemberData(nameof(ParkingLots))]
    public void A_parking_levels_layout_for_its_picture_is_the_lot_it_builds(int level)
    {
        var layout = ParkingLevels.LayoutOf(level);
        var built = ParkingLevels.Build(new GameObject("Parent").transform, level, InGameCanvas.Build(withStartLight: false));
        // The frame's name depends on the kind of bay: a parallel one is built under "Street", any
        // other under "Row". The bay, cars, cones and lines below are all measured relative to
        // this frame.
        var frame = built.transform.Find(layout.Plan.Kind == ParkingBayKind.Parallel ? "Street" : "Row")!;
        Assert.True(Near(frame.localPosition with { Y = 0f }, layout.At), $"frame at {frame.localPosition}, laid out at {layout.At}");

        var bay = frame.GetComponentInChildren<CheckPointScript>()!.transform;
        Assert.True(Near(bay.localPosition with { Y = 0f }, layout.Target), $"bay at {bay.localPosition}, laid out at {layout.Target}");
        var size = bay.GetComponent<BoxCollider>()!.size;
        // The trigger box is 0.2 smaller than the planned bay in both width and length.
        Assert.Equal(layout.Plan.Width - 0.2f, size.X, 3);
        Assert.Equal(layout.Plan.Length - 0.2f, size.Z, 3);

        var cars = Children(frame).Where(c => c.name == "ParkedCar").ToList();
        Assert.Equal(layout.Cars.Count, cars.Count);
        Assert.All(layout.Cars, c => Assert.Contains(cars, car => Near(car.localPosition, c.Centre)));
        var cones = Children(frame).Where(c => c.name == "Cone").Select(c => c.localPosition).ToList();
        Assert.Equal(layout.Cones.Count, cones.Count);
        Assert.All(layout.Cones, c => Assert.Contains(cones, at => Near(at, c)));
        // a row paints every other bay white round the target; a kerb space has only its own line
        int lines = Children(frame).Count(c => c.name == "Line");
        // Each bay of a row has three lines and the target counts as one more bay, so 4 other bays
        // would give 3 * 5 = 15 lines.
        Assert.Equal(layout.Plan.Kind == ParkingBayKind.Parallel ? 1 : 3 * (layout.Bays.Count + 1), lines);
    }

    /// <summary>
    /// Direct children only, unlike Named, which searches the whole tree.
    /// </summary>
    private static IEnumerable<Transform> Children(Transform t) => Enumerable.Range(0, t.childCount).Select(t.GetChild);

    /// <summary>
    /// Positions are local to each piece's own parent and flattened to the ground, so they match a
    /// plan only while the pieces' parents add no offset.
    /// </summary>
    private static List<Vector3> Named(GameObject root, string name) =>
        root.GetComponentsInChildren<Transform>().Where(p => p.name == name).Select(p => p.localPosition with { Y = 0f }).ToList();

    /// <summary>
    /// Height is ignored, because the plans describe places on the ground while the built pieces
    /// may be raised above it.
    /// </summary>
    private static bool Near(Vector3 a, Vector3 b) => Vector3.Distance(a with { Y = 0f }, b with { Y = 0f }) < 1e-3f;

    public static TheoryData<int, int> Careers() => new()
    {
        { LevelModes.Ramp, RampLevels.Count },
        { LevelModes.Drift, DriftLevels.Count },
        { LevelModes.Parking, ParkingLevels.Count },
    };

    [Theory]
    [MemberData(nameof(Careers))]
    public void Every_level_of_a_career_has_a_picture_of_its_own_and_none_past_its_last(int mode, int count)
    {
        // Holds each earlier picture as text, so that Add returns false when a later level repeats
        // one.
        var seen = new HashSet<string>();
        for (int level = 0; level < count; level++)
        {
            var picture = LevelPictures.Of(mode, level);
            Assert.NotNull(picture);
            // Counts the transparent pixels. They must make up at least a tenth of the picture,
            // and at least four rows' worth of pixels must be drawn.
            int clear = 0;
            var pixels = new System.Text.StringBuilder();
            for (int y = 0; y < picture.height; y++)
                for (int x = 0; x < picture.width; x++)
                {
                    var c = picture.GetPixel(x, y);
                    if (c.a < 0.01f) clear++;
                    // Colours are rounded to two decimals, so two pictures that differ by less
                    // than that in shade count as the same.
                    pixels.Append(c.a < 0.01f ? "." : $"{c.r:F2}{c.g:F2}{c.b:F2}");
                }
            // something drawn, with ground left around it
            Assert.InRange(clear, picture.width * picture.height / 10, picture.width * picture.height - 4 * LevelPictures.Width);
            Assert.True(seen.Add(pixels.ToString()), $"mode {mode} level {level + 1}: the same picture as an earlier level");
            // Asking again must return the very same object, so a picture is drawn once and then
            // reused.
            Assert.Same(picture, LevelPictures.Of(mode, level));
        }
        // Levels count from zero, so the index equal to the count is the first one past the end;
        // it gives null, as a negative index does.
        Assert.Null(LevelPictures.Of(mode, count));
        Assert.Null(LevelPictures.Of(mode, -1));
    }

    [Fact]
    public void Each_ramp_level_has_a_picture_in_its_decks_colour()
    {
        for (int level = 0; level < RampLevels.Count; level++)
        {
            var picture = LevelPictures.Of(LevelModes.Ramp, level)!;
            var colour = LevelMaterials.RampDeckColour(level);
            // Deck pixels are those whose three channel differences add up to less than 0.02.
            // There must be at least one picture width of them and at most a quarter of the
            // picture.
            int deck = 0, clear = 0;
            for (int y = 0; y < picture.height; y++)
                for (int x = 0; x < picture.width; x++)
                {
                    var c = picture.GetPixel(x, y);
                    if (c.a < 0.01f) clear++;
                    else if (MathF.Abs(c.r - colour.r) + MathF.Abs(c.g - colour.g) + MathF.Abs(c.b - colour.b) < 0.02f) deck++;
                }
            // a line across the picture, not a blot or a blank
            Assert.InRange(deck, LevelPictures.Width, picture.width * picture.height / 4);
            Assert.True(clear > picture.width * picture.height / 2, $"level {level + 1}: {clear} clear pixels");
            Assert.Same(picture, LevelPictures.Of(LevelModes.Ramp, level));
        }
    }
}
