using Vexa.Engine;

namespace Vexa.Game.Menus.MainMenu;

// Panel and tab switches; each applies its panels in a fixed order (null = untouched).
public sealed partial class AnaMenu
{
    public void MarketiAc() => Panels(0, 0, 0, 0, 1, 0, 0, 0);
    public void ArabaSecimPaneli() => Panels(0, 0, 0, 1, 0, 0, 0, null);
    public void GarajiAC() => Panels(0, 0, 1, 0, 0, 0, 0, null);
    public void AyarlarAc() => Panels(0, 0, 0, 0, 0, 0, 1, null);
    public void ModifiyeAC() => Panels(0, 0, 0, 0, 0, 0, 0, null);

    public void Geri()
    {
        Panels(1, 0, 0, 0, 0, 0, 0, 0);
        HideAll(CarUiMenus);
        RefreshDisplayedCar();
    }

    public void BackToCarSelect()
    {
        Panels(0, 1, 1, 0, 0, 0, 0, 0);
        HideAll(CarUiMenus);
        HideAll([MiniSubCateg, BodyPaintMini, WheelsPaintMini, WindowsPaintMini, StickersPaintMini, EngineMini, SuspensionMini, SpoilersMini]);
        Show(GarajAC, true);
        Show(GarajAcMenu, true);
        RefreshDisplayedCar();
    }

    public void Grafik() => Tabs(GrafikAyari, GrafikAyari, PerformansAyari, KontrolAyari, DilAyari, SesAyari);
    public void Performans() => Tabs(PerformansAyari, GrafikAyari, PerformansAyari, KontrolAyari, DilAyari, SesAyari);
    public void Kontrol() => Tabs(KontrolAyari, GrafikAyari, PerformansAyari, KontrolAyari, DilAyari, SesAyari);
    public void Dil() => Tabs(DilAyari, GrafikAyari, PerformansAyari, KontrolAyari, DilAyari, SesAyari);
    public void Ses() => Tabs(SesAyari, GrafikAyari, PerformansAyari, KontrolAyari, DilAyari, SesAyari);

    public void ModifiyeRenk() => Tabs(RenkModifiyesi, RenkModifiyesi, PlakaModifiyesi, SpoilerModifiyesi);
    public void ModifiyePlaka() => Tabs(PlakaModifiyesi, RenkModifiyesi, PlakaModifiyesi, SpoilerModifiyesi);
    public void ModifiyeSpoiler() => Tabs(SpoilerModifiyesi, RenkModifiyesi, PlakaModifiyesi, SpoilerModifiyesi);

    private void Panels(int? anaMenu, int? garajAc, int? garajAcMenu, int? arabaSecim, int? market, int? gorevler, int? ayarlar, int? yetersizPara)
    {
        Set(AnaMenu1, anaMenu);
        Set(GarajAC, garajAc);
        Set(GarajAcMenu, garajAcMenu);
        Set(ArabaSecimMenusu, arabaSecim);
        Set(Market, market);
        Set(GorevlerMenu, gorevler);
        Set(AyarlarMenu, ayarlar);
        Set(YetersizParaPanel, yetersizPara);
    }

    private static void Set(GameObject? panel, int? state)
    {
        if (state is { } s) Show(panel, s == 1);
    }

    private static void Tabs(GameObject? shown, params GameObject?[] all)
    {
        foreach (var tab in all) Show(tab, tab == shown);
    }

    private static void HideAll(IEnumerable<GameObject?> panels)
    {
        foreach (var p in panels) Show(p, false);
    }

    private static void RefreshDisplayedCar() => Vexa.Game.Garage.Customization.CarCustomization.instance?.RefreshCar();
}
