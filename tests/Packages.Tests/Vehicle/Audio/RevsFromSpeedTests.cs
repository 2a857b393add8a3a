/*
 * Sweeps a car's speed up to 180 km/h and back to 20, checking the revs and gear derived from
 * speed alone. One RevsFromSpeed serves the whole test because it carries its gear between calls.
 */
using Vexa.Packages.Vehicle;

namespace Vexa.Packages.Tests.Vehicle.Audio;

public class RevsFromSpeedTests
{
    [Fact]
    public void Revs_climb_through_the_gears_and_never_drop_below_idle()
    {
        var note = new EngineNote(4, 800f, 6000f);
        var revs = new RevsFromSpeed();
        Assert.Equal(800f, revs.Rpm(0f, 0.33f, note));
        int lastGear = 0;
        for (float kmh = 5f; kmh <= 180f; kmh += 5f)
        {
            float rpm = revs.Rpm(kmh / 3.6f, 0.33f, note);
            Assert.True(revs.gear >= lastGear, "an accelerating car only shifts up");
            lastGear = revs.gear;
            // Top gear gets a higher bound, having no further gear to shift into.
            if (kmh > 40f) Assert.InRange(rpm, note.RedLine * 0.3f, revs.gear == 4 ? note.RedLine * 1.2f : note.RedLine * 0.6f);
        }
        Assert.Equal(4, revs.gear);
        revs.Rpm(20f / 3.6f, 0.33f, note);
        Assert.True(revs.gear <= 1, "slowing down shifts back down");
    }
}
