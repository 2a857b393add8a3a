using Vexa.Engine;
using Vexa.Engine.Rendering;
namespace Vexa.Game.Kits.Graphics;

/// <summary>The camera's post-processing layer: while enabled, the renderer's motion-blur pass runs.</summary>
public sealed class PostProcessLayer : Behaviour
{
    protected override void OnEnable() => RenderSettings.postProcessing.motionBlur = true;
    protected override void OnDisable() => RenderSettings.postProcessing.motionBlur = false;
}
