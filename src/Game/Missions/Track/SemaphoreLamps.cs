using System.Collections;
using Vexa.Engine;
using Vexa.Engine.Rendering;

namespace Vexa.Game.Missions.Track;

/// <summary>The start light's lamps: red, then yellow, then green as the canvas shows "Go".</summary>
public sealed class SemaphoreLamps : Behaviour
{
    public MeshRenderer? red, yellow, green;
    public Material? off, redOn, yellowOn, greenOn;

    protected override void OnEnable()
    {
        Set(redOn, off, off);
        StartCoroutine(Sequence());
    }

    // In step with the start light: "Go" comes 1.2 seconds after it wakes.
    private IEnumerator Sequence()
    {
        yield return new WaitForSeconds(0.6f);
        Set(redOn, yellowOn, off);
        yield return new WaitForSeconds(0.6f);
        Set(off, off, greenOn);
    }

    private void Set(Material? r, Material? y, Material? g)
    {
        if (red != null) red.sharedMaterial = r;
        if (yellow != null) yellow.sharedMaterial = y;
        if (green != null) green.sharedMaterial = g;
    }
}
