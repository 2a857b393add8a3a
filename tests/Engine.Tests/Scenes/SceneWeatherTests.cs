/*
 * Loads a stormy scene, then one that sets no weather, then one with its own drizzle, and reads
 * RenderSettings after each. The settings are shared by all scenes, so values left behind would
 * show up in the next one.
 */
using Vexa.Engine.Rendering;

namespace Vexa.Engine.Tests.Scenes;

/// <summary>A scene's rain, fog and ambient light end with it; the next scene starts dry unless it sets its own.</summary>
public sealed class SceneWeatherTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_next_scene_starts_dry_and_clear(bool background)
    {
        var reg = _f.Runtime.Scenes.Registry;
        reg.Register("Storm", _ =>
        {
            RenderSettings.rain = 0.85f;
            RenderSettings.fogColor = new Color(0.3f, 0.3f, 0.35f);
            RenderSettings.fogEndDistance = 90f;
        });
        reg.Register("Showroom", _ => new GameObject("Car"));
        reg.Register("Drizzle", _ => RenderSettings.rain = 0.3f);
        RenderSettings.postProcessing.fxaa = false;
        _f.Runtime.Scenes.LoadScene("Storm");
        _f.Runtime.Tick(0.02f);
        Assert.Equal(0.85f, RenderSettings.rain);

        if (background) _f.Runtime.Scenes.LoadSceneAsync("Showroom");
        else _f.Runtime.Scenes.LoadScene("Showroom");
        // A background load may need more than one tick to become active, so both ways of loading
        // get five.
        for (int i = 0; i < 5; i++) _f.Runtime.Tick(0.02f);
        Assert.Equal("Showroom", _f.Runtime.Scenes.ActiveScene.name);
        Assert.Equal(0f, RenderSettings.rain);
        // A fresh RenderState supplies the expected defaults, so the test follows them if they
        // change.
        Assert.Equal(new RenderState().fogColor, RenderSettings.fogColor);
        Assert.Equal(new RenderState().fogEndDistance, RenderSettings.fogEndDistance);
        Assert.False(RenderSettings.postProcessing.fxaa); // the player's graphics settings stay

        _f.Runtime.Scenes.LoadScene("Drizzle");
        _f.Runtime.Tick(0.02f);
        // The reset has to come before the scene's own setup; the other way round this 0.3 would
        // be wiped to 0.
        Assert.Equal(0.3f, RenderSettings.rain);
    }
}
