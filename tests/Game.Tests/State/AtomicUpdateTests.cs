using Vexa.Engine;
using Vexa.Game.Garage.Catalogues;
using Vexa.Game.Garage.CoinPacks;
using Vexa.Game.Menus.FirstLaunch;
using Vexa.Game.Missions.Careers;
using Vexa.Game.Missions.LevelEnd;
using Vexa.Game.State;
using Vexa.Game.Tests.Garage;
using Vexa.Game.Tests.Support;
namespace Vexa.Game.Tests.State;

/// <summary>
/// Every update of several keys lands whole or not at all: the save fails at each write of the update in turn
/// (a power cut, a process killed), and what it holds afterwards is either what it held before or the whole update.
/// </summary>
public sealed class AtomicUpdateTests
{
    /// <summary>A store that throws at its n-th write from the moment it is armed, as a dying process stops writing.</summary>
    private sealed class PowerCutStore(IPreferenceStore inner) : IPreferenceStore
    {
        private int _writes;
        public int CutAt = int.MaxValue;
        public bool Cut { get; private set; }

        private void Write(Action write)
        {
            if (++_writes >= CutAt)
            {
                Cut = true;
                throw new IOException("the power went");
            }
            write();
        }

        public void SetInt(string key, int value) => Write(() => inner.SetInt(key, value));
        public void SetFloat(string key, float value) => Write(() => inner.SetFloat(key, value));
        public void SetString(string key, string value) => Write(() => inner.SetString(key, value));
        public int GetInt(string key) => inner.GetInt(key);
        public float GetFloat(string key) => inner.GetFloat(key);
        public string GetString(string key) => inner.GetString(key);
        public bool HasKey(string key) => inner.HasKey(key);
        public void Flush() => inner.Flush();
        public PrefKind? KindOf(string key) => inner.KindOf(key);
        public IReadOnlyCollection<string> Keys => inner.Keys;
        public PrefsTransaction BeginTransaction() => inner.BeginTransaction();
        public void Dispose() => inner.Dispose();

        public Dictionary<string, string> Snapshot() => inner.Keys.ToDictionary(k => k, k => inner.KindOf(k) switch
        {
            PrefKind.Int => "i" + inner.GetInt(k),
            PrefKind.Float => "f" + inner.GetFloat(k),
            _ => "s" + inner.GetString(k),
        });
    }

    public static TheoryData<string> Updates => new() { "first launch", "first screen", "car purchase", "part purchase", "engine purchase", "suspension purchase", "level end", "unlock all" };

    [Theory]
    [MemberData(nameof(Updates))]
    public void AnUpdateCutAtAnyWriteLeavesTheSaveAsItWas(string update)
    {
        int cuts = 0;
        for (int cutAt = 1; ; cutAt++)
        {
            // The shop's harness brings its own runtime; everything else runs on the game fixture.
            using IDisposable fixture = update == "car purchase" ? new GarageFixture() : new GameFixture();
            var rt = Runtime.Current;
            var store = new PowerCutStore(rt.Prefs);
            rt.Prefs = store;
            var act = Build(update, fixture);
            var before = store.Snapshot();
            store.CutAt = cutAt;
            try { act(); }
            catch (IOException) { }
            // Components that write in Start run here (the runtime logs what they threw).
            rt.Tick(0.02f);
            rt.Tick(0.02f);
            if (!store.Cut)
            {
                Assert.NotEqual(before, store.Snapshot()); // the uncut update did write
                break;
            }
            cuts++;
            Assert.Equal(before, store.Snapshot());
        }
        Assert.True(cuts >= 2, $"{update} wrote only {cuts + 1} keys");
    }

    private static Action Build(string update, IDisposable fixture)
    {
        PlayerPrefs.SetInt(PrefKeys.DahiliPara, 100_000);
        switch (update)
        {
            case "first launch":
                return () => GameFixture.Add<ilkBaslangicKod>("Initializer");
            case "first screen":
                var screen = GameFixture.Add<ilkEkranDil>("FirstScreen");
                screen.YuklenecekScene = "Menu";
                PlayerPrefs.SetInt(PrefKeys.IlkEkran, 1); // Start moves on without writing; the button writes
                return screen.TurkceButon;
            case "car purchase":
                var shop = new ShopHarness((GarageFixture)fixture);
                return () => shop.Shop.BuyItem(ShopHarness.Code(5));
            case "part purchase":
                return () => ChoiceRules.Buy(ChoiceKind.Wheels, 3, 800, 2);
            case "engine purchase":
                return () => EngineRules.Buy(2, 900, 2);
            case "suspension purchase":
                return () => SuspensionRules.Buy(0.4f, 0.5f, 0.3f, 700, 2);
            case "level end":
                GameFixture.Add<CareerManager>("Career");
                var end = GameFixture.Add<EndLevelScript>("Canvas");
                end.endScreen = new GameObject("EndScreen");
                PlayerPrefs.SetInt(PrefKeys.GameplayType, LevelModes.Parking);
                PlayerPrefs.SetInt(PrefKeys.CurrentSelectedLevel(LevelModes.Parking), 4);
                end.gameplayType = LevelModes.Parking;
                Runtime.Current.Tick(0.02f);
                CareerManager.Instance!.CurrentWorldId = 1;
                return end.EndLevel;
            default:
                var iaps = GameFixture.Add<PurchaseIaps>("Purchases");
                return iaps.BuyUnlockAll;
        }
    }
}
