using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Missions.Levels;

namespace Vexa.Game.Tests.Missions.Levels;

/// <summary>Every drift level has a course of its own that stays on its pad and leaves the car room to start.</summary>
public sealed class DriftCourseTests : IDisposable
{
    private readonly Runtime _rt = new(new RuntimeOptions { Log = new LogSink { EchoToConsole = false } });
    private readonly IDisposable _scope;

    public DriftCourseTests() => _scope = _rt.Enter();

    public void Dispose()
    {
        _scope.Dispose();
        _rt.Dispose();
    }

    public static TheoryData<int> Levels() => new(Enumerable.Range(0, DriftLevels.Count));

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_drift_course_lies_on_its_pad_clear_of_the_start(int level)
    {
        float pad = DriftLevels.Difficulty(level).PadSize;
        var course = new GameObject("Course");
        Assert.True(DriftCourses.Lay(course.transform, level, pad));

        var parts = course.GetComponentsInChildren<Transform>().Where(p => p.name is "Cone" or "Island" or "DriftLine").ToList();
        Assert.Contains(parts, p => p.name == "Island");
        var spawn = new Vector3(0f, 0f, -pad * 0.4f);
        foreach (var p in parts)
        {
            var at = p.position;
            Assert.True(MathF.Abs(at.X) < pad / 2f - 2f && MathF.Abs(at.Z) < pad / 2f - 2f, $"level {level + 1}: a {p.name} at {at} is off the pad");
            // paint may run close; a cone or island in front of the car would be hit at the green light
            if (p.name != "DriftLine") Assert.True(Vector3.Distance(at with { Y = 0f }, spawn) > 8f, $"level {level + 1}: a {p.name} at {at} stands on the start");
        }
    }
}
