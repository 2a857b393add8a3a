/*
 * Follows the loading-screen package from the call that starts a load to the moment the target
 * scene becomes active. The constructor registers a menu, a loading scene and a target built in
 * steps, then loads the menu as the starting point. A load shows the loading scene, builds the
 * target behind it and waits until ActivateScene is called, either by a test or by a component in
 * the loading scene. The package instance is shared and outlives scene changes, so its state
 * carries from one load to the next.
 */
using Vexa.Engine;
using Vexa.Packages.LoadingScreen;

namespace Vexa.Game.Tests.Menus.Loading;

/// <summary>The loading-screen package: loading scene first, background build, manual activation.</summary>
public sealed class LoadingScreenTests : IDisposable
{
    private const int TargetSteps = 20;
    private readonly MenuFixture _f = new();

    public LoadingScreenTests()
    {
        _f.Scene("Menu", _ => new GameObject("MenuRoot"));
        _f.Scene("LoadScreen", _ => new GameObject("LoadingRoot"));
        // A target that takes many frames to build, so progress can be watched.
        _f.Runtime.Scenes.Registry.RegisterStepped("GameScene", Slow);
        _f.Load("Menu");
    }

    private static IEnumerable<float> Slow(Scene s)
    {
        // Yields 0.05, 0.10 and so on up to 1, with one object per step, so finding Part20 later
        // proves the build ran to its end.
        for (int i = 1; i <= TargetSteps; i++)
        {
            new GameObject("Part" + i);
            Thread.Sleep(4); // longer than a third of the loader's per-frame budget
            yield return i / (float)TargetSteps;
        }
    }

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Loading_scene_first_then_the_target_waits_for_activation()
    {
        var progress = new List<int>();
        int waited = 0;
        LoadingScreen.LoadLevel("GameScene", false, "LoadScreen");
        // Subscribing has to come after LoadLevel, because each load clears the earlier
        // subscribers.
        LoadingScreen.instance.WaitingToActivate += () => waited++;
        _f.Frames(1);
        Assert.Equal("LoadScreen", _f.ActiveScene);

        // The cap of 200 frames turns a load that never gets ready into a failed assertion instead
        // of an endless loop.
        for (int i = 0; i < 200 && !LoadingScreen.instance.IsWaitingForActivation; i++)
        {
            _f.Frames(1);
            progress.Add(LoadingScreen.instance.Progress);
        }
        // These extra frames show that waiting is stable: the scene does not switch by itself and
        // the event is not raised again.
        _f.Frames(30);

        Assert.Equal("LoadScreen", _f.ActiveScene);
        Assert.Equal(1, waited);
        // Progress stops at 90 while the built target waits, and reaches 100 after activation.
        Assert.Equal(90, LoadingScreen.instance.Progress);
        Assert.True(progress.Distinct().Count() > 2, $"progress only took {string.Join(",", progress.Distinct())}");
        // Equal to its own sorted copy means that progress never went backwards.
        Assert.Equal(progress.OrderBy(p => p), progress);

        LoadingScreen.ActivateScene();
        _f.Frames(1);
        Assert.Equal("GameScene", _f.ActiveScene);
        Assert.Equal(100, LoadingScreen.instance.Progress);
        Assert.NotNull(GameObject.Find("Part20"));
    }

    [Fact]
    public void Activation_asked_early_happens_once_the_target_is_built()
    {
        LoadingScreen.LoadLevel("GameScene", true, "LoadScreen");
        // Asked before the target is built, so the request must be remembered until then. It is
        // not repeated below.
        LoadingScreen.ActivateScene();
        for (int i = 0; i < 200 && _f.ActiveScene != "GameScene"; i++) _f.Frames(1);
        Assert.Equal("GameScene", _f.ActiveScene);
    }

    [Fact]
    public void Each_load_clears_the_waiting_subscribers_and_the_package_survives_loads()
    {
        int first = 0, second = 0;
        LoadingScreen.LoadLevel("GameScene", false, "LoadScreen");
        var package = LoadingScreen.instance;
        package.WaitingToActivate += () => first++;
        // A second load starts before the first has finished. It takes over the target and drops
        // the first subscriber, so only the second counter moves.
        LoadingScreen.LoadLevel("Menu", false, "LoadScreen");
        package.WaitingToActivate += () => second++;
        for (int i = 0; i < 100 && !package.IsWaitingForActivation; i++) _f.Frames(1);
        _f.Frames(2);

        Assert.Equal(0, first);
        Assert.Equal(1, second);
        LoadingScreen.ActivateScene();
        _f.Frames(1);
        Assert.Equal("Menu", _f.ActiveScene);
        Assert.Same(package, LoadingScreen.instance);
        Assert.Single(GameObject.FindObjectsOfType<LoadingScreen>());
    }

    [Fact]
    public void Auto_activation_moves_on_once_ready()
    {
        // Registers the loading scene again with a component that activates the target, so the
        // test makes no ActivateScene call of its own.
        _f.Scene("LoadScreen", _ => new GameObject("LoadingRoot").AddComponent<ActivateWhenReady>());
        LoadingScreen.LoadLevel("GameScene", false, "LoadScreen");
        for (int i = 0; i < 300 && _f.ActiveScene != "GameScene"; i++) _f.Frames(1);
        Assert.Equal("GameScene", _f.ActiveScene);
    }

    [Fact]
    public void An_unknown_target_keeps_the_player_where_they_are_with_a_log_line()
    {
        LoadingScreen.LoadLevel("Nowhere", false, "LoadScreen");
        _f.Frames(3);
        Assert.Equal("Menu", _f.ActiveScene);
        Assert.True(_f.Logged("Scene 'Nowhere' couldn't be loaded"));
        Assert.Null(LoadingScreen.instance.Target);
    }
}
