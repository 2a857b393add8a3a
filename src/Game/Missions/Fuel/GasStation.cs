using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Kits.Levels;
using Vexa.Packages.Navigation;

namespace Vexa.Game.Missions.Fuel;

/// <summary>A gas station on a city block: an apron off the street, a canopy over two pump islands with the
/// refill trigger under it, the shop behind and a price pylon at the kerb.</summary>
public static class GasStation
{
    public static readonly Material Canopy = Lit("GasCanopy", new Color(0.93f, 0.94f, 0.95f), 0.3f);
    public static readonly Material Brand = Glow("GasBrand", new Color(0.1f, 0.62f, 0.36f));
    public static readonly Material PumpBody = Lit("GasPump", new Color(0.85f, 0.2f, 0.16f), 0.4f);
    public static readonly Material Shop = Lit("GasShop", new Color(0.82f, 0.8f, 0.74f), 0.1f);
    public static readonly Material Glass = Lit("GasShopGlass", new Color(0.35f, 0.5f, 0.62f), 0.8f);

    /// <summary>Builds the station centred on <paramref name="centre"/> (a block's middle); its street side faces -z turned by <paramref name="yaw"/>.</summary>
    public static GasRefillEnter Build(Transform city, string name, Vector3 centre, float yaw)
    {
        var station = LevelKit.Group(city, name, centre);
        station.transform.localRotation = Rotation.Euler(0, yaw, 0);
        var t = station.transform;
        LevelKit.Block(t, "Apron", new Vector3(0, 0.17f, 0), new Vector3(56f, 0.05f, 56f), LevelMaterials.Tarmac);
        // A ramp up the kerb: the pavement stands 15 cm above the street.
        LevelKit.Ramp(t, "Kerb", new Vector3(0, 0f, -31f), 20f, 0.2f, 3f, LevelMaterials.Tarmac);

        const float canopyY = 5.2f;
        foreach (var (x, z) in new[] { (-9f, -5f), (9f, -5f), (-9f, 5f), (9f, 5f) })
            LevelKit.Block(t, "CanopyPost", new Vector3(x, canopyY / 2f, z), new Vector3(0.45f, canopyY, 0.45f), Canopy);
        LevelKit.Decor(t, "CanopyRoof", new Vector3(0, canopyY + 0.3f, 0), new Vector3(22f, 0.6f, 14f), Canopy);
        LevelKit.Decor(t, "CanopyBand", new Vector3(0, canopyY + 0.3f, 0), new Vector3(22.2f, 0.3f, 14.2f), Brand);
        for (int i = -1; i <= 1; i += 2) Island(t, new Vector3(i * 4.5f, 0f, 0f));
        Sign(t, new Vector3(0, canopyY + 0.3f, -7.15f), 0.55f, FuelTexts.PumpSign.En);

        LevelKit.Block(t, "Shop", new Vector3(0, 2.2f, 18f), new Vector3(18f, 4.4f, 9f), Shop);
        LevelKit.Decor(t, "ShopWindow", new Vector3(0, 1.8f, 13.45f), new Vector3(14f, 2.2f, 0.1f), Glass);
        LevelKit.Decor(t, "ShopBand", new Vector3(0, 4.1f, 13.45f), new Vector3(18.2f, 0.6f, 0.15f), Brand);

        LevelKit.Block(t, "Pylon", new Vector3(-22f, 3f, -24f), new Vector3(0.5f, 6f, 0.5f), CityMaterialsMetal);
        LevelKit.Decor(t, "PylonBoard", new Vector3(-22f, 5.2f, -24f), new Vector3(3.2f, 2.2f, 0.3f), Brand);
        Sign(t, new Vector3(-22f, 5.2f, -24.2f), 0.6f, FuelTexts.PumpSign.En);

        var pump = LevelKit.Zone(t, "GasRefillEnter", new Vector3(0, 1.5f, 0), new Vector3(18f, 3f, 10f));
        var refill = pump.AddComponent<GasRefillEnter>();
        var marker = pump.AddComponent<MapMarker>();
        marker.color = new Color(0.1f, 0.8f, 0.45f);
        marker.icon = "stop";
        return refill;
    }

    private static Material CityMaterialsMetal => Vexa.Game.Kits.Levels.CityMaterials.Metal;

    /// <summary>A low island with a pump on it; only the pump is solid, so a car can pull up beside it.</summary>
    private static void Island(Transform t, Vector3 at)
    {
        LevelKit.Decor(t, "Island", at + new Vector3(0, 0.22f, 0), new Vector3(1.4f, 0.1f, 6f), LevelMaterials.Yellow);
        foreach (float z in new[] { -1.5f, 1.5f })
        {
            LevelKit.Block(t, "Pump", at + new Vector3(0, 1.1f, z), new Vector3(0.7f, 1.8f, 0.9f), PumpBody);
            LevelKit.Decor(t, "PumpScreen", at + new Vector3(0.36f, 1.5f, z), new Vector3(0.04f, 0.4f, 0.6f), Glass);
            LevelKit.Decor(t, "PumpScreen", at + new Vector3(-0.36f, 1.5f, z), new Vector3(0.04f, 0.4f, 0.6f), Glass);
        }
    }

    /// <summary>A caption facing the street (-z).</summary>
    private static void Sign(Transform t, Vector3 at, float height, string caption)
    {
        var go = LevelKit.Group(t, "Sign", at);
        go.transform.localRotation = Rotation.Euler(0, 180, 0);
        var text = go.AddComponent<WorldText>();
        text.text = caption;
        text.height = height;
        text.color = Color.white;
    }

    private static Material Lit(string name, Color color, float gloss)
    {
        var m = new Material(Shader.Lit) { name = name, color = color };
        m.SetFloat("_Glossiness", gloss);
        return m;
    }

    private static Material Glow(string name, Color color)
    {
        var m = Lit(name, color, 0.3f);
        m.SetFloat("_Emission", 0.6f);
        return m;
    }
}
