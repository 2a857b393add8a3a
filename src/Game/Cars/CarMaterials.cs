/*
 * Creates a fresh set of eight materials per instance, so recolouring one set leaves other
 * instances alone. Five of them are handed to the body renderer through Body, in the order of the
 * slot constants; glass, carbon and plate are used outside that array.
 */
using Vexa.Engine;
using Vexa.Engine.Rendering;

namespace Vexa.Game.Cars;

/// <summary>The materials of one car: paint first (the customization paints and prints it), then trim, chrome and lamps.</summary>
public sealed class CarMaterials
{
    /// <summary>
    /// Each number is an index into Body and so also a submesh number of the body mesh. Reordering
    /// one without the other would, for example, put chrome on the lamps.
    /// </summary>
    public const int PaintSlot = 0, TrimSlot = 1, ChromeSlot = 2, HeadLampSlot = 3, TailLampSlot = 4;

    public CarMaterials(Color paint)
    {
        Paint = new Material(Shader.Paint) { name = "Body Paint", color = paint };
        Paint.SetFloat("_Glossiness", 0.9f);
        Trim = new Material(Shader.Lit) { name = "Trim", color = new Color(0.07f, 0.07f, 0.08f) };
        Trim.SetFloat("_Glossiness", 0.25f);
        Chrome = new Material(Shader.Paint) { name = "Chrome", color = new Color(0.82f, 0.84f, 0.88f) };
        Chrome.SetFloat("_Glossiness", 1f);
        HeadLamp = new Material(Shader.Paint) { name = "Head Lamp", color = new Color(0.95f, 0.95f, 0.9f) };
        HeadLamp.SetFloat("_Emission", 0.7f);
        TailLamp = new Material(Shader.Paint) { name = "Tail Lamp", color = new Color(0.75f, 0.04f, 0.05f) };
        TailLamp.SetFloat("_Emission", 0.6f);
        Glass = new Material(Shader.Paint) { name = "Glass", color = new Color(0.07f, 0.09f, 0.12f) };
        Glass.SetFloat("_Glossiness", 1f);
        Carbon = new Material(Shader.Paint) { name = "Carbon", color = new Color(0.1f, 0.1f, 0.11f) };
        Carbon.SetFloat("_Glossiness", 0.7f);
        Plate = new Material(Shader.Lit) { name = "Plate", color = new Color(0.95f, 0.95f, 0.9f) };
    }

    /// <summary>
    /// Only the reference is fixed; the material's colour and properties can still be changed after
    /// construction.
    /// </summary>
    public Material Paint { get; }
    public Material Trim { get; }
    public Material Chrome { get; }
    public Material HeadLamp { get; }
    public Material TailLamp { get; }
    public Material Glass { get; }
    public Material Carbon { get; }
    public Material Plate { get; }

    /// <summary>The body renderer's materials, one per submesh of the body mesh.</summary>
    public Material?[] Body => new Material?[] { Paint, Trim, Chrome, HeadLamp, TailLamp };
}
