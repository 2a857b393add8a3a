/*
 * Switches the main menu between its panels, settings tabs and modification tabs. The public
 * methods are button targets that hand a choice to Panels, which works from MenuPanels flags, or
 * to Tabs, which compares objects. Both end in Show, which skips a field that is null. The two
 * ways back also close the car menus and refresh the car on display through the garage component.
 */
using Vexa.Engine;

namespace Vexa.Game.Menus.MainMenu;

// Panel and tab switches: each shows its panels and hides the others, except the ones it leaves as they are.
public sealed partial class AnaMenu
{
    /// <summary>
    /// Names nothing as untouched, so YetersizParaPanel closes here, while the next four methods
    /// leave it as it is.
    /// </summary>
    public void MarketiAc() => Panels(MenuPanels.Market);
    public void ArabaSecimPaneli() => Panels(MenuPanels.ArabaSecimMenusu, untouched: MenuPanels.YetersizParaPanel);
    public void GarajiAC() => Panels(MenuPanels.GarajAcMenu, untouched: MenuPanels.YetersizParaPanel);
    public void AyarlarAc() => Panels(MenuPanels.AyarlarMenu, untouched: MenuPanels.YetersizParaPanel);
    /// <summary>
    /// Shows nothing from the table: seven panels close and YetersizParaPanel keeps its state.
    /// </summary>
    public void ModifiyeAC() => Panels(MenuPanels.None, untouched: MenuPanels.YetersizParaPanel);

    public void Geri()
    {
        Panels(MenuPanels.AnaMenu1);
        HideAll(CarUiMenus);
        RefreshDisplayedCar();
    }

    /// <summary>
    /// Returns from the car menus to the garage: first the panels, then the car menus and the small
    /// submenus are closed.
    /// </summary>
    public void BackToCarSelect()
    {
        Panels(MenuPanels.GarajAC | MenuPanels.GarajAcMenu);
        HideAll(CarUiMenus);
        HideAll([MiniSubCateg, BodyPaintMini, WheelsPaintMini, WindowsPaintMini, StickersPaintMini, EngineMini, SuspensionMini, SpoilersMini]);
        // Coming after the HideAll calls, these two leave both garage panels active even if
        // CarUiMenus happens to list one of them.
        Show(GarajAC, true);
        Show(GarajAcMenu, true);
        RefreshDisplayedCar();
    }

    /// <summary>
    /// In each tab method the chosen tab comes first and again in the full list. A new settings tab
    /// has to join all seven lists, or it stays open behind the others.
    /// </summary>
    public void Grafik() => Tabs(GrafikAyari, GrafikAyari, PerformansAyari, KontrolAyari, DilAyari, SesAyari, ErisimAyari, EkranAyari);
    public void Performans() => Tabs(PerformansAyari, GrafikAyari, PerformansAyari, KontrolAyari, DilAyari, SesAyari, ErisimAyari, EkranAyari);
    public void Kontrol() => Tabs(KontrolAyari, GrafikAyari, PerformansAyari, KontrolAyari, DilAyari, SesAyari, ErisimAyari, EkranAyari);
    public void Dil() => Tabs(DilAyari, GrafikAyari, PerformansAyari, KontrolAyari, DilAyari, SesAyari, ErisimAyari, EkranAyari);
    public void Ses() => Tabs(SesAyari, GrafikAyari, PerformansAyari, KontrolAyari, DilAyari, SesAyari, ErisimAyari, EkranAyari);
    public void Ekran() => Tabs(EkranAyari, GrafikAyari, PerformansAyari, KontrolAyari, DilAyari, SesAyari, ErisimAyari, EkranAyari);
    public void Erisim() => Tabs(ErisimAyari, GrafikAyari, PerformansAyari, KontrolAyari, DilAyari, SesAyari, ErisimAyari, EkranAyari);

    public void ModifiyeRenk() => Tabs(RenkModifiyesi, RenkModifiyesi, PlakaModifiyesi, SpoilerModifiyesi);
    public void ModifiyePlaka() => Tabs(PlakaModifiyesi, RenkModifiyesi, PlakaModifiyesi, SpoilerModifiyesi);
    public void ModifiyeSpoiler() => Tabs(SpoilerModifiyesi, RenkModifiyesi, PlakaModifiyesi, SpoilerModifiyesi);

    /// <summary>
    /// Untouched wins over shown. ArabaSecimPaneli, for example, turns ArabaSecimMenusu on and six
    /// panels off, and skips YetersizParaPanel. A new panel needs both a flag and a row in the
    /// table.
    /// </summary>
    private void Panels(MenuPanels shown, MenuPanels untouched = MenuPanels.None)
    {
        // In the order the menu always switched them.
        (GameObject? Panel, MenuPanels Flag)[] panels =
        [
            (AnaMenu1, MenuPanels.AnaMenu1), (GarajAC, MenuPanels.GarajAC), (GarajAcMenu, MenuPanels.GarajAcMenu),
            (ArabaSecimMenusu, MenuPanels.ArabaSecimMenusu), (Market, MenuPanels.Market), (GorevlerMenu, MenuPanels.GorevlerMenu),
            (AyarlarMenu, MenuPanels.AyarlarMenu), (YetersizParaPanel, MenuPanels.YetersizParaPanel),
        ];
        foreach (var (panel, flag) in panels)
            if (!untouched.HasFlag(flag)) Show(panel, shown.HasFlag(flag));
    }

    /// <summary>
    /// Only the loop activates anything, so the shown tab must also be in the list. If it is null,
    /// the other tabs are still hidden.
    /// </summary>
    private static void Tabs(GameObject? shown, params GameObject?[] all)
    {
        foreach (var tab in all) Show(tab, tab == shown);
    }

    private static void HideAll(IEnumerable<GameObject?> panels)
    {
        foreach (var p in panels) Show(p, false);
    }

    /// <summary>
    /// Does nothing when no garage component sits on this object.
    /// </summary>
    private void RefreshDisplayedCar() => Garage?.RefreshShownCar();
}
