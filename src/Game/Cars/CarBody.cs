using Vexa.Engine.Rendering;
using Vexa.Game.Cars.Modelling;
namespace Vexa.Game.Cars;

/// <summary>Builds a car's body mesh (paint, trim, chrome and lamp submeshes) and its glass mesh from its shape.</summary>
public static class CarBody
{
    public static Mesh Body(BodyShape s)
    {
        var d = s.Design;
        var m = new MeshMerger();
        m.Add(LowerBody.Build(s), CarMaterials.PaintSlot);
        m.Add(Greenhouse.Roof(s), CarMaterials.PaintSlot);
        foreach (int side in new[] { -1, 1 })
        {
            m.Add(Greenhouse.EdgePillar(s, s.RoofFrontZ + 0.02f, s.ScreenZ - 0.02f, side), CarMaterials.PaintSlot);
            m.Add(Greenhouse.EdgePillar(s, s.RearGlassZ + 0.02f, s.RoofRearZ - 0.02f, side, RearPillarThickness(d)), CarMaterials.PaintSlot);
            if (d.BPillar > 0f)
            {
                float zb = d.Z(d.BPillar);
                m.Add(Greenhouse.SidePatch(s, zb - 0.05f, zb + 0.05f, side), CarMaterials.TrimSlot);
            }
            float panel = d.RearPanel;
            if (panel > 0f) m.Add(Greenhouse.SidePatch(s, s.RearGlassZ + 0.01f, MathF.Min(s.RearGlassZ + panel, s.ScreenZ - 0.3f), side), CarMaterials.PaintSlot);
        }
        BodyDetails.Add(m, s);
        return m.Build("Body " + d.ResourceName);
    }

    public static Mesh Glass(BodyShape s) => Greenhouse.Glass(s);

    // Upright tails carry a broad pillar; sloped rear glass a slim one.
    private static float RearPillarThickness(CarDesign d) => d.Style switch
    {
        BodyStyle.Estate or BodyStyle.Suv or BodyStyle.Van or BodyStyle.Hatchback => 0.16f,
        _ => 0.08f,
    };
}
