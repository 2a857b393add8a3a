using Vexa.Engine;
using Vexa.Game.Menus.MainMenu;
namespace Vexa.Game.Garage.Shop;

/// <summary>
/// The way into the shop from a popup, and back: the panels the player was in are closed first (the shop
/// is never opened underneath them) and the shop's back button opens them again.
/// </summary>
public sealed class ShopReturn : Behaviour
{
    public AnaMenu? Menu;
    private readonly List<GameObject> _cameFrom = new();

    /// <summary>Panels the shop can be reached from, in the order they are put back.</summary>
    private IEnumerable<GameObject?> Places()
    {
        if (Menu == null) yield break;
        yield return Menu.GarajAC;
        yield return Menu.GarajAcMenu;
        yield return Menu.ArabaSecimMenusu;
        foreach (var m in Menu.CarUiMenus) yield return m;
        yield return Menu.MiniSubCateg;
    }

    public void GoToShop()
    {
        if (Menu == null) return;
        _cameFrom.Clear();
        foreach (var p in Places())
            if (p != null && p.activeSelf)
            {
                _cameFrom.Add(p);
                p.SetActive(false);
            }
        Menu.MarketiAc();
    }

    /// <summary>The shop's back: to where the player came from, or to the garage.</summary>
    public void Back()
    {
        if (Menu == null) return;
        if (_cameFrom.Count == 0)
        {
            Menu.BackToCarSelect();
            return;
        }
        Menu.Market?.SetActive(false);
        Menu.YetersizParaPanel?.SetActive(false);
        foreach (var p in _cameFrom) p.SetActive(true);
        _cameFrom.Clear();
    }

    // Left some other way (the drive button), the shop forgets where it was opened from.
    protected override void Update()
    {
        if (_cameFrom.Count > 0 && Menu?.Market is { activeSelf: false }) _cameFrom.Clear();
    }
}
