/*
 * Spawns a ghost from a registered car resource and checks that its visible parts all use the
 * Ghost material, that the driver isn't among them and that no collider is enabled.
 */
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Missions.Ghosts;
using Vexa.Game.Scenes;
using Vexa.Game.Tests.Support;

namespace Vexa.Game.Tests.Missions.Ghosts;

/// <summary>The ghost made from a real car resource: looks only, one see-through tint, and no one at the wheel.</summary>
public sealed class GhostCarTests : IDisposable
{
    private readonly GameFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void TheGhostIsOneSeeThroughTintWithNoDriverAndNothingThatCollides()
    {
        CarResources.Register(_f.Runtime);
        var template = Resources.Load("Vexa-3")!;
        // Proves that the source car has a driver, so the ghost's missing one means something.
        Assert.NotNull(template.transform.Find("Driver"));

        var ghost = GhostCar.Spawn(GhostRuns.Run())!;

        var shown = ghost.Root.GetComponentsInChildren<Renderer>().Where(r => r.enabled).ToList();
        // Assert.All passes on an empty list, so a ghost with nothing visible must fail here.
        Assert.NotEmpty(shown);
        Assert.All(shown, r => Assert.All(r.sharedMaterials, m => Assert.Equal("Ghost", m!.name)));
        Assert.DoesNotContain(shown, r => r.transform.IsChildOf(ghost.Root.transform.Find("GhostBody")!.Find("Driver")!));
        Assert.All(ghost.Root.GetComponentsInChildren<Collider>(includeInactive: true), c => Assert.False(c.enabled));
    }
}
