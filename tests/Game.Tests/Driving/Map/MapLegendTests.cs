using Vexa.Game.Driving.Map;
using Vexa.Game.Tests.Menus;
using Vexa.Game.UiKit;
using Vexa.Packages.Navigation;
namespace Vexa.Game.Tests.Driving.Map;

/// <summary>The big map's key shows each marker's shape, one of every kind the game puts on the maps.</summary>
public sealed class MapLegendTests : IDisposable
{
    private readonly MenuFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_key_draws_every_marker_kind_once_and_the_players_arrow()
    {
        Assert.Equal(MarkerShapes.Kinds.Order(), MapLegend.Shapes.Order());
        _f.Scene("Scene", _ => { });
        _f.Load("Scene");
        var legend = MapLegend.Build(Ui.Canvas("Map").transform);
        var icons = legend.GetComponentsInChildren<MarkerIcon>();
        Assert.Equal(MarkerShapes.Kinds.Length + 1, icons.Length);
        Assert.Single(icons, i => i.player);
        Assert.Equal(MarkerShapes.Kinds.Order(), icons.Where(i => !i.player).Select(i => i.kind).Order());
    }
}
