using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Kits.Levels;
using Vexa.Game.Missions.Careers;
using Vexa.Game.Missions.Levels;
using Vexa.Game.State;

namespace Vexa.Game.Tests.Missions.Careers;

/// <summary>The course pictures on the level cells: drawn from the same line the course is built along.</summary>
public sealed class LevelPicturesTests : IDisposable
{
    private readonly Runtime _rt = new(new RuntimeOptions { Log = new LogSink { EchoToConsole = false } });
    private readonly IDisposable _scope;

    public LevelPicturesTests() => _scope = _rt.Enter();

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
        var built = new RampCourse(new GameObject("Level").transform, Vector3.Zero, plan.Width, deck, accent);
        foreach (var piece in plan.Pieces) piece.Lay(built);

        var sketched = RampCourse.LineOf(plan);
        Assert.Equal(built.Line.Count, sketched.Count);
        Assert.All(built.Line.Zip(sketched), p => Assert.True(Vector3.Distance(p.First, p.Second) < 1e-3f, $"{p.First} against {p.Second}"));
    }

    [Fact]
    public void Each_ramp_level_has_a_picture_in_its_decks_colour_and_the_other_careers_none_yet()
    {
        for (int level = 0; level < RampLevels.Count; level++)
        {
            var picture = LevelPictures.Of(LevelModes.Ramp, level)!;
            var colour = LevelMaterials.RampDeckColour(level);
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
        Assert.Null(LevelPictures.Of(LevelModes.Drift, 0));
        Assert.Null(LevelPictures.Of(LevelModes.Parking, 0));
        Assert.Null(LevelPictures.Of(LevelModes.Ramp, RampLevels.Count));
    }
}
