using Vexa.Engine;
using Vexa.Engine.Rendering;
namespace Vexa.Game.Kits.Graphics;

/// <summary>The camera's FXAA image effect: while enabled, the renderer's FXAA pass runs.</summary>
public sealed class FxaaEffect : Behaviour
{
    protected override void OnEnable() => RenderSettings.postProcessing.fxaa = true;
    protected override void OnDisable() => RenderSettings.postProcessing.fxaa = false;
}
