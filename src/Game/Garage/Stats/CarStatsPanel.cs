using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Garage.Roster;
using Vexa.Game.State;

namespace Vexa.Game.Garage.Stats;

/// <summary>
/// A car's four figures as bars with their numbers, with a marker on each bar where the player's selected car
/// stands; both read with the engine each car has fitted now.
/// </summary>
public sealed class CarStatsPanel : Behaviour
{
    public Text? carName, carClass;
    public GameObject? compareKey;
    public Image[] fills = [];
    public RectTransform[] markers = [];
    public Text[] values = [];
    public float barWidth;
    /// <summary>The car the markers stand for; 0 for the selected car.</summary>
    public int compareWith;

    /// <summary>The car number shown (1 … 17).</summary>
    public int shown { get; private set; }

    protected override void OnEnable() => Show(shown == 0 ? Math.Max(1, PlayerPrefs.GetInt(PrefKeys.CurrentSelectedCar)) : shown);

    /// <summary>Shows car <paramref name="number"/> against the selected car.</summary>
    public void Show(int number)
    {
        var car = CarListings.AtSlot(number - 1);
        shown = car.Number;
        var compare = CarListings.AtSlot((compareWith > 0 ? compareWith : Math.Max(1, PlayerPrefs.GetInt(PrefKeys.CurrentSelectedCar))) - 1);
        var mine = InstalledEngine.StatsOf(car);
        var theirs = InstalledEngine.StatsOf(compare);
        int language = PlayerPrefs.GetInt(PrefKeys.DilAyari);
        if (carName != null) carName.text = car.DisplayName;
        if (carClass != null) carClass.text = StatsTexts.Class(car.Class).In(language);
        bool same = compare.Number == car.Number;
        compareKey?.SetActive(!same);
        for (int i = 0; i < StatScale.Count && i < fills.Length; i++)
        {
            fills[i].fillAmount = StatScale.Fill(i, mine);
            values[i].text = StatScale.Text(i, mine);
            markers[i].gameObject.SetActive(!same);
            markers[i].anchoredPosition = new System.Numerics.Vector2(StatScale.Fill(i, theirs) * barWidth, 0f);
        }
    }

    /// <summary>Opens the panel on car <paramref name="number"/>.</summary>
    public void Open(int number)
    {
        shown = number;
        gameObject.SetActive(true);
        Show(number);
    }

    public void Close() => gameObject.SetActive(false);
}
