/*
 * Measures tyre, road and impact sounds by their spectrum, loudness and length, and checks which
 * material a collider is given. Road renders a fresh voice for a set speed, slip and surface, and
 * Band reduces samples to one strength for a frequency range. The tests then compare such figures
 * as ratios, so they do not depend on absolute levels except where silence or audibility is the
 * point.
 */
using Vexa.Engine;
using Vexa.Engine.Audio;
using Vexa.Packages.Vehicle;

namespace Vexa.Packages.Tests.Vehicle.Audio;

public class RoadAndImpactTests
{
    /// <summary>Mean strength across a band.</summary>
    private static float Band(float[] s, float from, float to)
    {
        float sum = 0f;
        int n = 0;
        // Samples the band every 10 Hz with both ends included, so 780 to 1100 Hz averages 33
        // readings. The range must not be reversed, or the mean divides zero by zero.
        for (float f = from; f <= to; f += 10f, n++) sum += SoundAnalysis.Magnitude(s, f);
        return sum / n;
    }

    private static float[] Road(float speed, float slip, GroundSurface surface)
    {
        var ear = new Listen(new RoadVoice { Speed = speed, Slip = slip, Surface = surface });
        // This stretch is thrown away; the next call continues the same voice once it has settled.
        ear.For(0.3f); // speed, slip and surface settle
        return ear.For(0.5f);
    }

    [Fact]
    public void Tyres_squeal_when_they_slide_on_asphalt_and_not_on_mud()
    {
        // The three runs share speed and band. Rolling against sliding changes the slip alone, and
        // sliding against mud changes the surface alone.
        float rolling = Band(Road(15f, 0.05f, GroundSurface.Asphalt), 780f, 1100f);
        float sliding = Band(Road(15f, 0.8f, GroundSurface.Asphalt), 780f, 1100f);
        float mud = Band(Road(15f, 0.8f, GroundSurface.Mud), 780f, 1100f);
        Assert.True(sliding > 5f * rolling, $"{sliding} against {rolling}");
        Assert.True(sliding > 3f * mud, $"{sliding} against mud {mud}");
    }

    [Fact]
    public void Road_and_wind_grow_with_speed_and_a_standing_car_is_quiet()
    {
        float Rms(float speed) => SoundAnalysis.Rms(Road(speed, 0f, GroundSurface.Asphalt));
        Assert.True(Rms(0f) < 1e-3f);
        Assert.True(Rms(10f) > 0.01f);
        Assert.True(Rms(35f) > 2f * Rms(10f));
    }

    [Theory]
    [InlineData(GroundSurface.Gravel)]
    [InlineData(GroundSurface.Water)]
    public void Gravel_and_water_sound_brighter_than_asphalt(GroundSurface surface)
    {
        float asphalt = Band(Road(12f, 0f, GroundSurface.Asphalt), 1500f, 4000f);
        Assert.True(Band(Road(12f, 0f, surface), 1500f, 4000f) > 3f * asphalt);
    }

    [Fact]
    public void No_two_impacts_sound_the_same_and_harder_is_louder_and_longer()
    {
        var a = ImpactSynth.Make(ImpactMaterial.Car, 0.7f, 1);
        var b = ImpactSynth.Make(ImpactMaterial.Car, 0.7f, 2);
        // Material and strength are equal here, so the seed accounts for the difference.
        Assert.NotEqual(a.data[..2000].ToArray(), b.data[..2000].ToArray());
        // Both wall hits use seed 5, which leaves strength as the one thing that differs.
        var soft = ImpactSynth.Make(ImpactMaterial.Wall, 0.1f, 5);
        var hard = ImpactSynth.Make(ImpactMaterial.Wall, 1f, 5);
        Assert.True(hard.length > soft.length);
        Assert.True(SoundAnalysis.Peak(hard.data.ToArray()) > 1.5f * SoundAnalysis.Peak(soft.data.ToArray()));
    }

    [Fact]
    public void Each_material_has_its_own_sound()
    {
        float Centre(ImpactMaterial m)
        {
            var s = ImpactSynth.Make(m, 0.8f, 11).data.ToArray();
            float low = Band(s, 40f, 300f), high = Band(s, 2500f, 6000f);
            // The share of high-band strength, from 0 to 1: equal bands give 0.5, and a dull thump
            // comes out near 0.
            return high / (low + high);
        }
        // a crash into a car breaks glass; sand only thumps
        Assert.True(Centre(ImpactMaterial.Car) > 2f * Centre(ImpactMaterial.Sand), $"{Centre(ImpactMaterial.Car)} {Centre(ImpactMaterial.Sand)}");
        var cone = ImpactSynth.Make(ImpactMaterial.Cone, 0.8f, 11);
        var wall = ImpactSynth.Make(ImpactMaterial.Wall, 0.8f, 11);
        Assert.True(cone.length < wall.length);
        Assert.InRange(ImpactSynth.Make(ImpactMaterial.Sand, float.NaN, 3).length, 0.01f, 1f); // bad strength is a soft knock
    }

    [Fact]
    public void A_collider_is_heard_by_its_tag_then_by_what_it_is()
    {
        var rt = new Runtime();
        using var _ = rt.Enter();
        ImpactMaterials.Tag("Koni", ImpactMaterial.Cone);
        // With no Rigidbody this collider matches the wall below apart from its tag, so the tag
        // must decide.
        var cone = new GameObject("Cone") { tag = "Koni" }.AddComponent<BoxCollider>();
        var wall = new GameObject("Wall").AddComponent<BoxCollider>();
        var box = new GameObject("Box");
        // The body is what separates this box from the wall and makes it a prop.
        box.AddComponent<Rigidbody>();
        var boxCollider = box.AddComponent<BoxCollider>();
        var car = TestCarBuilder.Build(new CarTuning(), System.Numerics.Vector3.Zero);
        var carCollider = car.gameObject.AddComponent<BoxCollider>();

        Assert.Equal(ImpactMaterial.Cone, ImpactMaterials.Of(cone));
        Assert.Equal(ImpactMaterial.Wall, ImpactMaterials.Of(wall));
        Assert.Equal(ImpactMaterial.Prop, ImpactMaterials.Of(boxCollider));
        Assert.Equal(ImpactMaterial.Car, ImpactMaterials.Of(carCollider));
        // A missing collider counts as a wall, so a caller still gets a material.
        Assert.Equal(ImpactMaterial.Wall, ImpactMaterials.Of(null));
    }
}
