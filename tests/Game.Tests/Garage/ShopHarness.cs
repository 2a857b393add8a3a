/*
 * Assembles a started ShopManager with known codes, prices and controls, and offers static helpers
 * that read the selection flags back. The constructor makes the controls first, fills the shop
 * while it is inactive, then runs one frame. The helpers go through PlayerPrefs, so a fixture's
 * runtime must be current when they are called.
 */
using Vexa.Engine;
using Vexa.Engine.Audio;
using Vexa.Game.Garage.Roster;
using Vexa.Game.Garage.Shop;
using Vexa.Game.State;
namespace Vexa.Game.Tests.Garage;

/// <summary>A shop with item codes "car_n", price 100 × n (car 22: 2200), buy buttons, a panel and a balance text.</summary>
public sealed class ShopHarness
{
    public readonly Dictionary<int, GameObject> Buttons = new();
    public readonly GameObject Panel = GarageFixture.Obj("NotEnoughCoins", active: false);
    public readonly GameObject PlayBtn = GarageFixture.Obj("Play", active: false);
    public readonly FakeText Balance = GarageFixture.Obj("Balance").AddComponent<FakeText>();
    public readonly ShopManager Shop;
    public readonly AudioSource Sound;

    public ShopHarness(GarageFixture f)
    {
        foreach (int n in CarRoster.KeyNumbers) Buttons[n] = GarageFixture.Obj("Buy" + n);
        AudioSource? sound = null;
        Shop = f.Make<ShopManager>("Shop", s =>
        {
            // The setup runs before the shop is activated, so the sound source and all fields are
            // in place when it wakes.
            sound = s.gameObject.AddComponent<AudioSource>();
            s.SatinAlmaSesi = Clips.Beep();
            s.DahiliParaText = Balance;
            s.YetersizParaPaneli = Panel;
            s.PlayBtn = PlayBtn;
            foreach (int n in CarRoster.KeyNumbers)
            {
                var offer = s.Offer(n);
                (offer.ItemCode, offer.Price, offer.BuyButton) = (Code(n), Price(n), Buttons[n]);
            }
        });
        // Make calls the setup before it returns, so the source has been assigned by now.
        Sound = sound!;
        f.Frames(1);
    }

    public static string Code(int keyNumber) => "car_" + keyNumber;
    public static int Price(int keyNumber) => keyNumber * 100;

    /// <summary>The key numbers whose "VEXA" + n + "Sec" flag reads 1.</summary>
    public static int[] SelectedFlags() => CarRoster.KeyNumbers.Where(n => PlayerPrefs.GetInt(PrefKeys.VexaSec(n)) == 1).ToArray();

    public static void AssertAllFlagsWritten()
    {
        // A missing flag reads as 0 just like a cleared one, so only HasKey shows that the
        // purchase wrote all of them.
        foreach (int n in CarRoster.KeyNumbers) Assert.True(PlayerPrefs.HasKey(PrefKeys.VexaSec(n)), "VEXA" + n + "Sec");
    }
}
