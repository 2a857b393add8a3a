using Vexa.Engine;
using Vexa.Game.Menus.SettingsMenu;

namespace Vexa.Game.Driving.City;

/// <summary>The named object groups of the free-ride city that the density settings switch on and off.</summary>
public static class CityGroups
{
    public static void DensityGroups(Performans p, GameObject city)
    {
        p.TrafikSistemi = Group(city, "TrafikSistemi");
        p.Agaclar = Group(city, "Agaclar");
        p.Masalar = Group(city, "Masalar");
        p.TrafikTabelalari = Group(city, "TrafikTabelalari");
        p.Koniler = Group(city, "Koniler");
        p.SokakLambalari = Group(city, "SokakLambalari");
    }

    public static GameObject Group(GameObject? parent, string name)
    {
        var go = new GameObject(name);
        if (parent != null) go.transform.SetParent(parent.transform, false);
        return go;
    }
}
