using Vexa.Engine;
using Vexa.Engine.Rendering;
namespace Vexa.Game.Kits.Graphics;

/// <summary>The camera's post-processing layer: while enabled, the renderer's motion-blur pass runs, unless the calm view is on.</summary>
public sealed class PostProcessLayer : Behaviour
{
    protected override void OnEnable() => RenderSettings.postProcessing.motionBlur = !Vexa.Game.State.CalmViewSetting.On;
    protected override void OnDisable() => RenderSettings.postProcessing.motionBlur = false;
}
